using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Endings;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Rendering;

namespace Hush.Content.Prefabs;

/// <summary>
/// The police officer of the police ending, waiting out of play: the root (entry record, figure and its animator,
/// states Idle and Walk, and the agent he walks with) is switched off until his ending switches it on.
/// </summary>
public sealed class PoliceBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "police";

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Police", interactive: false);
        Figures.Police(root).Controller = OfficerMotions.Controller;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 2.6f;
        agent.Acceleration = 6f;
        agent.AngularSpeed = 200f;
        // He stops short of the porch, so the killer led out to it comes face to face with him.
        agent.StoppingDistance = 2.2f;
        root.AddComponent<OfficerGait>();
        // His torch: a cold beam just ahead of him lights his front as he comes up the path and at the door.
        var torch = new GameObject("Torch");
        torch.Transform.SetParent(root.Transform, false);
        torch.Transform.LocalPosition = new Vector3(0.45f, 3.1f, 1.1f);
        var light = torch.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range) = (new Vector3(0.85f, 0.9f, 1f), 1.7f, 6.5f);
        root.SetActive(false);
        return root;
    }
}
