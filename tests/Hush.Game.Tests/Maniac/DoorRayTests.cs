/*
 * Puts doors in the killer's corridor and counts how often he uses them, through a callback on
 * each Interactive. Doors are built inside With, so they exist only once Make has loaded the
 * scene, and the callbacks can be set only after that.
 */
using System.Numerics;
using Hush.Content.Interaction;
using Hush.Engine.Core;
using Hush.Game.World;

namespace Hush.Game.Tests.Maniac;

public class DoorRayTests : CorridorFixture
{
    private static Interactive Door(string name, float z, bool open)
    {
        // Hinge at x = -1.2 plus the 1.2 offset centres the 2.4 wide panel on x = 0, right across
        // his path.
        var hinge = new GameObject(name);
        hinge.Transform.Position = new Vector3(-1.2f, 0f, z);
        return Interactables.Door(hinge, 5, 0, open, new Vector3(1.2f, 2.3f, 0f), new Vector3(2.4f, 4.6f, 0.15f));
    }

    [Fact]
    public void OnHisWay_AClosedDoorIsOpenedOnce_AndAnOpenOneIsNeverClosed()
    {
        // With two points his first goal is the second, so he sets out for z = 40 and has to pass
        // both doors, at 8 and at 20.
        WalkPoints = [new(0f, 0f, 2f), new(0f, 0f, 40f)];
        var hidden = new Vector3(0f, 0f, -30f);
        PlayerStart = hidden;
        With(() => Cell(hidden));
        Interactive closed = null!, open = null!;
        With(() =>
        {
            closed = Door("closed door", 8f, open: false);
            open = Door("open door", 20f, open: true);
        });
        Make(walking: true);
        var (closedUses, openUses) = (0, 0);
        closed.SetIntareactCallback(() => closedUses++);
        open.SetIntareactCallback(() => openUses++);

        Until(() => Mover.Transform.Position.Z > 30f, 30f);

        Assert.Equal(1, closedUses);
        Assert.True(closed.active);
        Assert.Equal(0, openUses);
        Assert.True(open.active);
    }

    [Fact]
    public void ADoorBehindSomethingElse_WaitsUntilTheRayHasTouchedNothingForAFrame()
    {
        PlayerStart = new Vector3(0f, 0f, -30f);
        With(() => Cell(PlayerStart));
        Interactive behind = null!;
        GameObject crate = null!;
        With(() =>
        {
            behind = Door("closed door", 3f, open: false);
            crate = new GameObject("crate") { Layer = 9 };
            crate.Transform.Position = new Vector3(0f, 3f, 1.5f);
            crate.AddComponent<Hush.Engine.Physics.BoxCollider>().Size = new Vector3(1f, 1f, 0.3f);
            crate.AddComponent<Interactive>();
        });
        Make();
        var uses = 0;
        behind.SetIntareactCallback(() => uses++);
        Step(3);
        Assert.Same(crate, Mover.door);

        // The ray now passes from the crate straight to the door with no empty frame between,
        // which must not count as a new touch.
        crate.SetActive(false);
        Step(3);
        Assert.Equal(0, uses);

        // A quarter turn points the ray away from the door for one frame, which clears Mover.door;
        // turning back then opens it.
        Mover.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        Step(1);
        Assert.Null(Mover.door);
        Mover.Transform.Rotation = Quaternion.Identity;
        Step(1);

        Assert.Equal(1, uses);
        Assert.True(behind.active);
    }
}
