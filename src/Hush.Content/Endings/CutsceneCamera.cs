using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Endings;

/// <summary>
/// The cutscene camera: hidden during play, with its own ears, and an animation controller whose integer "end"
/// picks the path it flies (paths 0, 3, 4, 5 and 6; the gun and the standing kill move it by code instead).
/// </summary>
public static class CutsceneCamera
{
    /// <summary>The paths by the value of "end".</summary>
    public static readonly int[] PathIds = [0, 3, 4, 5, 6];

    /// <summary>Builds the camera with its paths, hidden; <paramref name="paths"/> holds one key list per entry of <see cref="PathIds"/>.</summary>
    public static Animator Build(Transform parent, IReadOnlyList<CameraKey[]> paths)
    {
        var go = new GameObject("CameraCut");
        go.Transform.SetParent(parent, worldPositionStays: false);
        var first = paths[0][0].Place;
        go.Transform.SetPositionAndRotation(first.Position, first.Rotation);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // Nothing it frames is this close; a wall it passes through (into the air shaft) is cut away before it fills the view.
        camera.NearClipPlane = 0.45f;
        go.AddComponent<AudioListener>();
        // The player's faint carried light goes with the view, so a dark corner of a scene is never black.
        Player.PlayerRig.CarriedLight(go);
        var animator = go.AddComponent<Animator>();
        animator.Controller = Controller(paths);
        go.SetActive(false);
        return animator;
    }

    /// <summary>A controller that holds still until "end" names a path, then flies it and holds its last key.</summary>
    public static AnimatorController Controller(IReadOnlyList<CameraKey[]> paths)
    {
        var controller = new AnimatorController("cutscene-camera", new Motion("Hold", 1f, loop: true));
        for (var i = 0; i < PathIds.Length; i++)
        {
            var name = "Path" + PathIds[i];
            controller.Add(Path(name, paths[i])).OnInteger("end", PathIds[i], name);
        }
        return controller;
    }

    /// <summary>A motion that flies the camera (the animated object itself) through world keys, eased between them.</summary>
    public static Motion Path(string name, CameraKey[] keys)
    {
        var length = MathF.Max(keys[^1].Time, 0.01f);
        return new Motion(name, length, loop: false, (p, t) =>
        {
            var i = 0;
            while (i < keys.Length - 2 && t > keys[i + 1].Time)
                i++;
            var a = keys[i];
            var b = keys[Math.Min(i + 1, keys.Length - 1)];
            var span = b.Time - a.Time;
            var u = span > 0f ? Math.Clamp((t - a.Time) / span, 0f, 1f) : 1f;
            var k = Gait.Ease(u);
            var position = Vector3.Lerp(a.Place.Position, b.Place.Position, k);
            // A crawl: two pushes a second, each lifting the view a little and letting it drop.
            if (b.Bob > 0f)
                position.Y += b.Bob * MathF.Abs(MathF.Sin(t * MathF.PI * 2f)) - b.Bob * 0.5f;
            p.Set("", position, Quaternion.Slerp(a.Place.Rotation, b.Place.Rotation, k));
        })
        { BlendIn = 0f };
    }
}
