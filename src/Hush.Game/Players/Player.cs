using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Game.Maniac;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Game.Players;

/// <summary>
/// The player's hands and eyes, on the view under the body: the focus ray, captions, the carried item, pockets,
/// coins and the shared noise level the killer listens to.
/// </summary>
public sealed class Player : Component
{
    /// <summary>The layer of everything the player can act on.</summary>
    public const int InteractiveLayer = 9;

    /// <summary>The layer of walls and furniture that hide interactive objects from the focus ray.</summary>
    public const int OccluderLayer = 10;

    /// <summary>Noise one interaction makes.</summary>
    public const int InteractNoise = 2;

    /// <summary>Key that presses the HUD's interact button.</summary>
    public const Key InteractKey = Key.F;

    /// <summary>Key that presses the HUD's drop button.</summary>
    public const Key DropKey = Key.R;

    /// <summary>Key that presses the HUD's shoot or set-trap button.</summary>
    public const Key ShotKey = Key.E;

    private const int OccluderMask = 1 << OccluderLayer;

    /// <summary>Seconds the view takes to follow the body into or out of a cupboard.</summary>
    public const float GlideSeconds = 0.45f;

    /// <summary>How loud the player has been lately; the killer hunts by ear above 20.</summary>
    public static float noiseLevel;

    /// <summary>Noise lost per second.</summary>
    public static int noiseMultReducer = 1;

    /// <summary>While true the noise does not decay.</summary>
    public static bool inSight;

    /// <summary>True from the kill until a resurrection or the return to the menu.</summary>
    public static bool isDead;

    /// <summary>Something covers the eyes (the spider on the face): nothing is in focus and nothing named.</summary>
    public bool viewCovered;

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

    // The carried item's colliders that were switched off when it was taken, switched on again when it goes.
    private readonly List<Collider> _carriedColliders = new();
    private readonly List<Collider> _itemColliders = new();

    private Vector3 glideFrom;
    private Quaternion glideFromYaw = Quaternion.Identity;
    private float glideLeft;

    static Player() => GameStatics.Register(ResetStatics);

    private static void ResetStatics()
    {
        ClearNoise();
        noiseMultReducer = 1;
        inSight = false;
        isDead = false;
    }

    protected override void Awake()
    {
        // The view belongs under the body; a view standing alone (a test room) is its own body.
        var body = Transform.Parent ?? Transform;
        ClearNoise();
        hiddenItems = new int[10];
        cameraOffset = body.Position - Transform.Position;
        isDead = false;
        canvasManager = FindObjectOfType<CanvasManager>()!;
        layerMask = 1 << InteractiveLayer;
        cameraLocalPosition = Transform.LocalPosition;
        parentObj = body;
    }

    protected override void Update()
    {
        if (noiseLevel > 0f && !inSight)
            noiseLevel -= Time.DeltaTime * noiseMultReducer;

        Focus();
    }

    private void Focus()
    {
        var origin = Transform.Position;
        var forward = Transform.Forward;
        if (viewCovered || !Physics.Raycast(origin, forward, out var hit, rayDistance, layerMask))
        {
            if (focusedObject != null)
                focusedObject = null;
            canvasManager?.HideTitle();
            canvasManager?.ShowInteractButton(false);
            return;
        }

        if (Physics.Raycast(origin, forward, out var wall, rayDistance, OccluderMask) && !(hit.Distance < wall.Distance))
        {
            focusedObject = null;
            canvasManager?.ShowInteractButton(false);
            canvasManager?.HideTitle();
            return;
        }

        var wasFocused = focusedObject != null;
        focusedObject = hit.GameObject;
        if (!wasFocused)
            canvasManager?.ShowInteractButton(true);
        var title = focusedObject.GetComponent<Title>()!;
        canvasManager?.ShowTitle(title.GetName());
        if (!focusedObject.GetComponent<Interactive>()!.unLocked)
            canvasManager?.ShowUnerTitle(title.GetUnderTitle());
    }

    /// <summary>
    /// Lets the view travel from where it was (<paramref name="fromPosition"/>, facing <paramref name="fromRotation"/>)
    /// to its place on the body, which has just been moved, instead of jumping there (a cupboard's enter and exit).
    /// </summary>
    public void GlideViewFrom(Vector3 fromPosition, Quaternion fromRotation)
    {
        glideFrom = fromPosition;
        glideFromYaw = YawOf(fromRotation);
        glideLeft = GlideSeconds;
    }

    // The controller sets the view's pose in its own steps; the glide lays its offset over that pose after them,
    // each frame afresh and measured from the body as it stands, so nothing of it is left once it has run out.
    protected override void LateUpdate()
    {
        if (glideLeft <= 0f)
            return;
        if (isDead || Transform.Parent != parentObj)
        {
            glideLeft = 0f;
            return;
        }
        glideLeft = MathF.Max(0f, glideLeft - Time.DeltaTime);
        var k = glideLeft / GlideSeconds;
        k = k * k * (3f - 2f * k);
        var toBody = Quaternion.Inverse(parentObj.Rotation);
        var from = Vector3.Transform(glideFrom - parentObj.Position, toBody);
        Transform.LocalPosition = Vector3.Lerp(cameraLocalPosition, from, k);
        var turn = Quaternion.Normalize(toBody * glideFromYaw);
        Transform.LocalRotation = Quaternion.Slerp(Quaternion.Identity, turn, k) * Transform.LocalRotation;
    }

    private static Quaternion YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return Rotations.Euler(0f, MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI), 0f);
    }

    /// <summary>Adds to the shared noise level.</summary>
    public static void IncreaseNoise(int value) => noiseLevel += value;

    /// <summary>Silence: after his search has ended, at a resurrection, in a new house.</summary>
    public static void ClearNoise() => noiseLevel = 0f;

    /// <summary>Stepping into a cupboard: the mode's multiplier keeps the noise or clears it.</summary>
    public static void HideNoise() => noiseLevel *= Setup.GameMain.noiseMult;

    /// <summary>Acts on the focused object; with nothing in focus, or dead, nothing happens and no noise is made.</summary>
    public void Interact()
    {
        // Dead, the focus follows the kill's view and the interact key still reaches here: what it found must not
        // open a window over the death window.
        if (focusedObject == null || isDead)
            return;
        IncreaseNoise(InteractNoise);
        focusedObject.GetComponent<Interactive>()!.Interact();
    }

    /// <summary>Carries a plain item.</summary>
    public void TakeItem(GameObject item) => Carry(item);

    /// <summary>Carries the gun and shows the shoot button.</summary>
    public void TakeGun(GameObject item)
    {
        Carry(item);
        canvasManager?.ShowShotGunButton(true);
    }

    /// <summary>Carries the bear trap and shows the set-trap button.</summary>
    public void TakeTrap(GameObject item)
    {
        Carry(item);
        canvasManager?.ShowActivateTrapButton(true);
    }

    private void Carry(GameObject item)
    {
        var carried = item.GetComponent<Item>()!;
        itemInHand = item;
        hasItem = true;
        item.GetComponent<Rigidbody>()!.IsKinematic = true;
        // In the hand it must neither catch the focus ray (the view looks out past it) nor shove the body.
        _carriedColliders.Clear();
        _itemColliders.Clear();
        item.GetComponentsInChildren(_itemColliders);
        foreach (var collider in _itemColliders)
        {
            if (!collider.Enabled)
                continue;
            collider.Enabled = false;
            _carriedColliders.Add(collider);
        }
        _itemColliders.Clear();
        item.Transform.SetParent(hand, worldPositionStays: true);
        item.Transform.LocalPosition = carried.positionInHand;
        item.Transform.LocalRotation = Rotations.Euler(carried.rotationInHand);
        // Showing the drop button hides the set-trap button, so the trap's button comes after it.
        canvasManager?.ShowDropButton(true);
    }

    /// <summary>Pockets a small part.</summary>
    public void TakeHiddenItem(GameObject item)
    {
        hiddenItems[item.GetComponent<HiddenObject>()!.itemId] += 1;
        item.SetActive(false);
    }

    /// <summary>Adds one coin's worth to the total.</summary>
    public void TakeCoin()
    {
        coins += coinsBonus;
        canvasManager?.UpdateCoinsCount(coins);
    }

    /// <summary>Lets the carried item fall.</summary>
    public void DropItem()
    {
        if (!hasItem)
            return;
        hasItem = false;
        itemInHand!.GetComponent<Rigidbody>()!.IsKinematic = false;
        Release(destroy: false);
    }

    /// <summary>Releases and destroys the carried item.</summary>
    public void DestroyItem()
    {
        if (!hasItem)
            return;
        hasItem = false;
        Release(destroy: true);
    }

    private void Release(bool destroy)
    {
        var item = itemInHand!;
        item.Transform.SetParent(null, worldPositionStays: true);
        // Let go, it is a solid thing that can be focused again (one fitted into a contraption loses them after).
        foreach (var collider in _carriedColliders)
        {
            if (collider != null)
                collider.Enabled = true;
        }
        _carriedColliders.Clear();
        canvasManager?.ShowDropButton(false);
        canvasManager?.ShowShotGunButton(false);
        if (destroy)
            Destroy(item);
        itemInHand = null;
    }

    /// <summary>Fires the carried gun; without a gun in the hand nothing happens.</summary>
    public void Shot()
    {
        if (!hasItem)
            return;
        itemInHand!.GetComponent<Gun>()?.Shot();
    }

    /// <summary>Sets the carried bear trap; without a trap in the hand nothing happens.</summary>
    public void ActivateTrap()
    {
        if (!hasItem)
            return;
        itemInHand!.GetComponent<BearTrap>()?.ActivateTrap();
    }

    /// <summary>Brings the player back after a resurrection.</summary>
    public void RessurectPlayer()
    {
        isDead = false;
        parentObj.GameObject.SetActive(true);
        ClearNoise();
        if (parentObj != Transform)
            Transform.SetParent(parentObj, worldPositionStays: true);
        Transform.LocalPosition = cameraLocalPosition;
        canvasManager?.ShowBloodBackground(false);
    }

    /// <summary>Puts the view at the body-to-view offset recorded at creation.</summary>
    public void ResetCameraPosition() => Transform.LocalPosition = cameraOffset;
}
