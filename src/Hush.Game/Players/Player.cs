using System.Numerics;
using Hush.Engine.Core;
using Hush.Game.Ui;

namespace Hush.Game.Players;

/// <summary>
/// The player's hands and eyes, on the view under the body: the focus ray, captions, the carried item, pockets,
/// coins and the shared noise level the killer listens to.
/// </summary>
public sealed class Player : Component
{
    /// <summary>How loud the player has been lately; the killer hunts by ear above 20.</summary>
    public static float noiseLevel;

    /// <summary>Noise lost per second.</summary>
    public static int noiseMultReducer = 1;

    /// <summary>While true the noise does not decay.</summary>
    public static bool inSight;

    /// <summary>True from the kill until a resurrection or the return to the menu.</summary>
    public static bool isDead;

    public int layerMask;
    public float rayDistance = 4f;
    public GameObject? focusedObject;
    public CanvasManager canvasManager = null!;
    public Transform hand = null!;
    public bool hasItem;
    public GameObject? itemInHand;
    public int[] hiddenItems = new int[10];
    public int coins;
    public int coinsBonus = 10;
    public Transform deerHeadPos = null!;
    public Vector3 cameraLocalPosition;
    public Transform parentObj = null!;
    public Vector3 cameraOffset;

    /// <summary>Adds to the shared noise level.</summary>
    public static void IncreaseNoise(int value) => noiseLevel += value;

    /// <summary>Acts on the focused object.</summary>
    public void Interact() => Pending.Todo("Player.Interact");

    /// <summary>Carries a plain item.</summary>
    public void TakeItem(GameObject item) => Pending.Todo("Player.TakeItem");

    /// <summary>Carries the gun and shows the shoot button.</summary>
    public void TakeGun(GameObject item) => Pending.Todo("Player.TakeGun");

    /// <summary>Carries the bear trap and shows the set-trap button.</summary>
    public void TakeTrap(GameObject item) => Pending.Todo("Player.TakeTrap");

    /// <summary>Pockets a small part.</summary>
    public void TakeHiddenItem(GameObject item) => Pending.Todo("Player.TakeHiddenItem");

    /// <summary>Adds one coin's worth to the total.</summary>
    public void TakeCoin() => Pending.Todo("Player.TakeCoin");

    /// <summary>Lets the carried item fall.</summary>
    public void DropItem() => Pending.Todo("Player.DropItem");

    /// <summary>Releases and destroys the carried item.</summary>
    public void DestroyItem() => Pending.Todo("Player.DestroyItem");

    /// <summary>Fires the carried gun.</summary>
    public void Shot() => Pending.Todo("Player.Shot");

    /// <summary>Sets the carried bear trap.</summary>
    public void ActivateTrap() => Pending.Todo("Player.ActivateTrap");

    /// <summary>Brings the player back after a resurrection.</summary>
    public void RessurectPlayer() => Pending.Todo("Player.RessurectPlayer");

    /// <summary>Puts the view back at the offset recorded at creation.</summary>
    public void ResetCameraPosition() => Pending.Todo("Player.ResetCameraPosition");
}
