using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>A thing in the hand is out of the way of the view and the body; let go, it is a thing in the house again.</summary>
public sealed class CarriedItemTests() : HouseFixture(Mode.easy, withKiller: false)
{
    [Theory]
    [InlineData("antenna")]
    [InlineData("gold-key")]
    [InlineData("first-aid")]
    [InlineData("bear-trap")]
    public void CarriedItem_NeitherCatchesTheFocusRayNorPushesTheBody_AndOnceDroppedIsSolidAndFocusableAgain(string id)
    {
        Take(id);
        var item = Hands.itemInHand!;
        var colliders = new List<Collider>();
        item.GetComponentsInChildren(colliders);
        Assert.NotEmpty(colliders);

        // A ray from the eye straight at each of its colliders passes through: nothing of it is there to be hit.
        var eye = Hands.Transform.Position;
        foreach (var collider in colliders)
        {
            var centre = collider.Transform.TransformPoint(collider.Center);
            var hitIt = Physics.Raycast(eye, Vector3.Normalize(centre - eye), out var hit, Hands.rayDistance) && hit.GameObject.Transform.IsChildOf(item.Transform);
            Assert.False(hitIt, $"'{collider.GameObject.Name}' of the carried '{item.Name}' caught the ray");
        }
        Frames(5);
        Assert.True(Hands.focusedObject == null || !Hands.focusedObject.Transform.IsChildOf(item.Transform));

        Press(Player.DropKey);
        Frames(90);
        Assert.False(Hands.hasItem);
        Assert.All(colliders, c => Assert.True(c.Enabled, $"'{c.GameObject.Name}' stayed off after the drop"));
        // It lies on the floor instead of falling through it, and can be looked at and taken again.
        Assert.True(Physics.Raycast(item.Transform.Position + Vector3.UnitY, -Vector3.UnitY, out var floor, 8f, ~(1 << Player.InteractiveLayer)));
        Assert.InRange(item.Transform.Position.Y - floor.Point.Y, -0.05f, 1.5f);
        Take(id);
    }
}
