using System.Collections;
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Endings;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Game.Maniac;

/// <summary>
/// The killer: walks from walk point to walk point and looks around at each, opens closed doors in his way, sees the
/// player in a wide cone, hears the player's noise, hunts by sight, by ear or in a rage, kills, takes the gun's hits,
/// comes back after the player's resurrection, and steps to the sound of the floor under him.
/// </summary>
public sealed class MoveToPlayer : Component, Ilife
{
    /// <summary>The door ray starts this far above his feet.</summary>
    public const float DoorRayHeight = 3f;

    /// <summary>How far ahead the door ray reaches.</summary>
    public const float DoorRayLength = 4f;

    /// <summary>A walk point counts as reached strictly nearer than this.</summary>
    public const float ArrivalDistance = 0.6f;

    /// <summary>The sight line aims this far below the player's body.</summary>
    public const float SightTargetDrop = 2f;

    // How far short of the body a forecast's sight line stops: the body is broad.
    private const float BodyReach = 0.6f;

    /// <summary>The sight ray starts this far above his feet.</summary>
    public const float SightRayHeight = 3f;

    /// <summary>How far he sees.</summary>
    public const float SightRayLength = 20f;

    /// <summary>Noise strictly above this sends him after the player.</summary>
    public const float NoiseStartThreshold = 20f;

    /// <summary>Noise at or below this ends a chase by ear.</summary>
    public const float NoiseEndThreshold = 0f;

    /// <summary>The player is caught strictly nearer than this.</summary>
    public const float KillDistance = 3f;

    /// <summary>Seconds between two steps of every pursuit.</summary>
    public const float PursuitStep = 0.3f;

    /// <summary>Seconds he stands and looks around before he listens and looks again.</summary>
    public const float SearchPause = 2f;

    /// <summary>Seconds of rage between two traps dropped behind him.</summary>
    public const float TrapDropInterval = 20f;

    /// <summary>The menu scene's index.</summary>
    public const int MenuScene = 0;

    /// <summary>The interactive layer's ray mask (layer 9).</summary>
    public const int InteractiveMask = 512;

    /// <summary>Length of the ground test under his feet.</summary>
    public const float GroundRayLength = 1.8f;

    /// <summary>
    /// The ground test starts this far above his feet: his feet stand exactly on the floor, and a ray that starts
    /// on or inside a floor's box (a stair's block) would not see it.
    /// </summary>
    public const float GroundRayLift = 1f;

    /// <summary>The player body: the parent of the object that carries <see cref="Player"/>.</summary>
    public GameObject player = null!;

    /// <summary>His own navigation agent.</summary>
    public NavMeshAgent ai = null!;

    /// <summary>Ray mask of the interactive layer, set at creation.</summary>
    public int layerInteractive;

    /// <summary>The first interactive object the door ray touched since it last touched nothing.</summary>
    public GameObject? door;

    /// <summary>The patrol targets: the ones set in the scene, then every object tagged "WalkPoint".</summary>
    public List<GameObject> walkPoints = new();

    /// <summary>Index of the current patrol target.</summary>
    public int currentPoint;

    /// <summary>A look-around is playing.</summary>
    public bool looking;

    /// <summary>A chase by sight or by ear, or the search pause that ends one, is under way.</summary>
    public bool aggro;

    /// <summary>The rage has started; it lasts for the rest of the game scene.</summary>
    public bool callAggro;

    /// <summary>His own audio source: footsteps, blows, rage.</summary>
    public AudioSource audioSource = null!;

    /// <summary>His weapons by id: 0 axe, 1 machete, 2 sledgehammer.</summary>
    public GameObject[] weapons = Array.Empty<GameObject>();

    /// <summary>Where he stood at creation; a restart puts him back there.</summary>
    public Vector3 spawnPos;

    /// <summary>Resurrections a game allows.</summary>
    public const int maxResurrects = 1;

    /// <summary>Resurrections used in this game scene.</summary>
    public int ressurects;

    /// <summary>The loaded weapon, which also picks the kill.</summary>
    public int currentWeapon;

    /// <summary>The camera mount on his figure, with its own animator, that carries the view in two of the kills.</summary>
    public GameObject? cameraPointAnim;

    /// <summary>The running chase by ear.</summary>
    public Coroutine? noiseFollow;

    /// <summary>The running chase by sight.</summary>
    public Coroutine? visionFollow;

    /// <summary>The running rage.</summary>
    public Coroutine? rageCall;

    /// <summary>The pool of traps the rage drops behind him: its children.</summary>
    public GameObject? bossTrapPull;

    /// <summary>Footstep clips by ground surface: 0 wood, 1 basement, 2 stairs.</summary>
    public StepSound[] stepSounds = Array.Empty<StepSound>();

    /// <summary>The ground test's one-entry hit buffer, reused by every step.</summary>
    public readonly RaycastHit[] rayOutGround = new RaycastHit[1];

    /// <summary>The ground surface last found under him.</summary>
    public int groundColliderIndex;

    /// <summary>Hit points set at the game scene's set-up.</summary>
    public int maxHp;

    /// <summary>Hit points left.</summary>
    public int hp;

    /// <summary>Half-width of the vision cone in degrees.</summary>
    public int agroAngle = 120;

    /// <summary>Seconds a chase by sight runs before it checks that the player is still seen.</summary>
    public float agroTime = 5f;

    /// <summary>The animator that plays the look-around.</summary>
    public Animator animator = null!;

    // Not in the list above: collaborators found at creation, the reused waits, and the view taken by a kill.
    private AudioManager? _audioManager;
    private CanvasManager? _canvasManager;
    private Transform? _killCamera;
    private float _stepVolume = 0.8f;
    private readonly WaitSeconds _pursuitWait = new(PursuitStep);
    private readonly WaitSeconds _searchWait = new(SearchPause);

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>()!;
        foreach (var point in GameObject.FindGameObjectsWithTag("WalkPoint"))
            walkPoints.Add(point);
        // The player's view sits under the body; a view without a body above it is its own body.
        var view = EngineObject.FindObjectOfType<Player>();
        if (view != null)
            player = (view.Transform.Parent ?? view.Transform).GameObject;
        ai = GetComponent<NavMeshAgent>()!;
        // The rig's speed until the set-up gives the mode's.
        if (ai != null)
            PlaySpeed = ai.Speed;
        layerInteractive = InteractiveMask;
        if (animator == null)
            animator = GetComponent<Animator>()!;
        _audioManager = EngineObject.FindObjectOfType<AudioManager>();
        _canvasManager = EngineObject.FindObjectOfType<CanvasManager>();
        currentPoint = NextRandomPoint();
        GoToWalkPoint();
        spawnPos = Transform.Position;
    }

    // Scenes that hold him only as a figure (an ending's set, a set-up check) have no route, agent or player: he stands.
    private bool CanAct => player != null && ai != null && walkPoints.Count > 0;

    private void GoToWalkPoint()
    {
        if (CanAct)
            ai.SetDestination(walkPoints[currentPoint].Transform.Position);
    }

    protected override void Update()
    {
        if (!CanAct)
            return;
        DoorRay();
        // A point behind a locked door is reached as near as he can get to it: at the end of his path.
        if (looking == false && aggro == false && (Vector3.Distance(Transform.Position, walkPoints[currentPoint].Transform.Position) < ArrivalDistance
            || ai.HasPath && ai.RemainingDistance < ArrivalDistance))
        {
            animator.SetTrigger("Look");
            looking = true;
        }
        if (aggro || callAggro)
            return;
        if (PlayerVisible())
        {
            aggro = true;
            visionFollow = StartCoroutine(AggroFromVision());
        }
        else if (NoiseVisible())
        {
            aggro = true;
            noiseFollow = StartCoroutine(AggroFromNoise());
        }
    }

    private void DoorRay()
    {
        if (!Physics.Raycast(Transform.Position + Vector3.UnitY * DoorRayHeight, Transform.Forward, out var hit, DoorRayLength, layerInteractive))
        {
            door = null;
            return;
        }
        if (door != null)
            return;
        door = hit.GameObject;
        var interactive = door.GetComponentInParent<Interactive>();
        if (interactive != null && interactive.door && !interactive.active)
            interactive.Interact();
    }

    /// <summary>The police have been called: hunt the player without end.</summary>
    public void RageCall() => rageCall = StartCoroutine(RageFollow());

    /// <summary>Animation event at the end of the look-around: on to another walk point.</summary>
    public void WaitLookAroundCallback()
    {
        looking = false;
        currentPoint = NextRandomPoint();
        GoToWalkPoint();
    }

    /// <summary>The agent's speed.</summary>
    public void SetAiSpeed(float value)
    {
        if (ai != null)
            ai.Speed = value;
    }

    /// <summary>His speed for the game, as the set-up gave it for the mode; a restart puts him back to it.</summary>
    public float PlaySpeed { get; private set; }

    /// <summary>Sets his speed for the game: now, and again at every restart.</summary>
    public void SetPlaySpeed(float value)
    {
        PlaySpeed = value;
        SetAiSpeed(value);
    }

    /// <summary>Half-width of the vision cone in degrees.</summary>
    public void SetAgroAngle(int value) => agroAngle = value;

    /// <summary>How long a chase by sight runs before it checks the player is still seen.</summary>
    public void SetAgroTime(float value) => agroTime = value;

    /// <summary>Opens a closed door as his door ray does (nothing in the game calls it).</summary>
    public void OpenDoor(Interactive doorInteractive) => doorInteractive.Interact();

    /// <summary>True when the player is inside the cone and the first thing on the sight line is the player.</summary>
    public bool PlayerVisible() => Sees(Transform.Position, Transform.Forward, agroAngle, player.Transform.Position);

    /// <summary>
    /// The sight test, for a killer whose feet are at <paramref name="at"/>, facing <paramref name="facing"/>, with a
    /// cone of half-width <paramref name="halfAngle"/> degrees (over 180 sees all round), and a player's body at
    /// <paramref name="body"/>: true when the body is inside the cone and the first thing on the sight line is the
    /// player. With <paramref name="hits"/> (a forecast of where both will be) the line only has to be clear of
    /// walls up to the body, whose colliders and his own stand elsewhere by then; a little short of his reach
    /// already counts there, as the body is broad. A forecast may also name colliders that will not be in the way by
    /// then (<paramref name="gone"/>: a shut door he opens on his way).
    /// </summary>
    public static bool Sees(Vector3 at, Vector3 facing, float halfAngle, Vector3 body, RaycastHit[]? hits = null, Func<Collider, bool>? gone = null)
    {
        var sight = body - Vector3.UnitY * SightTargetDrop - at;
        if (!(Angle(facing, sight) < halfAngle))
            return false;
        var eye = at + Vector3.UnitY * SightRayHeight;
        if (hits is null)
            return Physics.Raycast(eye, sight, out var hit, SightRayLength) && hit.Collider.CompareTag("Player");
        var length = sight.Length();
        if (length > SightRayLength + BodyReach || length < 1e-3f)
            return false;
        var reach = MathF.Min(SightRayLength, length - BodyReach);
        if (reach <= 0f)
            return true;
        var n = Physics.RaycastNonAlloc(eye, sight, hits, reach);
        for (var i = 0; i < n; i++)
        {
            var c = hits[i].Collider;
            if (!c.CompareTag("Player") && !c.CompareTag("Live") && gone?.Invoke(c) != true)
                return false;
        }
        return true;
    }

    /// <summary>True when the player is loud enough to be heard.</summary>
    public bool NoiseVisible() => Player.noiseLevel > NoiseStartThreshold;

    /// <summary>True when the player has gone quiet.</summary>
    public bool NoiseHold() => Player.noiseLevel <= NoiseEndThreshold;

    /// <summary>True when the player is within reach.</summary>
    public bool PlayerIsNear() => Vector3.Distance(Transform.Position, player.Transform.Position) < KillDistance;

    /// <summary>A walk point other than the current one (the current one when there is no other to choose).</summary>
    public int NextRandomPoint()
    {
        // With fewer than two points no other can be drawn: the draw would never end.
        if (walkPoints.Count < 2)
            return currentPoint;
        int r;
        do
            r = Rng.Range(0, walkPoints.Count);
        while (r == currentPoint);
        return r;
    }

    /// <summary>The chase by sight: to the player every step, a kill within reach, a check that he is still seen every period.</summary>
    public IEnumerator AggroFromVision()
    {
        _audioManager?.PlayAction();
        var timer = 0f;
        while (aggro)
        {
            ai.SetDestination(player.Transform.Position);
            if (PlayerIsNear())
            {
                KillPlayer();
                yield break;
            }
            yield return _pursuitWait;
            timer += PursuitStep;
            if (timer >= agroTime)
            {
                if (!PlayerVisible())
                {
                    StartCoroutine(StopAggro());
                    yield break;
                }
                timer = 0f;
            }
        }
    }

    /// <summary>The chase by ear: to the player every step until he is seen or has gone quiet; it never kills.</summary>
    public IEnumerator AggroFromNoise()
    {
        while (aggro)
        {
            ai.SetDestination(player.Transform.Position);
            if (PlayerVisible())
            {
                visionFollow = StartCoroutine(AggroFromVision());
                yield break;
            }
            if (NoiseHold())
            {
                StartCoroutine(StopAggro());
                yield break;
            }
            yield return _pursuitWait;
        }
    }

    /// <summary>The search pause: he stops and looks around, the calm returns, the noise is forgotten.</summary>
    public IEnumerator StopAggro()
    {
        animator.SetTrigger("Look");
        ai.SetDestination(Transform.Position);
        looking = true;
        if (aggro)
            _audioManager?.PlayAtmosphere();
        Player.ClearNoise();
        yield return _searchWait;
        aggro = false;
    }

    /// <summary>The rage: to the player every step, whatever he sees or hears, dropping a trap every 20 s.</summary>
    public IEnumerator RageFollow()
    {
        callAggro = true;
        var trapTimer = 0f;
        while (true)
        {
            ai.SetDestination(player.Transform.Position);
            if (PlayerIsNear())
            {
                KillPlayer();
                yield break;
            }
            yield return _pursuitWait;
            trapTimer += PursuitStep;
            if (trapTimer >= TrapDropInterval)
            {
                DropTrap();
                trapTimer = 0f;
            }
        }
    }

    // An empty pool drops nothing: the rage goes on without traps.
    private void DropTrap()
    {
        if (bossTrapPull == null || bossTrapPull.Transform.ChildCount == 0)
            return;
        var trap = bossTrapPull.Transform.GetChild(0);
        trap.SetParent(null);
        trap.Position = Transform.Position;
        trap.GameObject.SetActive(true);
    }

    /// <summary>Kills the player once per life, however many pursuits catch him in the same frame.</summary>
    public void KillPlayer()
    {
        if (Player.isDead)
            return;
        Player.isDead = true;
        Kill(currentWeapon);
    }

    /// <summary>Stops him, takes the view from the player and plays the kill of the weapon.</summary>
    public void Kill(int killIdEffect)
    {
        var view = Camera.Main!.Transform;
        _killCamera = view;
        StopAllCoroutines();
        ai.IsStopped = true;
        ai.Speed = 0f;
        view.SetParent(null);
        player.SetActive(false);
        // The kill takes the whole view: a telephone or safe window left open would hide it.
        _canvasManager?.CloseRunningWindows();
        switch (killIdEffect)
        {
            case 1:
                GetComponent<Animator>()!.SetTrigger("attack");
                MountView(view, "dead1");
                Invoke(nameof(LoadMenu), 1.5f);
                break;
            case 0:
                var at = Transform.Position;
                view.Position = at + Transform.Forward + Vector3.UnitY * 3.6f;
                view.LookAt(at + Vector3.UnitY * 3.7f);
                Invoke(nameof(LoadScene0), 0.7f);
                break;
            default:
                GetComponent<Animator>()!.SetTrigger("attack2");
                MountView(view, "dead2");
                _canvasManager?.bloodBackground?.SetActive(true);
                Invoke(nameof(LoadMenu), 2.5f);
                break;
        }
    }

    private void MountView(Transform view, string trigger)
    {
        var mount = cameraPointAnim!;
        view.SetParent(mount.Transform);
        view.LocalPosition = Vector3.Zero;
        view.LocalRotation = Quaternion.Identity;
        var mountAnimator = mount.GetComponent<Animator>()!;
        mountAnimator.Enabled = true;
        mountAnimator.SetTrigger(trigger);
    }

    /// <summary>The axe kill's lurch: the view moves a fifth of a unit on, then the death window or the menu.</summary>
    public void LoadScene0()
    {
        var view = _killCamera ?? Camera.Main!.Transform;
        view.Position += view.Forward * 0.2f;
        Invoke(nameof(LoadMenu), 0.5f);
    }

    /// <summary>The first death offers the death window; a later one goes back to the menu.</summary>
    public void LoadMenu()
    {
        // A house without its HUD (checks, tests) has no death window: the menu takes its place.
        if (_canvasManager == null)
            SceneManager.LoadScene(MenuScene);
        else if (ressurects < maxResurrects)
            _canvasManager.ShowDeadWindow(true);
        else
            _canvasManager.GoToMainMenu();
    }

    /// <summary>One gunshot hit; the last hit point lost starts the gun ending.</summary>
    public void TakeDamage()
    {
        hp -= 1;
        if (hp <= 0)
            _canvasManager?.PlayCutScene(EndingIds.Gun);
    }

    /// <summary>Both the maximum and the current hit points.</summary>
    public void SetMaxHpValue(int _maxHp)
    {
        maxHp = _maxHp;
        hp = _maxHp;
    }

    /// <summary>Puts him back at his spawn point after the player's resurrection: on patrol, or back in his rage.</summary>
    public void Restart()
    {
        ressurects += 1;
        GameObject.SetActive(false);
        aggro = false;
        Transform.Position = spawnPos;
        GameObject.SetActive(true);
        ai.IsStopped = false;
        ai.Speed = PlaySpeed;
        GetComponent<Animator>()!.Play("Walk");
        // A kill during a look-around cut its animation short, so the call that ends it never comes; left set, the
        // flag would keep him from looking round at any walk point again and he would stand at the next for good.
        looking = false;
        _audioManager?.PlayAtmosphere();
        if (callAggro)
        {
            rageCall = StartCoroutine(RageFollow());
        }
        else
        {
            currentPoint = NextRandomPoint();
            GoToWalkPoint();
            // Set back at his start he still faced the place of the kill, where the player comes back: he
            // starts over on his new round instead.
            if (CanAct)
                ai.FacePath();
        }
    }

    /// <summary>Shows the weapon of that id and records it.</summary>
    public void LoadWeapon(int weaponId)
    {
        currentWeapon = weaponId;
        if (weaponId >= 0 && weaponId < weapons.Length)
            weapons[weaponId].SetActive(true);
    }

    /// <summary>Hides every weapon.</summary>
    public void DisableWeapons()
    {
        foreach (var weapon in weapons)
            weapon.SetActive(false);
    }

    /// <summary>Animation event of his walk: one footstep of the floor under him, never the same clip twice running.</summary>
    public void PlayStepSound()
    {
        var origin = Transform.Position + Vector3.UnitY * GroundRayLift;
        if (Physics.RaycastNonAlloc(origin, -Vector3.UnitY, rayOutGround, GroundRayLength) > 0)
        {
            var ground = rayOutGround[0].Collider;
            if (ground.CompareTag("Wood"))
                (_stepVolume, groundColliderIndex) = (0.8f, 0);
            else if (ground.CompareTag("Basement"))
                (_stepVolume, groundColliderIndex) = (1f, 1);
            else if (ground.CompareTag("Stairs"))
                (_stepVolume, groundColliderIndex) = (0.8f, 2);
        }
        // A figure without step clips (an ending's stand-in) walks silently.
        if (groundColliderIndex >= stepSounds.Length || audioSource == null)
            return;
        // The group swaps the clip it draws into its first slot, so the next step draws another.
        var clip = stepSounds[groundColliderIndex].Next();
        audioSource.Clip = clip;
        audioSource.PlayOneShot(clip, _stepVolume);
    }

    private static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        var cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
