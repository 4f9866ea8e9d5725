namespace Hush.Content.Art;

/// <summary>A hole in a wall: its centre along the wall from the wall's start, its width, and its top and bottom heights.</summary>
public readonly record struct Opening(float Center, float Width, float Bottom, float Top)
{
    /// <summary>A door opening 2.4 wide and 4.6 high.</summary>
    public static Opening Door(float center) => new(center, 2.4f, 0f, 4.6f);

    /// <summary>A window 3 wide from 2.2 to 5 up.</summary>
    public static Opening Window(float center) => new(center, 3f, 2.2f, 5f);
}
