/*
 * Applies each named screenshot view to the running house and checks the resulting player state:
 * what is focused, what is held and what the HUD says. A new view needs both an InlineData line
 * and its own case, because the default branch checks for an item in hand.
 */
using Hush.Checks.Views;
using Hush.Engine.Core;
using Hush.Game.Setup;
using Hush.Game.World;

namespace Hush.Playthrough.Tests;

/// <summary>The screenshot views that the player acts out show what their names promise.</summary>
public sealed class PlayerViewTests() : HouseFixture(Mode.easy, withKiller: false)
{
    [Theory]
    [InlineData("door-caption")]
    [InlineData("cupboard-inside")]
    [InlineData("item-in-hand")]
    public void View_ActsOutItsScene(string view)
    {
        Assert.True(SceneViews.Exists(view));
        // The view is applied again before each of the 90 frames, so a scene that takes several
        // frames to act out can finish.
        for (var i = 0; i < 90; i++)
        {
            SceneViews.Apply(view);
            Frames(1);
        }

        // Null when nothing is focused; the item-in-hand case does not use it.
        var focused = Hands.focusedObject?.GetComponent<Interactive>();
        switch (view)
        {
            case "door-caption":
                Assert.True(focused != null && focused.interaction == Interactive.Type.openClose && !focused.unLocked, $"focused on {Hands.focusedObject?.Name}");
                Assert.Equal(focused.GetComponent<Title>()!.GetName(), Hud.tooltip.Text);
                Assert.Equal("Need key", Hud.underTooltip.Text);
                break;
            case "cupboard-inside":
                Assert.True(focused != null && focused.interaction == Interactive.Type.entercupboard && focused.inSide, $"focused on {Hands.focusedObject?.Name}");
                break;
            default:
                Assert.True(Hands.hasItem);
                Assert.Same(Hands.hand, Hands.itemInHand!.Transform.Parent);
                break;
        }
    }
}
