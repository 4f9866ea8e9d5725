using System.Collections;
using Hush.Engine.Audio;
using Hush.Engine.Core;

namespace Hush.Game.Endings;

/// <summary>The house's music: calm ambience, the chase, and the stings of an ending.</summary>
public sealed class AudioManager : Component
{
    // Each cross-fade moves a tenth of the way per step, so it always takes this many steps.
    private const int FadeSteps = 10;
    private const float ChaseFadeSeconds = 1f;
    private const float AmbienceFadeSeconds = 5f;

    private static readonly WaitSeconds ChaseStep = new(ChaseFadeSeconds / FadeSteps);
    private static readonly WaitSeconds AmbienceStep = new(AmbienceFadeSeconds / FadeSteps);

    public AudioSource? atmosphere;
    public AudioSource? action;
    public AudioClip? ending;
    public AudioClip? endingLast;
    public AudioClip? takeItem;
    public bool inProgress;

    /// <summary>Cross-fades to the chase music over 1 s, restarting it from its beginning.</summary>
    public void PlayAction()
    {
        if (inProgress)
            StopAllCoroutines();
        StartCoroutine(LerpToAction());
    }

    /// <summary>Cross-fades back to the ambience over 5 s, restarting it from its beginning.</summary>
    public void PlayAtmosphere()
    {
        if (inProgress)
            StopAllCoroutines();
        StartCoroutine(LerpToAtmpsphere());
    }

    /// <summary>Silences both pieces and plays the sting at the start of an ending.</summary>
    public void PlayEnding()
    {
        StopAllCoroutines();
        inProgress = false;
        atmosphere!.Stop();
        action!.Stop();
        action.Volume = 1f;
        action.PlayOneShot(ending);
    }

    /// <summary>The sting when the ending window shows.</summary>
    public void PlayLastEnd()
    {
        action!.Volume = 1f;
        action.Stop();
        action.PlayOneShot(endingLast);
    }

    private IEnumerator LerpToAction()
    {
        action!.Volume = 0f;
        action.Play();
        inProgress = true;
        // The levels come from the step count, not from the current volumes: a fade that cuts into another
        // starts again from its own first step.
        for (var step = 1; step <= FadeSteps; step++)
        {
            yield return ChaseStep;
            var ambience = 1f - step / (float)FadeSteps;
            atmosphere!.Volume = ambience;
            action.Volume = 1f - ambience;
        }
        atmosphere!.Stop();
        inProgress = false;
    }

    private IEnumerator LerpToAtmpsphere()
    {
        atmosphere!.Volume = 0f;
        atmosphere.Play();
        inProgress = true;
        for (var step = 1; step <= FadeSteps; step++)
        {
            yield return AmbienceStep;
            var chase = 1f - step / (float)FadeSteps;
            atmosphere.Volume = 1f - chase;
            action!.Volume = chase;
        }
        action!.Stop();
        inProgress = false;
    }
}
