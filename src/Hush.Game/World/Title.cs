using Hush.Engine.Core;
using Hush.Game.I18n;

namespace Hush.Game.World;

/// <summary>The caption and under-caption of a focusable object, in the language current at creation.</summary>
public sealed class Title : Component
{
    /// <summary>A caption id for things that go without a caption (coins); the texts stay empty.</summary>
    public const int NoCaption = -1;

    public int titleKeyId;
    public int underTitleKeyId;
    public string interactTitle = "";
    public string interactUnderTitle = "";

    protected override void Awake()
    {
        if (titleKeyId == NoCaption)
            return;
        interactTitle = Translations.GetInteractiveTitle(titleKeyId);
        interactUnderTitle = Translations.GetInteractiveUnderTitle(underTitleKeyId);
    }

    /// <summary>The caption.</summary>
    public string GetName() => interactTitle;

    /// <summary>The under-caption.</summary>
    public string GetUnderTitle() => interactUnderTitle;
}
