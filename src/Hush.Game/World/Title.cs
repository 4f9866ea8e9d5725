using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>The caption and under-caption of a focusable object, in the language current at creation.</summary>
public sealed class Title : Component
{
    public int titleKeyId;
    public int underTitleKeyId;
    public string interactTitle = "";
    public string interactUnderTitle = "";

    /// <summary>The caption.</summary>
    public string GetName() => interactTitle;

    /// <summary>The under-caption.</summary>
    public string GetUnderTitle() => interactUnderTitle;
}
