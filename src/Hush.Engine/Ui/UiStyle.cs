namespace Hush.Engine.Ui;

/// <summary>The house look: dark translucent panels, bone-white text, a blood-red accent. Sizes are canvas units.</summary>
public static class UiStyle
{
    /// <summary>Panel fill: near-black, see-through enough to keep the house in view.</summary>
    public static readonly UiColor Panel = new(16, 13, 15, 218);

    /// <summary>A panel's thin edge.</summary>
    public static readonly UiColor PanelEdge = new(92, 78, 70, 150);

    /// <summary>Text and icons.</summary>
    public static readonly UiColor Bone = new(228, 218, 198);

    /// <summary>Secondary text.</summary>
    public static readonly UiColor BoneDim = new(156, 146, 132);

    /// <summary>The accent: pressed controls, filled tracks, the selection.</summary>
    public static readonly UiColor Blood = new(152, 18, 22);

    /// <summary>The accent lit up (hover edges, handles).</summary>
    public static readonly UiColor BloodBright = new(204, 36, 34);

    /// <summary>Text shadow.</summary>
    public static readonly UiColor Shadow = new(0, 0, 0, 200);

    /// <summary>A control at rest.</summary>
    public static readonly UiColor ControlFill = new(38, 32, 34, 236);

    /// <summary>A control under the mouse.</summary>
    public static readonly UiColor ControlHover = new(60, 48, 48, 244);

    /// <summary>A control that cannot be used.</summary>
    public static readonly UiColor ControlDisabled = new(30, 29, 31, 150);

    /// <summary>Window titles.</summary>
    public const float TitleSize = 60f;

    /// <summary>Headings inside windows.</summary>
    public const float HeadingSize = 42f;

    /// <summary>Body text and captions of controls.</summary>
    public const float BodySize = 34f;

    /// <summary>Small print.</summary>
    public const float SmallSize = 26f;

    /// <summary>The corner radius of panels and controls.</summary>
    public const float Radius = 14f;

    /// <summary>The width of outlines.</summary>
    public const float Outline = 2f;

    /// <summary>The looks of a control in the house style.</summary>
    public static SelectableLooks ControlLooks => new(
        Normal: new SelectableLook(ControlFill, PanelEdge, Bone),
        Hover: new SelectableLook(ControlHover, BloodBright, Bone),
        Pressed: new SelectableLook(Blood, BloodBright, UiColor.White),
        Disabled: new SelectableLook(ControlDisabled, new UiColor(60, 56, 56, 110), new UiColor(110, 104, 98, 170)));

    /// <summary>
    /// The looks of a window's one red call to act (START, a "yes"): it stays red when pointed at or focused,
    /// brighter, and darker while pressed, where the house look would turn it grey.
    /// </summary>
    public static SelectableLooks CallToActLooks => ControlLooks with
    {
        Normal = new SelectableLook(Blood, BloodBright, UiColor.White),
        Hover = new SelectableLook(BloodBright, new UiColor(236, 120, 110), UiColor.White),
        Pressed = new SelectableLook(new UiColor(110, 12, 16), BloodBright, UiColor.White),
    };
}
