/*
 * Checks that building a new GameLoop gives a clean start within one process. The first loop is
 * used to change static state in input, game mode, weapon, language and time, and to leave a
 * tagged object with a collider behind. The second loop must then show default values and an empty
 * world. The other tests rely on this, since they share the same statics.
 */
using System.Numerics;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.I18n;
using Hush.Game.Input;
using Hush.Game.Setup;

namespace Hush.Game.Tests.Setup;

public class FreshLoopTests
{
    private static readonly Vector3 Above = new(0f, 5f, 0f);

    [Fact]
    public void SecondLoop_SeesNothingOfTheFirst()
    {
        Log.Print = false;
        PlayerPrefs.Use(new PreferencesStore());
        var first = new GameLoop(new HeadlessPlatform());
        VirtualAxes.RegisterVirtualAxis(new VirtualAxis("Horizontal"));
        VirtualAxes.SetAxis("Horizontal", 0.75f);
        GameMode.mode = Mode.hard;
        BossWeapon.SetId(2);
        Translations.SetLanguage(5);
        MobileCamera.sensivity = 3f;
        Time.TimeScale = 0.5f;
        var old = new GameObject("left over") { Tag = "Player" };
        old.AddComponent<BoxCollider>();
        first.Tick(0.1f);
        // Proves that the first collider can be hit: the ray runs from 5 above the origin down to
        // 5 below. Without this, the miss at the end would show nothing.
        Assert.True(Physics.Raycast(Above, Vector3.UnitY * -1f, 10f));

        var second = new GameLoop(new HeadlessPlatform());
        second.Tick(0.02f);

        Assert.False(VirtualAxes.AxisExists("Horizontal"));
        // Reading an axis that is not registered gives 0 and does not throw.
        Assert.Equal(0f, VirtualAxes.GetAxis("Horizontal"));
        Assert.Equal(Mode.sandbox, GameMode.mode);
        Assert.Equal(0, BossWeapon.id);
        Assert.Equal(0, Translations.GetLanguage());
        Assert.Equal(1f, MobileCamera.sensivity);
        Assert.Equal(1f, Time.TimeScale);
        // One tick of the second loop gives 1, so the count began again; carried over, it would be
        // 2.
        Assert.Equal(1, Time.FrameCount);
        // Tag, type, name and ray are four separate ways to reach the old object, and each must
        // come back empty.
        Assert.Null(GameObject.FindWithTag("Player"));
        Assert.Null(EngineObject.FindObjectOfType<BoxCollider>());
        Assert.Null(GameObject.Find("left over"));
        Assert.False(Physics.Raycast(Above, Vector3.UnitY * -1f, 10f));
    }
}
