using System.Numerics;

namespace Hush.Engine.Navigation;

/// <summary>A path over the map: its corners from start to end, straight lines between them. Reused between queries.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> Points = new();

    /// <summary>The corners, the first being the start and the last the end.</summary>
    public IReadOnlyList<Vector3> Corners => Points;

    /// <summary>The length along the corners.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < Points.Count; i++)
                total += Vector3.Distance(Points[i - 1], Points[i]);
            return total;
        }
    }
}
