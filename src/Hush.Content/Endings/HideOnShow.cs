using Hush.Engine.Core;

namespace Hush.Content.Endings;

/// <summary>Hides other objects once this one is shown: a set piece that replaces what stood in its way (the window's grate).</summary>
public sealed class HideOnShow : Component
{
    /// <summary>What goes when this object appears.</summary>
    public List<GameObject> targets = new();

    protected override void OnEnable()
    {
        foreach (var target in targets)
        {
            if (target == true)
                target.SetActive(false);
        }
    }
}
