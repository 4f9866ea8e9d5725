using System.Collections;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;

namespace Hush.Game.Maniac;

/// <summary>
/// On the killer's figure: silences his sounds while the player is on another floor, checked once a second, and
/// places his hands on two targets when a cutscene asks for it.
/// </summary>
public sealed class SoundDistance : Component, IAnimatorIk
{
    /// <summary>Height difference above which his sounds are silent.</summary>
    public const float FloorGap = 2f;

    /// <summary>Volume of his sounds while the player is on his floor.</summary>
    public const float NearVolume = 0.7f;

    /// <summary>The audio source on this object.</summary>
    public AudioSource audioSource = null!;

    /// <summary>The first object tagged "Player", found at start.</summary>
    public GameObject player = null!;

    /// <summary>The one wait every check reuses.</summary>
    public readonly WaitSeconds timeCheck = new(1f);

    /// <summary>Hand posing on.</summary>
    public bool handsIK;

    /// <summary>Weight 0..1 of the hand goals.</summary>
    public float lookWeight;

    /// <summary>Where the right hand goes.</summary>
    public Transform? rightArmTarget;

    /// <summary>Where the left hand goes.</summary>
    public Transform? leftArmTarget;

    /// <summary>The figure's animator that receives the hand goals.</summary>
    public Animator? animator;

    private bool _started;

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player")!;
        audioSource = GetComponent<AudioSource>()!;
        _started = true;
        StartCoroutine(CheckFloor());
    }

    // Hiding the figure ends its routines (a resurrection restart hides and shows him): the check starts again.
    protected override void OnEnable()
    {
        if (_started)
            StartCoroutine(CheckFloor());
    }

    private IEnumerator CheckFloor()
    {
        while (true)
        {
            audioSource.Volume = MathF.Abs(Transform.Position.Y - player.Transform.Position.Y) > FloorGap ? 0f : NearVolume;
            yield return timeCheck;
        }
    }

    /// <summary>Switches the hand posing on or off (the cutscenes).</summary>
    public void SetIkHands(bool value) => handsIK = value;

    /// <summary>Each animation update: the hands reach for their targets while posing is on.</summary>
    public void OnAnimatorIK(int layerIndex)
    {
        if (!handsIK || animator == null)
            return;
        Reach(AvatarIKGoal.RightHand, rightArmTarget);
        Reach(AvatarIKGoal.LeftHand, leftArmTarget);
    }

    private void Reach(AvatarIKGoal goal, Transform? target)
    {
        animator!.SetIKPositionWeight(goal, lookWeight);
        animator.SetIKRotationWeight(goal, lookWeight);
        if (target == null)
            return;
        animator.SetIKPosition(goal, target.Position);
        animator.SetIKRotation(goal, target.Rotation);
    }
}
