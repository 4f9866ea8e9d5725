using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;

namespace Hush.Game.Companion;

/// <summary>The volume in the upper corridor that sets the head on the player, once.</summary>
public sealed class _Trigger_ : Component
{
    /// <summary>The head scare's object.</summary>
    public GameObject head = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        head.GetComponent<NavMeshAgent>()!.Enabled = true;
        head.GetComponent<_Head_>()!.StartPos();
        GameObject.SetActive(false);
    }
}
