/*
 * Checks four puzzle props: a television, a telephone, a chest and a cupboard. The constructor
 * sets them 10 units from the origin in different directions, so that a ray aimed at one does not
 * meet another. Tests call a prop's method directly and tick the loop before reading most results.
 * Whether the player could still focus something is judged by Focusable, a raycast that sees layer
 * 9 alone.
 */
using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Players;
using Hush.Game.World;
using Xunit;

namespace Hush.Game.Tests.World;

public sealed class ContraptionTests : WorldFixture
{
    /// <summary>
    /// The bit for layer 9, which the chest, the cupboard doors and the loose parts are built on.
    /// </summary>
    private const int InteractiveMask = 1 << 9;

    private Tv _tv = null!;
    private Telephone _phone = null!;
    private Chest _chest = null!;
    private ElizaCupboard _cupboard = null!;
    /// <summary>
    /// The two pictures are compared by reference, so their contents do not matter.
    /// </summary>
    private readonly Picture _noise = new("noise", 2, 2, null);
    private readonly Picture _clue = new("clue", 2, 2, null);
    private readonly Material _screen = new("screen", Vector4.One);

    public ContraptionTests() => Build(() =>
    {
        new GameObject("Player").AddComponent<Player>();

        var tv = new GameObject("Tv") { Layer = 9 };
        tv.Transform.Position = new Vector3(0f, 0f, 10f);
        // The mount must be child 0. Raised 1.6 above a television at (0, 0, 10), it gives the
        // expected antenna position (0, 1.6, 10).
        new GameObject("AntennaMount").Transform.SetParent(tv.Transform, false);
        tv.Transform.GetChild(0).LocalPosition = new Vector3(0f, 1.6f, 0f);
        tv.AddComponent<AudioSource>();
        // The pictures and the screen are assigned only after the component is added, so the noise
        // reaches the screen at a later step, not during AddComponent.
        _tv = tv.AddComponent<Tv>();
        (_tv.screenNoise, _tv.screenPuzzle, _tv.tvScreen) = (_noise, _clue, _screen);

        var phone = new GameObject("Telephone");
        phone.Transform.Position = new Vector3(10f, 2f, 0f);
        _phone = phone.AddComponent<Telephone>();

        var chest = new GameObject("Chest") { Layer = 9 };
        chest.Transform.Position = new Vector3(-10f, 0.5f, 0f);
        chest.AddComponent<BoxCollider>();
        chest.AddComponent<Animator>().Controller = PropMotions.Lid("open", new Vector3(-100f, 0f, 0f));
        _chest = chest.AddComponent<Chest>();

        var cupboard = new GameObject("SinkCupboard");
        cupboard.Transform.Position = new Vector3(0f, 1f, -10f);
        // The doors sit at x = -0.6 and 0.6 and are 1.1 wide, which leaves a gap of 0.1, so a ray
        // through one centre cannot meet the other door.
        for (var i = 0; i < 2; i++)
        {
            var door = new GameObject("Door" + i) { Layer = 9 };
            door.Transform.SetParent(cupboard.Transform, false);
            door.Transform.LocalPosition = new Vector3(i * 1.2f - 0.6f, 0f, 0f);
            door.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 2f, 0.1f);
            door.AddComponent<Animator>().Controller = PropMotions.Door();
        }
        // Added last, when both doors are already its children.
        _cupboard = cupboard.AddComponent<ElizaCupboard>();
    });

    /// <summary>
    /// The tilt, the body and the collider are there so that a fitted part can be seen to lose
    /// them.
    /// </summary>
    private static GameObject Part(string name, Vector3 at)
    {
        var go = new GameObject(name) { Layer = 9 };
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(10f, 20f, 30f);
        go.AddComponent<Rigidbody>();
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>
    /// The ray starts 4 units in front of the point on +Z and ends 2 units behind it. False means
    /// that nothing on layer 9 was met; it does not tell whether a collider went away or changed
    /// its layer.
    /// </summary>
    private static bool Focusable(Vector3 at) =>
        Physics.Raycast(at + new Vector3(0f, 0f, 4f), -Vector3.UnitZ, out _, 6f, InteractiveMask);

    [Fact]
    public void Television_ShowsNoise_ThenTheClueOnceTheAntennaIsFitted_Once()
    {
        Assert.Same(_noise, _screen.MainPicture);
        var antenna = Part("Antenna", new Vector3(3f, 3f, 3f));
        var spare = Part("SpareAntenna", new Vector3(-3f, 3f, 3f));

        _tv.SwitchScreen(antenna);
        // Offered before any tick, so the refusal must already hold within the same frame as the
        // first fitting.
        _tv.SwitchScreen(spare);
        Loop.Tick(Time.FixedDeltaTime);

        Assert.Same(_clue, _screen.MainPicture);
        // The noise stops along with its picture.
        Assert.False(_tv.GetComponent<AudioSource>()!.Enabled);
        Assert.Same(_tv.Transform.GetChild(0), antenna.Transform.Parent);
        Assert.Equal(new Vector3(0f, 1.6f, 10f), antenna.Transform.Position);
        Assert.Equal(Quaternion.Identity, antenna.Transform.LocalRotation);
        Assert.Null(antenna.GetComponent<Rigidbody>());
        Assert.Null(antenna.GetComponent<Collider>());
        Assert.True(_tv.isBuilded);
        // The second antenna was not taken: it stays where it was, with its body.
        Assert.Null(spare.Transform.Parent);
        // A body still present shows that the refusal came before the part was stripped.
        Assert.NotNull(spare.GetComponent<Rigidbody>());
    }

    [Fact]
    public void Telephone_TakesTheHandsetOnItsCradle_AndItCanNoLongerBeFocused()
    {
        var handset = Part("Handset", new Vector3(1f, 1f, 1f));

        _phone.BuildPhone(handset);
        Loop.Tick(Time.FixedDeltaTime);

        Assert.True(_phone.isbuilded);
        Assert.Same(_phone.Transform, handset.Transform.Parent);
        Assert.Equal(_phone.Transform.Position, handset.Transform.Position);
        Assert.Null(handset.GetComponent<Rigidbody>());
        // The telephone was built without a collider, so a hit here could come only from the
        // handset.
        Assert.False(Focusable(handset.Transform.Position));
    }

    [Fact]
    public void Chest_OpensOnce_AndStopsTakingFocus()
    {
        Assert.True(Focusable(_chest.Transform.Position));

        _chest.Open();
        Loop.Tick(Time.FixedDeltaTime);
        // Gives the lid time to finish, so the second Open acts on a chest at rest, which must
        // stay in "Done".
        Run(1.2f);
        _chest.Open();
        Loop.Tick(Time.FixedDeltaTime);

        Assert.True(_chest.isOpened);
        Assert.Equal("Done", _chest.GetComponent<Animator>()!.CurrentState);
        Assert.False(Focusable(_chest.Transform.Position));
    }

    [Fact]
    public void CompanionsCupboard_CannotBeFocusedUntilUnlocked_AndLocksAgainOnceOpened()
    {
        // Both positions are read before anything opens, so each later ray goes through the same
        // places.
        var door = _cupboard.Transform.GetChild(0).Position;
        var other = _cupboard.Transform.GetChild(1).Position;
        // The doors were built on layer 9 with colliders, so it is the cupboard that withdrew them
        // from focus during setup.
        Assert.False(Focusable(door));
        Assert.False(Focusable(other));

        _cupboard.UnlockDoors();
        Assert.True(Focusable(door));
        Assert.True(Focusable(other));

        _cupboard.OpenDoors();
        Loop.Tick(Time.FixedDeltaTime);
        Assert.False(Focusable(door));
        // Both doors must get the parameter from the single OpenDoors call.
        for (var i = 0; i < 2; i++)
            Assert.True(_cupboard.Transform.GetChild(i).GameObject.GetComponent<Animator>()!.GetBool("open"));
    }
}
