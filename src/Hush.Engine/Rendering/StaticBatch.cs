namespace Hush.Engine.Rendering;

/// <summary>
/// Static geometry of one material and one part of the house, merged into one mesh in world space; the part is a
/// room of <see cref="RoomVisibility"/> when the geometry lies in one (else <see cref="RoomVisibility.NoRoom"/>).
/// </summary>
public sealed record StaticBatch(Material Material, Mesh Mesh, Bounds Bounds, int Room = RoomVisibility.NoRoom);
