/*
 * Plays the endings through Hud.PlayCutScene and checks what each one records, shows and sets
 * moving, and at what time. Each test builds its own EndingsFixture for a mode, starts an ending
 * by its number, advances the scene with Run and then reads the animators, objects, sounds and
 * stored preferences. Durations are enclosed between a sample just before the moment and one just
 * after it, so a changed timing needs both Run calls adjusted. The last test plays no ending: it
 * follows the broadcast that is already running when the scene is built.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Storage;
using Hush.Game.Endings;
using Hush.Game.Setup;

namespace Hush.Game.Tests.Endings;

public class CutscenesTests
{
    /// <summary>
    /// Each row holds the ending's number, the mode, the seconds until its window opens and its
    /// title. The modes are spread over the rows so that all three have their record and their
    /// label checked.
    /// </summary>
    public static TheoryData<int, Mode, float, string> Endings => new()
    {
        { 0, Mode.easy, 5.5f, "Escaped through door" },
        { 1, Mode.hard, 5.0f, "The police are already here" },
        { 2, Mode.easy, 4.7f, "Revenge (gun)" },
        { 3, Mode.hard, 5.4f, "Rescue Eliza" },
        { 4, Mode.easy, 4.0f, "I am a killer" },
        { 5, Mode.hard, 4.0f, "Revenge (trap)" },
        { 6, Mode.sandbox, 4.0f, "Escape through ventilation" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_IsRecordedForTheMode_TakesTheView_AndOpensItsWindowAfterItsDuration(int ending, Mode mode, float seconds, string title)
    {
        var scene = new EndingsFixture(mode);
        // The ghost mode is played without the killer, so he is taken out before the test runs its
        // first frames.
        if (mode == Mode.sandbox)
            scene.RemoveKiller();
        scene.Run(0.04f);

        scene.Hud.PlayCutScene(ending);

        // No frame has run since the call, so the record, the switch of view and the texts must
        // all be done within PlayCutScene itself.
        Assert.Equal(1, PlayerPrefs.GetInt(StoredKeys.End(mode, ending)));
        Assert.False(scene.Player.ActiveSelf);
        Assert.True(scene.CameraCut.ActiveSelf);
        Assert.True(scene.Window.ActiveSelf);
        Assert.False(scene.GameUi.ActiveSelf);
        Assert.Equal(title, scene.Hud.cutsceneTitle!.Text);
        Assert.Equal(mode switch { Mode.sandbox => "Ghost", Mode.easy => "Easy", _ => "Hard" }, scene.Hud.cutsceneMode!.Text);

        // The window object is active from the start; what marks its opening is its animator being
        // enabled. For the 5.5 second ending the samples fall at 5.44, still shut, and 5.54, open,
        // with the last sting heard in between.
        scene.Run(seconds - 0.06f);
        Assert.Equal(1, scene.Sound.PlaysOf("sting-ending"));
        Assert.False(scene.WindowAnimator.Enabled);
        Assert.Equal(0, scene.Sound.PlaysOf("sting-last"));

        scene.Run(0.1f);
        Assert.True(scene.WindowAnimator.Enabled);
        Assert.Equal(1, scene.Sound.PlaysOf("sting-last"));
    }

    /// <summary>
    /// With no killer there is no ambush to show, so the pictures are those of ending 0 while the
    /// record, title and duration remain those of ending 3.
    /// </summary>
    [Fact]
    public void RescueInTheGhostMode_PlaysTheDoorScene_UnderTheRescuesNameRecordAndTime()
    {
        var scene = new EndingsFixture(Mode.sandbox);
        scene.RemoveKiller();
        scene.Run(0.04f);

        scene.Hud.PlayCutScene(EndingIds.Rescue);
        scene.Run(1.5f);

        Assert.Equal(1, PlayerPrefs.GetInt("endsandbox3"));
        Assert.Equal(0, PlayerPrefs.GetInt("endsandbox0"));
        Assert.Equal("Path0", scene.CameraAnimator.CurrentState);
        Assert.True(scene.ExitDoor2.GetBool("open"));
        Assert.False(scene.Knife.ActiveSelf);
        Assert.False(scene.Eliza.GameObject.ActiveSelf);
        Assert.Equal("Rescue Eliza", scene.Hud.cutsceneTitle!.Text);
        Assert.Equal("Ghost", scene.Hud.cutsceneMode!.Text);
        // Brings the time to 5.35 seconds and the next run to 5.45. That encloses the rescue's 5.4
        // and would fail with the door ending's 5.5.
        scene.Run(3.85f);
        Assert.False(scene.WindowAnimator.Enabled);
        scene.Run(0.1f);
        Assert.True(scene.WindowAnimator.Enabled);
    }

    /// <summary>
    /// While she lies the camera follows an animated path and she plays no death motion. The
    /// standing case below differs in both: the camera's animator is off and she falls.
    /// </summary>
    [Fact]
    public void KillingHerWhileSheLies_PlaysCameraPathFour()
    {
        var scene = new EndingsFixture(Mode.easy);

        scene.Hud.PlayCutScene(EndingIds.CompanionKilled);
        scene.Run(0.1f);

        Assert.True(scene.CameraAnimator.Enabled);
        Assert.Equal("Path4", scene.CameraAnimator.CurrentState);
        Assert.True(scene.ElizaBlood.GameObject.ActiveSelf);
        Assert.False(scene.James.GameObject.ActiveSelf);
        Assert.NotEqual("death", scene.ElizaAnimator.CurrentState);
    }

    /// <summary>
    /// Ending 4 is her death and ending 2 the killer's; each has its own pair of camera points,
    /// blood and animator, chosen below by the number. She is stood up first in both.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void DeathWhileStanding_MovesTheCameraByCode_FromDownToUpInFiveSeconds(int ending)
    {
        var scene = new EndingsFixture(Mode.hard);
        scene.StandEliza();
        var down = ending == 4 ? scene.Cutscenes.elizaDeathDown!.Transform : scene.Cutscenes.jamesDeathDown!.Transform;
        var up = ending == 4 ? scene.Cutscenes.elizaDeathUp!.Transform : scene.Cutscenes.jamesDeathUp!.Transform;
        var camera = scene.CameraCut.Transform;

        scene.Hud.PlayCutScene(ending);
        scene.Run(2.5f);
        var halfway = camera.Position;
        // Halfway in time, 2.5 of 5 seconds, should be halfway along an arc between the two
        // positions, not along the straight line.
        var expected = Rotations.Slerp(down.Position, up.Position, 0.5f);
        scene.Run(2.4f);
        // At 4.9 seconds the camera is still on its way; at 5.1 it must rest exactly on the upper
        // point.
        Assert.NotEqual(up.Position, camera.Position);
        scene.Run(0.2f);

        Assert.False(scene.CameraAnimator.Enabled);
        Assert.InRange(Vector3.Distance(halfway, expected), 0f, 0.1f);
        // Tells the arc from the line: a camera moved straight would be at the Lerp midpoint, at
        // distance 0, and fail the lower bound of 0.05.
        Assert.InRange(Vector3.Distance(halfway, Vector3.Lerp(down.Position, up.Position, 0.5f)), 0.05f, 10f);
        Assert.Equal(up.Position, camera.Position);
        Assert.Equal(up.Rotation, camera.Rotation);
        Assert.Equal("death", (ending == 4 ? scene.ElizaAnimator : scene.JamesAnimator).CurrentState);
        Assert.True((ending == 4 ? scene.ElizaBlood : scene.JamesBlood).GameObject.ActiveSelf);
    }

    [Fact]
    public void ASecondEnding_AfterTheFirstHasStarted_IsNeitherPlayedNorRecorded()
    {
        var scene = new EndingsFixture(Mode.easy);

        scene.Hud.PlayCutScene(EndingIds.Rescue);
        // Lets the first ending get well under way, so the second call meets a scene already
        // playing. The title, record, camera path and police are then checked for any trace of it.
        scene.Run(2f);
        var title = scene.Hud.cutsceneTitle!.Text;
        scene.Hud.PlayCutScene(EndingIds.Police);
        scene.Run(0.1f);

        Assert.Equal(1, PlayerPrefs.GetInt("endeasy3"));
        Assert.Equal(0, PlayerPrefs.GetInt("endeasy1"));
        Assert.Equal(title, scene.Hud.cutsceneTitle!.Text);
        Assert.NotEqual("Path5", scene.CameraAnimator.CurrentState);
        Assert.False(scene.PoliceAi.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The record says that an ending was reached, not how often: two calls with no frame between
    /// them must leave 1, not 2.
    /// </summary>
    [Fact]
    public void SameEndingTwice_LeavesItsRecordAtOne()
    {
        var scene = new EndingsFixture(Mode.hard);

        scene.Hud.PlayCutScene(EndingIds.Ventilation);
        scene.Hud.PlayCutScene(EndingIds.Ventilation);

        Assert.Equal(1, PlayerPrefs.GetInt("endhard6"));
    }

    [Fact]
    public void KitchenAmbush_LooksThenWalksThenIsStabbedAndFalls_OnTime()
    {
        var scene = new EndingsFixture(Mode.easy);
        var states = new List<(float At, string Killer, string Her)>();

        scene.Hud.PlayCutScene(EndingIds.Rescue);
        // Notes both animators' states after every frame together with the time reached, so the
        // order and moment of each change can be looked up afterwards.
        for (var t = 0f; t < 4f; t += EndingsFixture.Frame)
        {
            scene.Run(EndingsFixture.Frame);
            states.Add((t + EndingsFixture.Frame, scene.JamesAnimator.CurrentState, scene.ElizaAnimator.CurrentState));
        }

        // Time of the first frame that matches. It throws if none does, so a state that is never
        // entered fails the test as well.
        float First(Func<(float At, string Killer, string Her), bool> seen) => states.First(seen).At;
        Assert.True(scene.Knife.ActiveSelf);
        Assert.True(scene.KitchenDoor.GetBool("open"));
        Assert.Equal("Path3", scene.CameraAnimator.CurrentState);
        Assert.Equal("stealth", states[0].Her);
        Assert.Equal("Look", states[0].Killer);
        // The three windows fix the sequence: he walks at 2.5 seconds, she strikes 0.2 later, and
        // he falls 0.7 after that.
        Assert.InRange(First(s => s.Killer == "Walk"), 2.5f, 2.55f);
        Assert.InRange(First(s => s.Her == "attack"), 2.7f, 2.75f);
        Assert.InRange(First(s => s.Killer == "death2"), 3.4f, 3.45f);
        Assert.True(scene.JamesAi.IsStopped);
        Assert.True(scene.JamesBlood.GameObject.ActiveSelf);
        // The blood is expected at a place set for this fall, relative to its parent.
        Assert.Equal(new Vector3(-1.172f, 0.116f, -0.033f), scene.JamesBlood.Transform.LocalPosition);
        Assert.False(scene.James.Enabled);
    }

    [Fact]
    public void DoorEscape_TheKillerWalksInFromTheHallAndRagesAtThreeAndAHalfSeconds()
    {
        var scene = new EndingsFixture(Mode.hard);
        var point1 = scene.Cutscenes.point1!.Transform.Position;

        scene.Hud.PlayCutScene(EndingIds.FrontDoor);
        scene.Run(0.1f);
        // The position and the walking state are kept in variables because the later frames change
        // them before the assertions run.
        var afterWarp = scene.JamesAi.Transform.Position;
        scene.Run(3.3f);
        var walking = scene.JamesAnimator.CurrentState;
        scene.Run(0.2f);

        // He has to be at point1 almost at once and at least 3 away from it by 3.6 seconds, which
        // shows that he really walked. The state samples at 3.4 and 3.6 enclose the rage at 3.5.
        Assert.InRange(Vector3.Distance(afterWarp, point1), 0f, 0.5f);
        Assert.InRange(Vector3.Distance(scene.JamesAi.Transform.Position, point1), 3f, 12f);
        Assert.Equal("Walk", walking);
        Assert.Equal("rage", scene.JamesAnimator.CurrentState);
        Assert.False(scene.Eliza.GameObject.ActiveSelf);
        Assert.True(scene.ExitDoor2.GetBool("open"));
    }

    /// <summary>
    /// The two endings share the camera path and the opened doors, and differ in the killer's state
    /// and speed, the trap on his leg and the presence of the police.
    /// </summary>
    [Theory]
    [InlineData(1, "sad", 1.8f)]
    [InlineData(5, "trap", 1.7f)]
    public void PoliceAndTrap_TheKillerGoesAtHisScenesSpeedAndState_AndBothDoorsOpen(int ending, string state, float speed)
    {
        var scene = new EndingsFixture(Mode.easy);

        scene.Hud.PlayCutScene(ending);
        scene.Run(3f);

        Assert.Equal(state, scene.JamesAnimator.CurrentState);
        Assert.True(scene.ExitDoor1.GetBool("open"));
        Assert.True(scene.ExitDoor2.GetBool("open"));
        Assert.Equal("Path5", scene.CameraAnimator.CurrentState);
        Assert.Equal(ending == 5, scene.TrapOnLeg.ActiveSelf);
        Assert.Equal(ending == 1, scene.PoliceAi.GameObject.ActiveSelf);
        // The tolerance keeps the cases apart: 1.75 to 1.85 for the police and 1.65 to 1.75 for
        // the trap.
        Assert.InRange(scene.JamesAi.Velocity.Length(), speed - 0.05f, speed + 0.05f);
        // Led out by the police he holds his hands behind him; caught in the trap he does not.
        Assert.Equal(ending == 1, scene.JamesIk.handsIK);
        // The police are inactive in the trap ending, so their movement is checked only here.
        if (ending == 1)
            Assert.InRange(scene.PoliceAi.Velocity.Length(), 0.5f, 10f);
    }

    /// <summary>
    /// Language 1 gets the Russian voice; the others tried, 7 included, get the English one.
    /// </summary>
    [Theory]
    [InlineData(0, "tv-en")]
    [InlineData(1, "tv-ru")]
    [InlineData(2, "tv-en")]
    [InlineData(3, "tv-en")]
    [InlineData(7, "tv-en")]
    public void IntroBroadcast_SpeaksRussianOnlyForRussian_AndTurnsToStaticAfterTwelveSeconds(int language, string voice)
    {
        var scene = new EndingsFixture(Mode.easy, language);

        // Nothing has been run by the test yet, so the voice must have started while the scene was
        // being built.
        Assert.Equal(1, scene.Sound.PlaysOf(voice));
        Assert.Equal(0, scene.Sound.PlaysOf(voice == "tv-en" ? "tv-ru" : "tv-en"));
        Assert.Same(scene.Broadcast, scene.Screen.MainPicture);
        // At 11.8 seconds the broadcast picture is still up; by 12 the static has replaced it and
        // Intro compares equal to null.
        scene.Run(11.8f);
        Assert.Same(scene.Broadcast, scene.Screen.MainPicture);
        Assert.True(scene.Intro == true);
        scene.Run(0.2f);
        Assert.Same(scene.Noise, scene.Screen.MainPicture);
        Assert.True(scene.Intro == null);
    }
}
