namespace Hush.Content.Level;

/// <summary>A storey: its id, the height of its floor and the height of its rooms.</summary>
public sealed class StoreyData
{
    /// <summary>Its id ("ground", "first", "basement").</summary>
    public string Id { get; init; } = "";

    /// <summary>The name drawn on its floor plan.</summary>
    public string Name { get; init; } = "";

    /// <summary>The height of its floors.</summary>
    public float Floor { get; init; }

    /// <summary>The height of its rooms from floor to ceiling.</summary>
    public float Height { get; init; } = 6.5f;
}
