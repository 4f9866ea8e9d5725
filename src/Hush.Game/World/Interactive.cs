using Hush.Engine.Audio;
using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>Everything the player can act on: one of seventeen kinds, each with one action.</summary>
public sealed class Interactive : Component
{
    /// <summary>The kinds of interactive object; the values are stored in the level.</summary>
    public enum Type
    {
        openClose = 0,
        entercupboard = 1,
        item = 2,
        safebox = 3,
        endDoor = 4,
        telephone = 5,
        hiddenItem = 6,
        gun = 7,
        eliza = 8,
        elizaCupboard = 9,
        trap = 10,
        coins = 11,
        spidercupboard = 12,
        tv = 13,
        mirrorButton = 14,
        chest = 15,
        steelWindow = 16,
    }

    public Type interaction;
    public int requireItemId;
    public bool active;
    public bool door;
    public bool isUsing;
    public List<GameObject>? lockedPoints;
    public Transform? enterPoint;
    public Transform? exitPoint;
    public bool inSide;
    public AudioClip? clip1;
    public AudioClip? clip2;
    public AudioClip? clip3;

    /// <summary>True once the object needs no item.</summary>
    public bool unLocked { get; private set; }

    /// <summary>Runs the registered callback, then the action of this object's kind.</summary>
    public void Interact() => Pending.Todo("Interactive.Interact");

    /// <summary>Registers a callback run at the start of every interaction.</summary>
    public void SetIntareactCallback(Action callback) => Pending.Todo("Interactive.SetIntareactCallback");

    /// <summary>Animation event at the end of a door's motion: the door takes input again.</summary>
    public void EndAnimationCallBack() => Pending.Todo("Interactive.EndAnimationCallBack");

    /// <summary>Adds this object's locked patrol points to the killer's route.</summary>
    public void UnlockPoints() => Pending.Todo("Interactive.UnlockPoints");
}
