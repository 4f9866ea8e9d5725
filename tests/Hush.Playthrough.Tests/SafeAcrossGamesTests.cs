using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Game.Setup;
using Hush.Game.World;

namespace Hush.Playthrough.Tests;

/// <summary>The safe from one game to the next: opened, back to the menu, and a new game with a new code.</summary>
public sealed class SafeAcrossGamesTests() : HouseFixture(Mode.easy, withKiller: false)
{
    [Fact]
    public void AfterTheMenu_ANewGameHasTheSafeShutAndANewCode()
    {
        Take("bedroom-key");
        Use("bedroom-door");
        Frames(80);
        Press(Hush.Game.Players.Player.DropKey);
        var first = SecretKey.Code();
        Use("safe");
        foreach (var digit in first)
            Assert.True(Taps.Tap(Platform, Loop, HudNames.KeypadKey + digit));
        Assert.True(Taps.Tap(Platform, Loop, HudNames.KeypadConfirm));
        Frames(45);
        Assert.True(SafeBoxUi.isOpened);

        Hud.GoToMainMenu();
        Frames(60);
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        SceneManager.LoadScene(SceneIndex.Game);
        Frames(30);

        Assert.False(SafeBoxUi.isOpened);
        // Drawn again from the seeded numbers (two draws agree once in 720; this seed's do not).
        Assert.NotEqual(first, SecretKey.Code());
        Assert.Equal(3, SecretKey.key.Distinct().Count());
    }
}
