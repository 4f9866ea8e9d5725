using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Content.Endings;

/// <summary>A pool of blood that spreads under a body from nothing to its full size once it is shown.</summary>
public sealed class BloodPool : Component
{
    /// <summary>Seconds the pool takes to spread.</summary>
    public const float SpreadSeconds = 3f;

    /// <summary>The pool's size once spread.</summary>
    public Vector3 fullSize = new(2f, 0.02f, 1.6f);

    private float _age;

    protected override void OnEnable()
    {
        _age = 0f;
        Transform.LocalScale = new Vector3(0.01f, fullSize.Y, 0.01f);
    }

    protected override void Update()
    {
        if (_age >= SpreadSeconds)
            return;
        _age += Time.DeltaTime;
        // Fast at first, then creeping: the way a pool slows as it widens.
        var k = 1f - MathF.Pow(1f - Math.Clamp(_age / SpreadSeconds, 0f, 1f), 3f);
        Transform.LocalScale = new Vector3(MathF.Max(0.01f, fullSize.X * k), fullSize.Y, MathF.Max(0.01f, fullSize.Z * k));
    }
}
