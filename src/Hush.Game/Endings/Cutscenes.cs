using System.Collections;
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Rendering;
using Hush.Engine.Storage;
using Hush.Game.Companion;
using Hush.Game.I18n;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Game.Ui;

namespace Hush.Game.Endings;

/// <summary>
/// Records an ending for the current mode and acts out its cutscene with the killer, the companion, the police,
/// the doors and the cutscene camera; at the scene's start it plays the intro broadcast on the television.
/// </summary>
public sealed class Cutscenes : Component
{
    /// <summary>Seconds the intro broadcast runs before the screen turns to static.</summary>
    public const float IntroSeconds = 12f;

    /// <summary>The camera move's speed for the two death scenes: a fifth of the way a second, 5 s in all.</summary>
    public const float DeathCameraSpeed = 0.2f;

    private const int Russian = 1;

    // Seconds into an ending at which its delayed steps run.
    private const float DefeatedRageAt = 3.5f;
    private const float JamesMoveAt = 2.5f;
    private const float ElizaAttackAt = 2.7f;
    private const float StabToFall = 0.7f;

    // The agent speeds of the killer in the police and trap scenes: led out, and dragging the trap.
    private const float LedOutSpeed = 1.8f;
    private const float TrappedSpeed = 1.7f;

    // Where the blood lies under each body once it has fallen, in the effect's parent's space.
    private static readonly Vector3 JamesFallenBlood = new(-1.172f, 0.116f, -0.033f);
    private static readonly Vector3 ElizaFallenBlood = new(-0.17f, 0.14f, 2.28f);

    public AudioSource? tvAudio;
    public AudioClip? tvRU;
    public AudioClip? tvEN;
    public Material? tvScreen;
    public GameObject? intro;
    public Picture? screenNoise;
    public Picture? screenJames;
    public OffScreenIndicator? indicator;
    public NavMeshAgent? jamesAi;
    public MoveToPlayer? james;
    public Animator? jamesAnimator;
    public GameObject? cameraCut;
    public GameObject? point1;
    public GameObject? point2;
    public GameObject? player;
    public Animator? cameraCutAnimator;
    public Eliza? eliza;
    public SoundDistance? jamesIK;
    public NavMeshAgent? policeAi;
    public GameObject? pointOutDoor;
    public Animator? exitDoor1;
    public Animator? exitDoor2;
    public GameObject? jamesDeathDown;
    public GameObject? jamesDeathUp;
    public ParticleEffect? jamesBlood;
    public NavMeshAgent? elizaAi;
    public GameObject? elizaKnife;
    public GameObject? elizaPoint;
    public GameObject? jamesPointE;
    public GameObject? jamesPointE2;
    public Animator? elizaAnimator;
    public Animator? doorAnimator;
    public ParticleEffect? elizaBlood;
    public GameObject? elizaDeathDown;
    public GameObject? elizaDeathUp;
    public GameObject? trapOnLeg;
    public GameObject? ventelation;

    /// <summary>The cutscene step of each ending, by ending id; filled at creation.</summary>
    public Action[] playCut = Array.Empty<Action>();

    /// <summary>Seconds of game time from the start of each ending to its window, by ending id.</summary>
    public readonly float[] duration = { 5.5f, 5.0f, 4.7f, 5.4f, 4.0f, 4.0f, 4.0f };

    private static bool Sandbox => GameMode.mode == Mode.sandbox;

    protected override void Awake()
    {
        playCut = new Action[] { EscapeThroughDoor, Police, RevengeWithGun, RescueEliza, KillEliza, RevengeWithTrap, EscapeThroughVentilation };
        tvAudio!.Clip = Translations.currentLanguage == Russian ? tvRU : tvEN;
        tvScreen!.MainPicture = screenJames;
        tvAudio.Play();
        Invoke(nameof(OffIntroTv), IntroSeconds);
    }

    /// <summary>Records ending <paramref name="id"/> for the current mode and starts its cutscene.</summary>
    public void PlayCut(int id)
    {
        PlayerPrefs.SetInt(StoredKeys.End(GameMode.mode, id), 1);
        playCut[id]();
        indicator!.DisableIndicator();
    }

    /// <summary>Ends the intro: static on the screen, and the set piece goes.</summary>
    public void OffIntroTv()
    {
        tvScreen!.MainPicture = screenNoise;
        Destroy(intro);
    }

    /// <summary>Ending 0: the front door opens onto the night, and the killer arrives too late.</summary>
    private void EscapeThroughDoor()
    {
        eliza!.GameObject.SetActive(false);
        TakeView();
        CameraPath(0);
        exitDoor2!.SetBool("open", true);
        if (Sandbox)
            return;
        FreezeJames();
        jamesAi!.Warp(point1!.Transform.Position);
        jamesAi.SetDestination(point2!.Transform.Position);
        jamesAnimator!.SetTrigger("walk");
        Invoke(nameof(PlayDefatedJames), DefeatedRageAt);
    }

    /// <summary>The killer, beaten to the door, rages.</summary>
    public void PlayDefatedJames() => jamesAnimator!.SetTrigger("rage");

    /// <summary>Ending 1: the police officer comes in by both doors and the killer is led out, head down.</summary>
    private void Police()
    {
        eliza!.GameObject.SetActive(false);
        TakeView();
        CameraPath(5);
        policeAi!.GameObject.SetActive(true);
        policeAi.SetDestination(pointOutDoor!.Transform.Position);
        exitDoor1!.SetBool("open", true);
        exitDoor2!.SetBool("open", true);
        if (Sandbox)
            return;
        james!.DisableWeapons();
        james.SetAiSpeed(LedOutSpeed);
        james.Enabled = false;
        james.StopAllCoroutines();
        jamesAi!.Warp(point1!.Transform.Position);
        jamesAi.SetDestination(pointOutDoor.Transform.Position);
        jamesAnimator!.SetTrigger("sad");
        jamesIK!.SetIkHands(true);
    }

    /// <summary>Ending 2: the killer falls to the gun, and the camera rises over him and his blood.</summary>
    private void RevengeWithGun()
    {
        james!.DisableWeapons();
        cameraCutAnimator!.Enabled = false;
        james.Enabled = false;
        james.StopAllCoroutines();
        jamesAi!.IsStopped = true;
        TakeView();
        cameraCut!.Transform.SetPositionAndRotation(jamesDeathDown!.Transform.Position, jamesDeathDown.Transform.Rotation);
        StartCoroutine(MoveBetweenPoints(jamesDeathDown.Transform, jamesDeathUp!.Transform, DeathCameraSpeed));
        jamesAnimator!.SetTrigger("death");
        jamesBlood!.GameObject.SetActive(true);
    }

    /// <summary>Ending 3: she waits in the kitchen with a knife, and stabs him as he comes through the door.</summary>
    private void RescueEliza()
    {
        // Without the killer there is nobody to ambush: the way out through the door is shown instead.
        if (Sandbox)
        {
            playCut[0]();
            return;
        }
        elizaKnife!.SetActive(true);
        elizaAi!.Warp(elizaPoint!.Transform.Position);
        elizaAi.IsStopped = true;
        eliza!.Transform.Rotation = elizaPoint.Transform.Rotation;
        elizaAnimator!.SetTrigger("stealth");
        doorAnimator!.SetBool("open", true);
        Invoke(nameof(ElizaAttack), ElizaAttackAt);
        TakeView();
        CameraPath(3);
        FreezeJames();
        jamesAi!.Warp(jamesPointE!.Transform.Position);
        jamesAi.SetDestination(jamesPointE.Transform.Position);
        jamesAi.Transform.Rotation = jamesPointE.Transform.Rotation;
        jamesAnimator!.SetTrigger("look");
        Invoke(nameof(JamesMove), JamesMoveAt);
    }

    /// <summary>He steps towards the kitchen.</summary>
    public void JamesMove()
    {
        jamesAnimator!.SetTrigger("walk");
        jamesAi!.SetDestination(jamesPointE2!.Transform.Position);
    }

    /// <summary>She strikes; he falls a moment later.</summary>
    public void ElizaAttack()
    {
        elizaAnimator!.SetTrigger("attack");
        Invoke(nameof(JamesDeath2), StabToFall);
    }

    /// <summary>He drops to his knees and bleeds.</summary>
    public void JamesDeath2()
    {
        jamesAnimator!.SetTrigger("death2");
        jamesAi!.IsStopped = true;
        jamesBlood!.Transform.LocalPosition = JamesFallenBlood;
        jamesBlood.GameObject.SetActive(true);
    }

    /// <summary>Ending 4: the player's shot kills her.</summary>
    private void KillEliza()
    {
        if (!Sandbox)
        {
            james!.DisableWeapons();
            james.Enabled = false;
            james.StopAllCoroutines();
            jamesAi!.IsStopped = true;
            james.GameObject.SetActive(false);
        }
        TakeView();
        elizaAi!.IsStopped = true;
        if (eliza!.standing)
        {
            cameraCutAnimator!.Enabled = false;
            StartCoroutine(MoveBetweenPoints(elizaDeathDown!.Transform, elizaDeathUp!.Transform, DeathCameraSpeed));
            elizaAnimator!.SetTrigger("death");
            elizaBlood!.Transform.LocalPosition = ElizaFallenBlood;
        }
        else
        {
            CameraPath(4);
        }
        elizaBlood!.GameObject.SetActive(true);
    }

    /// <summary>Ending 5: the killer is caught in the trap and drags it while the front door opens.</summary>
    private void RevengeWithTrap()
    {
        eliza!.GameObject.SetActive(false);
        james!.SetAiSpeed(TrappedSpeed);
        TakeView();
        CameraPath(5);
        FreezeJames();
        jamesAi!.Warp(point1!.Transform.Position);
        jamesAi.SetDestination(point2!.Transform.Position);
        jamesAnimator!.SetTrigger("trap");
        trapOnLeg!.SetActive(true);
        exitDoor1!.SetBool("open", true);
        exitDoor2!.SetBool("open", true);
    }

    /// <summary>Ending 6: the crawl through the ventilation shaft into the open.</summary>
    private void EscapeThroughVentilation()
    {
        if (!Sandbox)
        {
            james!.Enabled = false;
            jamesAi!.IsStopped = true;
            jamesAi.GameObject.SetActive(false);
            james.StopAllCoroutines();
        }
        ventelation!.SetActive(true);
        TakeView();
        CameraPath(6);
    }

    /// <summary>
    /// Moves the cutscene camera from <paramref name="start"/> to <paramref name="end"/>, a fraction
    /// <paramref name="speed"/> of the way per second: the position swings about the world's origin, the rotation
    /// turns evenly, and the last frame lands exactly on <paramref name="end"/>.
    /// </summary>
    public IEnumerator MoveBetweenPoints(Transform start, Transform end, float speed)
    {
        var camera = cameraCut!.Transform;
        var v = 0f;
        while (true)
        {
            v += Time.DeltaTime * speed;
            // The last step lands on the end place itself, not on a rounding of it.
            if (v >= 1f)
                camera.SetPositionAndRotation(end.Position, end.Rotation);
            else
                camera.SetPositionAndRotation(Rotations.Slerp(start.Position, end.Position, v), Quaternion.Slerp(start.Rotation, end.Rotation, v));
            yield return null;
            if (v >= 1f)
                yield break;
        }
    }

    private void TakeView()
    {
        player!.SetActive(false);
        cameraCut!.SetActive(true);
    }

    private void FreezeJames()
    {
        james!.DisableWeapons();
        james.Enabled = false;
        james.StopAllCoroutines();
    }

    private void CameraPath(int path) => cameraCutAnimator!.SetInteger("end", path);
}
