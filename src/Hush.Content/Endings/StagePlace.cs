using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Content.Endings;

/// <summary>A place in the world for a cutscene: where something stands and which way it faces.</summary>
/// <param name="Position">The world point.</param>
/// <param name="Rotation">The facing.</param>
public readonly record struct StagePlace(Vector3 Position, Quaternion Rotation)
{
    /// <summary>A place turned <paramref name="turn"/> degrees about the vertical (0 faces +Z) and pitched down by <paramref name="pitch"/>.</summary>
    public static StagePlace Facing(Vector3 position, float turn, float pitch = 0f) => new(position, Rotations.Euler(pitch, turn, 0f));

    /// <summary>A place at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public static StagePlace Looking(Vector3 position, Vector3 target) => new(position, Rotations.LookRotation(target - position));

    /// <summary>An empty object standing at this place, under <paramref name="parent"/>.</summary>
    public GameObject Make(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.SetPositionAndRotation(Position, Rotation);
        return go;
    }
}
