namespace Hush.Content.Level;

/// <summary>A storey: its id, the height of its floor and the height of its rooms.</summary>
public sealed class StoreyData
{
    /// <summary>Its id ("ground", "first", "basement").</summary>
    public string Id { get; set; } = "";

    /// <summary>The name drawn on its floor plan.</summary>
    public string Name { get; set; } = "";

    /// <summary>The height of its floors.</summary>
    public float Floor { get; set; }

    /// <summary>The height of its rooms from floor to ceiling.</summary>
    public float Height { get; set; } = 6.5f;
}
