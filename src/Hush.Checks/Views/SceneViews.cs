using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.Input;

namespace Hush.Checks.Views;

/// <summary>
/// Fixed camera places in the house for screenshots and checks (--view NAME); some also put a figure in a pose.
/// </summary>
public static class SceneViews
{
    // Eye heights: ground floor 3.75, first floor 7.3 + 3.75, basement -7 + 3.75.
    private const float G = 3.75f, F = 11.05f, B = -3.25f;

    private static readonly Dictionary<string, View> All = new(StringComparer.Ordinal)
    {
        ["hall"] = new(new Vector3(6f, G, 1.5f), new Vector3(4f, 0f, 0f)),
        // The inside of the front door, where the house number is.
        ["front-door"] = new(new Vector3(6f, G, 5.5f), new Vector3(8f, 180f, 0f)),
        // Out on the garden path, looking back at the porch and the front of the house.
        ["porch"] = new(new Vector3(6f, G - 0.35f, -9f), new Vector3(6f, 0f, 0f)),
        ["living"] = new(new Vector3(-1.6f, G, 14.6f), new Vector3(14f, -145f, 0f)),
        ["kitchen"] = new(new Vector3(13.4f, G, 6.2f), new Vector3(12f, 40f, 0f)),
        ["bathroom"] = new(new Vector3(9.6f, G, 21.2f), new Vector3(14f, -55f, 0f)),
        ["storage"] = new(new Vector3(-1.4f, G, 17.4f), new Vector3(10f, -62f, 0f)),
        ["landing"] = new(new Vector3(10.6f, F, 10f), new Vector3(14f, -40f, 0f)),
        ["bedroom"] = new(new Vector3(6.4f, F, 6.5f), new Vector3(16f, 180f, 0f)),
        ["upper-kitchen"] = new(new Vector3(21.4f, F, 12.6f), new Vector3(14f, 155f, 0f)),
        ["companion-room"] = new(new Vector3(13.4f, F, 12.6f), new Vector3(22f, 155f, 0f)),
        ["mirror-room"] = new(new Vector3(8.5f, F, 21.2f), new Vector3(6f, -15f, 0f)),
        ["study"] = new(new Vector3(21.2f, F, 21.3f), new Vector3(12f, -38f, 0f)),
        // The bench under the north wall with the tools on its board; the basement view looks the other way, along
        // the cellar from the foot of the stairs.
        ["workshop"] = new(new Vector3(26.5f, B, 6.5f), new Vector3(10f, 25f, 0f)),
        ["basement"] = new(new Vector3(33f, B, 1.2f), new Vector3(12f, -55f, 0f)),
        ["boiler-room"] = new(new Vector3(15.4f, B, 15.4f), new Vector3(8f, 48f, 0f)),
        ["maniac"] = new(new Vector3(14.2f, F - 0.3f, 16.4f), new Vector3(6f, 90f, 0f), "Maniac", a => a.Play("Walk"),
            new Vector3(21f, 7.3f, 17f), -90f)
        { PoseState = "Walk" },
        ["companion"] = new(new Vector3(14.2f, F - 0.6f, 11.6f), new Vector3(24f, 150f, 0f)),
        ["companion-lying"] = new(new Vector3(15f, 7.3f + 4.2f, 10f), new Vector3(42f, 170f, 0f), "Eliza", a => a.Play("Lie")) { PoseState = "Lie" },
        // Up and running at the player across her room, clear of the mattress.
        ["companion-running"] = new(new Vector3(14.2f, F - 0.6f, 11.6f), new Vector3(18f, 150f, 0f), "Eliza", a => a.Play("Run"),
            new Vector3(15.9f, 7.3f, 8.6f), -30f)
        { PoseState = "Run" },
        ["television"] = new(new Vector3(-7.2f, 3.2f, 6.5f), new Vector3(8f, 185f, 0f)),
    };

    /// <summary>The known names, sorted.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            var names = new List<string>(All.Keys);
            names.AddRange(PlayerViews.Names);
            names.AddRange(PuzzleViews.Names);
            names.AddRange(KillerViews.Names);
            names.AddRange(ScareViews.Names);
            names.Sort(StringComparer.Ordinal);
            return names;
        }
    }

    /// <summary>True when <paramref name="name"/> is a known view.</summary>
    public static bool Exists(string name) => All.ContainsKey(name) || PlayerViews.Exists(name) || PuzzleViews.Exists(name)
        || KillerViews.Exists(name) || ScareViews.Exists(name);

    /// <summary>Puts the main camera at the view and poses its figure; false when there is no main camera yet.</summary>
    public static bool Apply(string name)
    {
        if (PlayerViews.Exists(name))
            return PlayerViews.Apply(name);
        if (PuzzleViews.Exists(name))
            return PuzzleViews.Apply(name);
        if (KillerViews.Exists(name))
            return KillerViews.Apply(name);
        if (ScareViews.Exists(name))
            return ScareViews.Apply(name);
        var camera = Camera.Main;
        if (camera is null || !All.TryGetValue(name, out var view))
            return false;
        // A fixed view takes the camera off the player's body, whose controller would otherwise turn it back.
        if (camera.Transform.Parent?.GameObject.GetComponent<FirstPersonController>() is { } controller)
            controller.Enabled = false;
        camera.Transform.SetParent(null);
        camera.Transform.Position = view.Position;
        camera.Transform.EulerAngles = view.Euler;
        if (view.Figure is not null && GameObject.Find(view.Figure) is { } figure)
        {
            if (view.FigureAt is { } at)
            {
                figure.Transform.Position = at;
                figure.Transform.EulerAngles = new Vector3(0f, view.FigureYaw, 0f);
            }
            if (figure.GetComponent<Animator>() is { } animator && !animator.IsInState(view.PoseState ?? ""))
                view.Pose?.Invoke(animator);
        }
        return true;
    }

    private sealed record View(Vector3 Position, Vector3 Euler, string? Figure = null, Action<Animator>? Pose = null,
        Vector3? FigureAt = null, float FigureYaw = 0f)
    {
        // The pose is set once; set again every frame it would restart its motion and stand still.
        public string? PoseState { get; init; }
    }
}
