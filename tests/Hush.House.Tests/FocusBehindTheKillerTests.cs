/*
 * Checks that the focus on the chest and its HUD caption both go while the killer's body stands in
 * the line of sight, and that the focus returns once he is warped aside.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>The killer's body hides what is behind him from the focus, as a wall does.</summary>
public sealed class FocusBehindTheKillerTests() : HouseFixture(Mode.easy, withKiller: true)
{
    [Fact]
    public void TheKillerBetweenTheEyeAndTheChest_TakesItsCaptionAway_AndStepsAsideToGiveItBack()
    {
        var chest = Entry("chest");
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        killer.Enabled = false;
        killer.ai.IsStopped = true;
        Assert.True(LookAt(chest));
        Assert.NotEqual("", Hud.tooltip.Text);

        var eye = Hands.Transform.Position;
        // Halfway along the line of sight, with Y brought down from the player's origin to the
        // floor he stands on, because the agent is warped by its feet.
        var between = Vector3.Lerp(eye, chest.Transform.Position, 0.5f) with { Y = Controller.Transform.Position.Y - Content.Player.PlayerRig.OriginHeight };
        killer.GetComponent<NavMeshAgent>()!.Warp(between);
        Frames(3);
        Assert.Null(Hands.focusedObject);
        Assert.Equal("", Hud.tooltip.Text);

        // The cross product with up is level and at right angles to the line of sight, so he moves
        // sideways out of it.
        killer.GetComponent<NavMeshAgent>()!.Warp(between + Vector3.Cross(Vector3.Normalize(chest.Transform.Position - eye), Vector3.UnitY) * 3f);
        Frames(3);
        Assert.Same(chest, Hands.focusedObject);
    }
}
