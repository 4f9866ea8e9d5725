using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.Input;

namespace Hush.Content.Art;

/// <summary>
/// Fixed camera places in the house for screenshots and checks (--view NAME); some also put a figure in a pose.
/// </summary>
public static class SceneViews
{
    private static readonly Dictionary<string, View> All = new(StringComparer.Ordinal)
    {
        ["hall"] = new(new Vector3(6f, 3.75f, 1.5f), new Vector3(4f, 0f, 0f)),
        ["maniac"] = new(new Vector3(6.3f, 3.5f, 8.6f), new Vector3(10f, 10f, 0f)),
        ["living"] = new(new Vector3(-1.2f, 3.75f, 1.6f), new Vector3(8f, -52f, 0f)),
        ["companion"] = new(new Vector3(-4.4f, 3.3f, 4.2f), new Vector3(8f, -5f, 0f)),
        ["companion-lying"] = new(new Vector3(-3.6f, 4.2f, 4.6f), new Vector3(30f, -20f, 0f), "Eliza", a => a.Play("Lie")),
        ["companion-running"] = new(new Vector3(-4.4f, 3.3f, 4.2f), new Vector3(8f, -5f, 0f), "Eliza", a => a.SetBool("run", true)),
        ["television"] = new(new Vector3(-7.2f, 3.2f, 6.5f), new Vector3(8f, 185f, 0f)),
        ["kitchen"] = new(new Vector3(13.6f, 3.75f, 7.2f), new Vector3(10f, 42f, 0f)),
        ["basement"] = new(new Vector3(14.6f, -3.25f, 1.2f), new Vector3(10f, -50f, 0f)),
    };

    /// <summary>The known names, sorted.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            var names = new List<string>(All.Keys);
            names.AddRange(Interaction.PlayerViews.Names);
            names.Sort(StringComparer.Ordinal);
            return names;
        }
    }

    /// <summary>True when <paramref name="name"/> is a known view.</summary>
    public static bool Exists(string name) => All.ContainsKey(name) || Interaction.PlayerViews.Exists(name);

    /// <summary>Puts the main camera at the view and poses its figure; false when there is no main camera yet.</summary>
    public static bool Apply(string name)
    {
        if (Interaction.PlayerViews.Exists(name))
            return Interaction.PlayerViews.Apply(name);
        var camera = Camera.Main;
        if (camera is null || !All.TryGetValue(name, out var view))
            return false;
        // A fixed view takes the camera off the player's body, whose controller would otherwise turn it back.
        if (camera.Transform.Parent?.GameObject.GetComponent<FirstPersonController>() is { } controller)
            controller.Enabled = false;
        camera.Transform.SetParent(null);
        camera.Transform.Position = view.Position;
        camera.Transform.EulerAngles = view.Euler;
        if (view.Figure is not null && GameObject.Find(view.Figure)?.GetComponent<Animator>() is { } animator)
            view.Pose?.Invoke(animator);
        return true;
    }

    private sealed record View(Vector3 Position, Vector3 Euler, string? Figure = null, Action<Animator>? Pose = null);
}
