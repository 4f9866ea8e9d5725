/*
 * Checks taking, carrying, dropping and destroying items in the scene of InteractionFixture. Each
 * test places its objects through Build, which must come first because Hands is reached through
 * the rig built there. Items are then taken with F, which acts on what the focus ray meets, or put
 * straight into the hand with TakeItem when the ray is needed for something else.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Game.World;

namespace Hush.Game.Tests.World;

public class CarryTests : InteractionFixture
{
    /// <summary>
    /// At eye height and straight along +Z, the way the player faces at the start, so the focus ray
    /// meets it without any turning.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, Eye, 2f);

    [Fact]
    public void PickedUpItem_SitsInTheHandInItsPose_AndDropsFree()
    {
        GameObject key = null!;
        Build(() => key = AddItem(3, Ahead));

        Press(Key.F);

        Assert.True(Hands.hasItem);
        Assert.True(Hands.itemInHand == key);
        Assert.Same(Hands.hand, key.Transform.Parent);
        // This offset and the rotation below are the hand pose that AddItem gives its items.
        Assert.Equal(new Vector3(0.1f, -0.05f, 0.2f), key.Transform.LocalPosition);
        Assert.True(Quaternion.Dot(Rotations.Euler(0f, 90f, 10f), key.Transform.LocalRotation) > 0.9999f);
        Assert.True(key.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(1, Plays("pick-up"));

        // Carried along as the player turns.
        Face(90f);
        Frames(1);
        // The turn swings the view from +Z to +X. An item left where it was found would still have
        // X = 0.
        Assert.True(key.Transform.Position.X > 0.5f);

        var held = key.Transform.Position;
        Press(Key.R);
        Assert.False(Hands.hasItem);
        Assert.True(Hands.itemInHand == null);
        Assert.Null(key.Transform.Parent);
        Assert.False(key.GetComponent<Rigidbody>()!.IsKinematic);
        // Sixty frames make one second, time enough for a released body to fall more than 1 unit.
        Frames(60);
        Assert.True(key.Transform.Position.Y < held.Y - 1f, $"the dropped item stayed at {key.Transform.Position}");
    }

    [Fact]
    public void FullHand_RefusesASecondItem_ButTakesCoinsAndPocketParts()
    {
        GameObject first = null!, second = null!, part = null!, coin = null!;
        Build(() =>
        {
            // High above the ray, so it cannot be focused; TakeItem puts it in the hand directly.
            first = AddItem(3, new Vector3(0f, 20f, 0f));
            second = AddItem(5, Ahead, "second");
            part = AddPocketPart(1, new Vector3(0f, Eye, 8f));
            coin = new GameObject("coin");
            coin.Transform.Position = new Vector3(0f, Eye, 14f);
            Hush.Content.Interaction.Interactables.Coin(coin);
        });
        Hands.TakeItem(first);

        Press(Key.F);
        Assert.True(Hands.itemInHand == first);
        Assert.Null(second.Transform.Parent);
        Assert.Equal(0, Plays("pick-up"));

        // Moves the body to z = 5, which leaves the part at z = 8 three units ahead. The later
        // move to z = 11 does the same for the coin at 14. The frame after each move lets the
        // focus follow.
        Body.Position += new Vector3(0f, 0f, 5f);
        Frames(1);
        Press(Key.F);
        Assert.Equal(1, Hands.hiddenItems[1]);
        Assert.False(part.ActiveSelf);

        Body.Position += new Vector3(0f, 0f, 6f);
        Frames(1);
        Press(Key.F);
        Assert.Equal(Hands.coinsBonus, Hands.coins);
        // The variable still refers to the object, so only the == operator, which treats a
        // destroyed object as null, can show this; Assert.Null would fail.
        Assert.True(coin == null);
        // TakeItem and the refused item are silent, so the two sounds come from the part and the
        // coin.
        Assert.Equal(2, Plays("pick-up"));
        Assert.True(Hands.itemInHand == first);
    }

    [Fact]
    public void DestroyItem_EmptiesTheHandAndRemovesTheItem()
    {
        GameObject kit = null!;
        Build(() => kit = AddItem(9, new Vector3(0f, 20f, 0f)));
        Hands.TakeItem(kit);

        Hands.DestroyItem();
        // The second call finds the hand empty and must neither throw nor change anything.
        Hands.DestroyItem();

        Assert.False(Hands.hasItem);
        Assert.True(Hands.itemInHand == null);
        Assert.True(kit == null);
    }
}
