namespace Hush.Engine.Ui;

/// <summary>How a canvas maps its units to window pixels.</summary>
public enum CanvasScaling
{
    /// <summary>Units of a 1920x1080 reference screen, scaled so the whole reference fits the window.</summary>
    Reference,

    /// <summary>One unit is one window pixel (markers placed at projected screen points).</summary>
    Pixels,
}
