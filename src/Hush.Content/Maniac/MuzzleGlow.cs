using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Maniac;

/// <summary>Lights the room for the instant the muzzle flash burns.</summary>
public sealed class MuzzleGlow : Component
{
    /// <summary>The flash's brightness at its start.</summary>
    public const float Peak = 3f;

    /// <summary>Seconds it takes to die away.</summary>
    public const float Fade = 0.09f;

    private ParticleEffect _fire = null!;
    private Light _light = null!;
    private float _left;
    private bool _was;

    protected override void Awake()
    {
        _fire = GetComponent<ParticleEffect>()!;
        _light = GetComponent<Light>()!;
    }

    protected override void LateUpdate()
    {
        if (_fire.IsPlaying && !_was)
            _left = Fade;
        _was = _fire.IsPlaying;
        _left = MathF.Max(0f, _left - Time.DeltaTime);
        _light.Intensity = Peak * _left / Fade;
    }
}
