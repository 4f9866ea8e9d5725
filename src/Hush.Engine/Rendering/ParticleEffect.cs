using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Rendering;

/// <summary>
/// Blood, a muzzle flash or dust: particles born at the object's place, moved in game time (they hang still while
/// the game is paused) and drawn as small soft quads facing the camera.
/// </summary>
public sealed class ParticleEffect : Component
{
    private static readonly List<ParticleEffect> Scratch = new();
    private Particle[] _particles = new Particle[64];
    private Random _random = new(7);
    private float _playTime;
    private float _emitDebt;

    /// <summary>The look the settings came from.</summary>
    public ParticleKind Kind { get; private set; }

    /// <summary>Particles born per second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles born at once when play starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds the effect emits for (looping effects start over).</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts over when the duration ends.</summary>
    public bool Looping { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Speed at birth along the object's forward, spread by <see cref="Spread"/>.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>0 straight along forward, 1 in every direction.</summary>
    public float Spread { get; set; } = 0.5f;

    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Size at birth and at death, in units.</summary>
    public Vector2 Size { get; set; } = new(0.1f, 0.1f);

    /// <summary>Half-size of the box around the object in which particles are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Colour at birth (RGBA); the alpha fades to 0 over the lifetime.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Glows by itself instead of being lit (flashes, sparks).</summary>
    public bool Glows { get; set; }

    /// <summary>Starts playing whenever the object is shown.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True while it emits.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Live particles; the first <see cref="Count"/> entries of <see cref="Particles"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The particle buffer; entries past <see cref="Count"/> are dead.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Takes the settings of <paramref name="kind"/>.</summary>
    public void Use(ParticleKind kind)
    {
        Kind = kind;
        ParticlePresets.Apply(this, kind);
    }

    /// <summary>Starts emitting from the beginning; with children, their effects too.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static e => e.PlayOwn());

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop(bool withChildren = true) => ForEach(withChildren, static e => e.IsPlaying = false);

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => Count = 0;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        RenderSystem.Instance.Add(this);
        if (PlayOnEnable)
            PlayOwn();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        RenderSystem.Instance.Remove(this);
        IsPlaying = false;
        Count = 0;
    }

    /// <inheritdoc/>
    protected override void OnCloned()
    {
        _particles = new Particle[_particles.Length];
        _random = new Random(7);
        Count = 0;
    }

    /// <inheritdoc/>
    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>Advances the effect by <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f)
            return;
        Age(dt);
        if (!IsPlaying)
            return;
        _playTime += dt;
        _emitDebt += Rate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Emit();
        }
        if (_playTime >= Duration)
        {
            if (Looping)
                _playTime -= Duration;
            else
                IsPlaying = false;
        }
    }

    private void PlayOwn()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0f;
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0, -Gravity * dt, 0);
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--Count];
                i--;
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }
    }

    private void Emit()
    {
        if (Count == _particles.Length)
            return;
        var dir = Vector3.Normalize(Transform.Forward + RandomInBall() * (Spread * 2f) + new Vector3(0, 1e-4f, 0));
        _particles[Count++] = new Particle
        {
            Position = Transform.Position + RandomInBall() * (Size.X * 0.5f) + RandomInBall() * Area,
            Velocity = dir * Speed * (0.6f + 0.8f * (float)_random.NextDouble()),
            Lifetime = Lifetime * (0.7f + 0.6f * (float)_random.NextDouble()),
        };
    }

    private Vector3 RandomInBall()
    {
        while (true)
        {
            var v = new Vector3((float)_random.NextDouble(), (float)_random.NextDouble(), (float)_random.NextDouble()) * 2f - Vector3.One;
            if (v.LengthSquared() <= 1f)
                return v;
        }
    }

    private void ForEach(bool withChildren, Action<ParticleEffect> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        Scratch.Clear();
        GameObject.GetComponentsInChildren(Scratch, includeInactive: false);
        foreach (var effect in Scratch)
            action(effect);
        Scratch.Clear();
    }
}
