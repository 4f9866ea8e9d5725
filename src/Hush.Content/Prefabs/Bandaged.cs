using Hush.Engine.Core;
using Hush.Game.Companion;

namespace Hush.Content.Prefabs;

/// <summary>Shows the bandages on the companion once she has been healed and stood up; then it rests.</summary>
public sealed class Bandaged : Component
{
    /// <summary>The bandages, hidden until she is healed.</summary>
    public GameObject[] bandages = [];

    private Eliza? _her;

    protected override void Start() => _her = GetComponent<Eliza>();

    protected override void Update()
    {
        if (_her is null || !_her.standing)
            return;
        foreach (var b in bandages)
            b.SetActive(true);
        Enabled = false;
    }
}
