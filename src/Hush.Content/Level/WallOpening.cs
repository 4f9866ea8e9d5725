namespace Hush.Content.Level;

/// <summary>
/// An opening resolved onto a room's wall: its centre along the wall in world units, its width, its bottom and top
/// as world heights, its kind, and the room on the other side (null for an outside wall).
/// </summary>
public sealed record WallOpening(string Wall, float At, float Width, float Bottom, float Top, string Kind, string? Neighbour);
