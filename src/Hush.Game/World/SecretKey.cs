using System.Numerics;
using Hush.Engine;
using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>Draws the safe's three distinct digits for each game and shows them in the house.</summary>
public sealed class SecretKey : Component
{
    /// <summary>The code, digit by digit.</summary>
    public static int[] key = new int[3];

    /// <summary>Scale of a digit model at its spot.</summary>
    private const float DigitScale = 0.4f;

    public List<GameObject> numberPrefab = new();
    public List<Transform> numberPoint = new();
    public List<int> pass = new();

    static SecretKey() => GameStatics.Register(static () => key = new int[3]);

    protected override void Awake()
    {
        pass.Clear();
        for (var digit = 0; digit < 10; digit++)
            pass.Add(digit);
        for (var i = 0; i < key.Length; i++)
        {
            var index = Rng.Range(0, pass.Count);
            key[i] = pass[index];
            pass.RemoveAt(index);
        }
        Log.Debug($"  {key[0]}  {key[1]}  {key[2]}");
        for (var i = 0; i < key.Length && i < numberPoint.Count; i++)
        {
            var spot = numberPoint[i];
            var model = Instantiate(numberPrefab[key[i]], spot.Position, spot.Rotation);
            model.Transform.LocalScale = new Vector3(DigitScale);
        }
    }

    /// <summary>The code as the keypad expects it: the three digits without separators.</summary>
    public static string Code() => string.Concat(key[0], key[1], key[2]);
}
