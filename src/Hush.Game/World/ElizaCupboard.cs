using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Game.Companion;

namespace Hush.Game.World;

/// <summary>The cupboard under the upper kitchen's sink: two doors the companion's story unlocks.</summary>
public sealed class ElizaCupboard : Component
{
    private Eliza? _eliza;

    protected override void Awake()
    {
        _eliza = FindObjectOfType<Eliza>(includeInactive: true);
        LockDoors();
    }

    /// <summary>Makes both doors unfocusable.</summary>
    public void LockDoors() => SetDoorsFocusable(false);

    /// <summary>Makes both doors focusable.</summary>
    public void UnlockDoors() => SetDoorsFocusable(true);

    /// <summary>Opens both doors and tells the companion.</summary>
    public void OpenDoors()
    {
        for (var i = 0; i < 2; i++)
            Transform.GetChild(i).GameObject.GetComponent<Animator>()?.SetBool("open", true);
        LockDoors();
        _eliza?.ElizaCupboardCallBack();
    }

    private void SetDoorsFocusable(bool value)
    {
        for (var i = 0; i < 2; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<BoxCollider>() is { } box)
                box.Enabled = value;
        }
    }
}
