/*
 * Checks the bear trap that the player sets from two pocket parts, and the killer's own trap. The
 * constructor builds a floor, three walkers, an unset trap and the HUD through Build; the player's
 * body carries the camera, which holds the Player component. Tests fill the pockets first, call
 * ActivateTrap, then move walkers with StepTo so that the scene runs and the trap can notice who
 * enters or leaves. Setting and arming are separate stages: ActivateTrap lays the trap open, and
 * the player stepping off it arms it. Results are read from the trap's state, the HUD message and
 * counted log lines.
 */
using System.Numerics;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Game.Players;
using Hush.Game.Ui;
using Hush.Game.World;
using Xunit;

namespace Hush.Game.Tests.World;

public sealed class BearTrapTests : WorldFixture
{
    /// <summary>
    /// Far from everything else in the scene. Half of it, (15, 0, 15), is about 14 units from a
    /// trap set at (5, 0, 5), well beyond the 0.6 sphere and the 0.7 capsule together.
    /// </summary>
    private static readonly Vector3 Away = new(30f, 0f, 30f);

    private Player _player = null!;
    private GameObject _body = null!;
    private GameObject _killer = null!;
    private GameObject _companion = null!;
    private BearTrap _trap = null!;

    public BearTrapTests() => Build(() =>
    {
        // The box is 1 thick and centred at -0.5, so its top lies at y = 0, the height a set trap
        // must end at.
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        _body = Walker("Player", "Player", new Vector3(5f, 0f, 5f));
        var eye = new GameObject("MainCamera");
        // Player sits on the eye, 3.75 above the feet, so a trap laid at the component's own
        // position would hang in the air and fail the position check.
        eye.Transform.SetParent(_body.Transform, false);
        eye.Transform.LocalPosition = new Vector3(0f, 3.75f, 0f);
        _player = eye.AddComponent<Player>();
        _killer = Walker("Maniac", "Boss", Away);
        _companion = Walker("Eliza", "Eliza", -Away);

        // The start state differs from the set state in each thing the tests compare: raised,
        // tilted, on layer 9, not kinematic, with a solid sphere of radius 0.3.
        var trap = new GameObject("BearTrap") { Layer = 9 };
        trap.Transform.Position = new Vector3(-5f, 1f, 0f);
        trap.Transform.EulerAngles = new Vector3(0f, 70f, 20f);
        trap.AddComponent<Rigidbody>().IsKinematic = false;
        trap.AddComponent<SphereCollider>().Radius = 0.3f;
        // Order matters, because the tests find these by index: child 0 is the spring, children 1
        // and 2 are the jaws.
        for (var i = 0; i < 3; i++)
            new GameObject(i == 0 ? "SetSpring" : "Jaw" + i).Transform.SetParent(trap.Transform, false);
        // Starts hidden, so an active spring shows that the trap has been set.
        trap.Transform.GetChild(0).GameObject.SetActive(false);
        trap.AddComponent<Item>().id = 11;
        _trap = trap.AddComponent<BearTrap>();
        _hud = GameHud.Build();
    });

    private CanvasManager _hud = null!;

    /// <summary>
    /// The capsule is 4 high with its centre at 2, so the object's origin is at the feet and the
    /// given position is a point on the floor.
    /// </summary>
    private static GameObject Walker(string name, string tag, Vector3 feet)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = feet;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.7f;
        capsule.Height = 4f;
        capsule.Center = new Vector3(0f, 2f, 0f);
        return go;
    }

    /// <summary>
    /// Moves the walker in one jump, crossing nothing on the way, then runs the scene for 0.06
    /// seconds so that the overlap change is noticed before the caller asserts.
    /// </summary>
    private void StepTo(GameObject walker, Vector3 feet)
    {
        walker.Transform.Position = feet;
        Run(0.06f);
    }

    /// <summary>
    /// Slot 3 holds springs and slot 4 holds plates.
    /// </summary>
    private void Pockets(int springs, int plates)
    {
        _player.hiddenItems[3] = springs;
        _player.hiddenItems[4] = plates;
    }

    /// <summary>
    /// With both parts missing, the message names the plate, so the plate takes precedence over the
    /// spring.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Require : Trigger plate")]
    [InlineData(0, 1, "Require : Flat spring")]
    [InlineData(0, 0, "Require : Trigger plate")]
    public void MissingPart_AsksForIt_LeavesTheTrapUnset_AndThePocketsAlone(int springs, int plates, string message)
    {
        Pockets(springs, plates);

        _trap.ActivateTrap();

        Assert.Equal(message, _hud.requireItemMessage.Text);
        Assert.Equal(springs, _player.hiddenItems[3]);
        Assert.Equal(plates, _player.hiddenItems[4]);
        Assert.False(_trap.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(_trap.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.Equal(9, _trap.GameObject.Layer);
    }

    [Fact]
    public void Setting_UsesUpBothSlots_AndLaysTheTrapOpenOnTheFloorUnderThePlayer()
    {
        // Two springs, not one: a trap that took a single spring would leave 1, while the slot
        // must end at 0.
        Pockets(2, 1);

        _trap.ActivateTrap();

        Assert.Equal("", _hud.requireItemMessage.Text);
        Assert.Equal(0, _player.hiddenItems[3]);
        Assert.Equal(0, _player.hiddenItems[4]);
        Assert.Equal(new Vector3(5f, 0f, 5f), _trap.Transform.Position);
        Assert.Equal(Quaternion.Identity, _trap.Transform.Rotation);
        Assert.True(_trap.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(_trap.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(0, _trap.GameObject.Layer);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // above 0.9999 allows the jaws to be off by about 1.6 degrees.
        var jaw = Rotations.Euler(-90f, 0f, -61.4f);
        for (var i = 1; i <= 2; i++)
            Assert.True(MathF.Abs(Quaternion.Dot(jaw, _trap.Transform.GetChild(i).Rotation)) > 0.9999f);
        var sphere = _trap.GetComponent<SphereCollider>()!;
        Assert.True(sphere.IsTrigger);
        Assert.Equal(0.6f, sphere.Radius);
        // Setting alone must not arm the trap, since the player is still standing on it.
        Assert.False(_trap.isActive);
    }

    [Fact]
    public void SetTrap_ArmsWhenThePlayerStepsOut_ThenThePlayerWalkingInIsNotHarmed()
    {
        Pockets(1, 1);
        _trap.ActivateTrap();
        // Time passing with the player on the trap must not arm it either.
        Run(0.1f);
        Assert.False(_trap.isActive);

        StepTo(_body, Away * 0.5f);
        Assert.True(_trap.isActive);
        StepTo(_body, new Vector3(5f, 0f, 5f));
        StepTo(_body, Away * 0.5f);
        StepTo(_body, new Vector3(5f, 0f, 5f));

        // Two exits give one arming line, because the second finds the trap already armed. Two
        // entries give two "Dead" lines, yet the player's state stays untouched and the trap
        // remains in place.
        Assert.Equal(1, LogLines("Actice bearTrap"));
        Assert.Equal(2, LogLines("Dead"));
        Assert.False(Player.isDead);
        Assert.True(_trap.GameObject.ActiveSelf);
    }

    [Fact]
    public void UnsetTrap_CarriedThroughVolumes_DoesNotArm()
    {
        // The volume surrounds the trap, so moving the trap to Away takes it out of a trigger.
        // Leaving a volume must not count as arming while ActivateTrap has not been called.
        var room = new GameObject("Kitchen1");
        room.Transform.Position = _trap.Transform.Position;
        var volume = room.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(3f, 3f, 3f);
        Run(0.1f);

        _trap.Transform.Position = Away;
        Run(0.1f);

        Assert.False(_trap.isActive);
        Assert.Equal(0, LogLines("Actice bearTrap"));
    }

    [Fact]
    public void ArmedTrap_IgnoresTheCompanion()
    {
        Pockets(1, 1);
        _trap.ActivateTrap();
        Run(0.1f);
        StepTo(_body, Away * 0.5f);

        // The companion lands on the very spot where the player would cause a "Dead" line, so only
        // who enters differs.
        StepTo(_companion, new Vector3(5f, 0f, 5f));

        Assert.Equal(0, LogLines("Dead"));
        Assert.True(_trap.isActive);
    }

    [Fact]
    public void KillersTrap_TellsTheLogButDoesNotHarmThePlayer()
    {
        var dropped = new GameObject("BossTrap");
        dropped.Transform.Position = new Vector3(-20f, 0f, 0f);
        dropped.AddComponent<SphereCollider>().IsTrigger = true;
        dropped.AddComponent<BossTrap>();
        // The killer stands on the trap first and must cause no line, so the single line counted
        // later belongs to the player.
        _killer.Transform.Position = new Vector3(-20f, 0f, 0f);
        Run(0.06f);
        Assert.Equal(0, LogLines("Dead"));

        StepTo(_body, new Vector3(-20f, 0f, 0f));

        Assert.Equal(1, LogLines("Dead"));
        Assert.False(Player.isDead);
    }
}
