/*
 * Sets up the smallest world in which the player's controller can run: a headless loop, a
 * recording sound device, the player's rig and one floor. Tests inherit from it, set input with
 * Move or the axes, advance with Steps and read Body, Eye or Footsteps.
 */
using System.Numerics;
using Hush.Content.Player;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Game.Input;

namespace Hush.Game.Tests.Input;

/// <summary>The player's rig standing on a large floor, with sound going to a recording device.</summary>
public class FirstPersonFixture
{
    /// <summary>
    /// The axes are static and would carry input over from an earlier test, so they are cleared
    /// first. The fixed seed makes random choices repeat from run to run. The floor is 1 unit thick
    /// and centred at -0.5, which puts its top at height 0, where the player is built; ten steps
    /// then let him settle on it.
    /// </summary>
    protected FirstPersonFixture()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        Loop = new GameLoop(new HeadlessPlatform(), seed: 7);
        Sound = new RecordingAudioDevice();
        EngineSystems.Register(new AudioSystem(Sound));
        Player = PlayerRig.Build(Vector3.Zero);
        Floor = AddFloor("Wood", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        Steps(10);
    }

    protected GameLoop Loop { get; }

    protected RecordingAudioDevice Sound { get; }

    protected PlayerRig.Built Player { get; }

    protected BoxCollider Floor { get; }

    protected Transform Body => Player.Body.Transform;

    protected Transform Eye => Player.Camera.Transform;

    protected static BoxCollider AddFloor(string tag, Vector3 centre, Vector3 size)
    {
        var go = new GameObject("floor " + tag) { Tag = tag };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    protected void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Loop.Tick(Time.FixedDeltaTime);
    }

    /// <summary>
    /// Sets the axes only; nothing moves until Steps runs.
    /// </summary>
    protected static void Move(float horizontal, float vertical)
    {
        VirtualAxes.SetAxis("Horizontal", horizontal);
        VirtualAxes.SetAxis("Vertical", vertical);
    }

    /// <summary>The footstep clips played so far, in order.</summary>
    protected List<string> Footsteps() =>
        Sound.Events.Where(e => e.Kind == AudioEventKind.Play && e.Clip.StartsWith("step-player-", StringComparison.Ordinal))
            .Select(e => e.Clip).ToList();
}
