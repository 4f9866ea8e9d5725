using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Game.Companion;
using Hush.Game.World;

namespace Hush.Game.Tests.Companion;

public sealed class CompanionTests : CompanionFixture
{
    private bool SinkFocusable => Sink.Transform.GetChild(0).GetComponent<BoxCollider>()!.Enabled;

    [Fact]
    public void FirstUse_TalksForEightSeconds_ASecondUseChangesNothing_AndOnlyALaterUseWithTheKitHealsHer()
    {
        Make();
        var kit = GiveKit();

        UseHer();
        Run(2f);
        UseHer();
        Run(1.9f);
        Assert.True(Hud.dialogueWindow.ActiveSelf);
        Assert.Equal(Line(0), Hud.dialogueText.Text);
        Run(0.2f);
        Assert.Equal(Line(1), Hud.dialogueText.Text);
        Run(3.8f);
        Assert.True(Hud.dialogueWindow.ActiveSelf);
        Run(0.2f);
        Assert.False(Hud.dialogueWindow.ActiveSelf);
        // The kit held through the first talk is still in the hand, and she still lies.
        Assert.Same(kit, Hands.itemInHand);
        Assert.False(Her.standing);

        // Without the kit a use does nothing.
        Hands.DropItem();
        Step(2);
        UseHer();
        Step(2);
        Assert.False(Hud.dialogueWindow.ActiveSelf);
        Assert.False(Her.standing);

        var second = GiveKit();
        UseHer();
        Step(2);
        Assert.True(second == null);
        Assert.False(Hands.hasItem);
        Assert.True(Her.standing);
        Assert.Equal("StandUp", HerAnimator.CurrentState);
        Assert.Equal(Line(2), Hud.dialogueText.Text);
        Assert.False(Her.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void StandingUp_SheFollowsASecondAfterTheMotion_SetsOffBeyondFiveAndAHalf_AndStopsWithinThreeAndAHalf()
    {
        Make();
        PutPlayerAway(5f);
        Her.StandUp();

        Run(CompanionMotions.StandUpLength + 0.9f);
        Assert.False(Her.targetFollow);
        Run(0.2f);
        Assert.True(Her.targetFollow);

        // 5 away: she stands.
        var stood = Her.Transform.Position;
        Run(1f);
        Assert.False(HerAnimator.GetBool("run"));
        Assert.Equal(stood, Her.Transform.Position);

        // 5.6 away: she runs at 3.5 until she is within 3.5, then stands again.
        PutPlayerAway(5.6f);
        Step(2);
        Assert.True(HerAnimator.GetBool("run"));
        Assert.Equal(Eliza.RunSpeed, HerAgent.Speed);
        Until(() => !HerAnimator.GetBool("run"), 3f, "she stops");
        Assert.InRange(Apart, 3.2f, 3.5f);
        Assert.Equal(0f, HerAgent.Speed);

        // Anywhere up to 5.5 from where she stopped keeps her standing.
        PutPlayerAway(5.4f);
        Run(1f);
        Assert.False(HerAnimator.GetBool("run"));
    }

    [Fact]
    public void WalkedInto_SheStepsAsideOnceForSevenTenths_ThenRunsOnUntilWithinThreeAndAHalf()
    {
        Make();
        StandHerUp();
        var start = Her.Transform.Position;
        PutPlayer(Flat(start) + new Vector3(0f, 0f, 1.4f));
        Step(2);
        Assert.True(Her.followBack);
        Assert.Same(Her.retreatPoint, Her.target);
        var retreat = Her.retreatPoint.Position;
        // Away from the player, who stands to the north.
        Assert.True(retreat.Z < start.Z - 2f, $"the retreat point {retreat} is not away from the player");

        // The player stays close: she keeps her first retreat point and goes to it.
        Run(0.5f);
        Assert.True(Her.followBack);
        Assert.Equal(retreat, Her.retreatPoint.Position);
        Assert.True(Apart > 2.5f);

        // The player steps back to 5 from her; when her moment is over she runs to him, though well within 5.5,
        // and on until she is within 3.5.
        PutPlayerAway(5f);
        Run(0.25f);
        Assert.False(Her.followBack);
        Assert.Same(Her.Transform, Her.forwardDetectionPlayer.Parent);
        Assert.Equal(Vector3.Zero, Her.forwardDetectionPlayer.LocalPosition);
        Assert.True(HerAnimator.GetBool("run"));
        Assert.Same(Body, Her.target);
        Until(() => !HerAnimator.GetBool("run"), 3f, "she stops by the player");
        Assert.InRange(Apart, 3.2f, 3.5f);
    }

    [Fact]
    public void Kitchens_TheSecondDoesNothingBeforeTheCupboard_TheFirstSendsHerToItsPointOnce_WhereSheUnlocksTheSink()
    {
        BoxCollider first = null!;
        With(() =>
        {
            Volume("Kitchen2", new Vector3(0f, 2f, 10f), new Vector3(10f, 4f, 4f));
            first = Volume("Kitchen1", new Vector3(0f, 2f, 22f), new Vector3(10f, 4f, 4f));
        });
        Make();
        Assert.False(SinkFocusable);
        StandHerUp();

        // Led north through the ground-floor kitchen's volume: nothing ends.
        PutPlayer(new Vector3(0f, 0f, 16f));
        Until(() => Her.Transform.Position.Z > 12f, 8f, "she passes the second kitchen");
        Assert.False(Hud.cutsceneUI!.ActiveSelf);

        // On into the upper kitchen's volume: she leaves the player for the kitchen point.
        PutPlayer(new Vector3(0f, 0f, 28f));
        Until(() => !Her.targetFollow, 8f, "she enters the first kitchen");
        Assert.False(first.Enabled);
        var reached = Until(() => Hud.dialogueText.Text == Line(4), 12f, "she reaches the kitchen point");
        Assert.InRange(Vector3.Distance(Her.Transform.Position, KitchenPoint), 1.3f, 1.6f);
        Assert.False(HerAnimator.GetBool("run"));
        Assert.True(SinkFocusable);
        Assert.True(reached > 1f);

        // The player walks off: she stays at the point.
        PutPlayer(new Vector3(0f, 0f, 0f));
        Run(2f);
        Assert.InRange(Vector3.Distance(Her.Transform.Position, KitchenPoint), 1.3f, 1.6f);
    }

    [Fact]
    public void OpeningTheCupboard_CutsTheKitchenLine_ShowsLinesFiveAndSix_AndSheFollowsAgain()
    {
        With(() => Volume("Kitchen1", new Vector3(0f, 2f, 6f), new Vector3(10f, 4f, 4f)));
        Make();
        StandHerUp();
        PutPlayer(new Vector3(0f, 0f, 14f));
        Until(() => Hud.dialogueText.Text == Line(4), 15f, "she reaches the kitchen point");
        Run(1f);

        Sink.Transform.GetChild(0).GetComponent<Interactive>()!.Interact();
        Step(1);

        Assert.Equal(Line(5), Hud.dialogueText.Text);
        Assert.True(Her.kitchen1Walked);
        Assert.True(Her.targetFollow);
        Run(3.9f);
        Assert.Equal(Line(5), Hud.dialogueText.Text);
        Run(0.2f);
        Assert.Equal(Line(6), Hud.dialogueText.Text);
        Run(4f);
        Assert.False(Hud.dialogueWindow.ActiveSelf);
        Assert.True(Her.firstDialogue);
    }
}
