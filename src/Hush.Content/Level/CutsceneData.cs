namespace Hush.Content.Level;

/// <summary>The places one ending's cutscene uses: where its figures start and go, and where its camera starts and ends.</summary>
public sealed class CutsceneData
{
    /// <summary>The ending, 0 to 6.</summary>
    public int Ending { get; set; }

    /// <summary>Where the figure of the scene starts.</summary>
    public PlaceData Start { get; set; } = new();

    /// <summary>Where it goes.</summary>
    public PlaceData Goal { get; set; } = new();

    /// <summary>The camera's first place.</summary>
    public PlaceData CameraStart { get; set; } = new();

    /// <summary>The camera's last place.</summary>
    public PlaceData CameraEnd { get; set; } = new();
}
