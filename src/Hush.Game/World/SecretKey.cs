using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>Draws the safe's three distinct digits for each game and shows them in the house.</summary>
public sealed class SecretKey : Component
{
    /// <summary>The code, digit by digit.</summary>
    public static int[] key = new int[3];

    public List<GameObject> numberPrefab = new();
    public List<Transform> numberPoint = new();
    public List<int> pass = new();
}
