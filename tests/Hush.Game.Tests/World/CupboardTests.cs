using System.Numerics;
using Hush.Content.Interaction;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.World;

namespace Hush.Game.Tests.World;

public class CupboardTests : InteractionFixture
{
    private Interactive _cupboard = null!;

    // A wardrobe 3 ahead whose doors face the player; inside, the player faces out (yaw 180); outside, back in.
    private void BuildWithCupboard(Mode mode) => Build(() =>
    {
        var wardrobe = new GameObject("wardrobe");
        wardrobe.Transform.Position = new Vector3(0f, 0f, 4f);
        _cupboard = Interactables.Cupboard(wardrobe, 3, new Vector3(0f, 2.3f, -1f), new Vector3(2.4f, 4.6f, 0.1f),
            insideFeet: new Vector3(0f, 0f, 0.2f), insideYaw: 180f, outsideFeet: new Vector3(0f, 0f, -3f), outsideYaw: 0f);
    }, mode);

    [Theory]
    [InlineData(Mode.sandbox, 0f)]
    [InlineData(Mode.easy, 0f)]
    [InlineData(Mode.hard, 7f)]
    public void Hiding_ClearsTheNoiseOutsideHard_AndLeavingAddsOnlyTheInteraction(Mode mode, float inside)
    {
        BuildWithCupboard(mode);
        Player.noiseLevel = 5f;
        Player.inSight = true;

        Press(Key.F);
        Assert.True(_cupboard.inSide);
        Assert.Equal(inside, Player.noiseLevel);
        Assert.Equal(1, Plays("cupboard-in"));

        Press(Key.F);
        Assert.False(_cupboard.inSide);
        Assert.Equal(inside + Player.InteractNoise, Player.noiseLevel);
        Assert.Equal(1, Plays("cupboard-out"));
    }

    [Fact]
    public void Hiding_PutsTheBodyAtThePoints_FacingTheirWay()
    {
        BuildWithCupboard(Mode.easy);
        Face(30f);
        Frames(1);
        Face(0f);
        Frames(1);

        var outside = Rig.Camera.Transform.Position;
        Press(Key.F);
        Assert.Equal(_cupboard.enterPoint!.Position, Body.Position);
        Assert.Equal(180f, Body.EulerAngles.Y, 1);
        Assert.True(Rig.Body.ActiveSelf);
        // The view follows the body in rather than jumping: a moment later it is still near the doorway, facing in.
        var view = Rig.Camera.Transform;
        Assert.True(Vector3.Distance(view.Position, outside) < 1.5f, $"the view jumped to {view.Position}");
        Assert.True(view.Forward.Z > 0.5f, $"the view turned at once: {view.Forward}");

        Frames(30);
        Assert.Equal(_cupboard.enterPoint.Position.X, Body.Position.X, 2);
        // At rest on the body (the landing sway may still dip it a little).
        Assert.True(Vector3.Distance(Hands.cameraLocalPosition, view.LocalPosition) < 0.15f, $"the view stays at {view.LocalPosition}");
        Assert.True(view.Forward.Z < -0.99f, $"inside, the view faces {view.Forward}");
        // From inside, the doors are still in focus, so the player can come out.
        Assert.True(Hands.focusedObject == _cupboard.GameObject);
        Press(Key.F);
        Assert.Equal(_cupboard.exitPoint!.Position.Z, Body.Position.Z, 2);
        Assert.Equal(0f, Body.EulerAngles.Y, 1);
    }
}
