namespace Hush.Engine.Audio;

/// <summary>
/// The game's own mix: every voice read from its clip (resampled to the output rate), dulled by its low-pass,
/// panned and summed into one interleaved stereo stream. Commands arrive in batches from the game's thread; the
/// output may be pulled on the audio thread, so both sides take one lock, the game's side once a frame.
/// </summary>
public sealed class Mixer : IMixSource
{
    /// <summary>Frames per second of the mix.</summary>
    public const int SampleRate = 48000;

    /// <summary>Voices that can sound at once; a play beyond them is dropped.</summary>
    public const int MaxVoices = 128;

    /// <summary>A cutoff at or above this leaves a voice unfiltered.</summary>
    public const float OpenCutoff = 20000f;

    private readonly Slot[] _slots = new Slot[MaxVoices];
    private readonly Dictionary<int, int> _slotOf = new(MaxVoices);
    private readonly Stack<int> _free = new(MaxVoices);
    private readonly object _gate = new();
    private bool _warnedFull;

    /// <summary>An empty mix: silence until voices are played.</summary>
    public Mixer()
    {
        for (var i = MaxVoices - 1; i >= 0; i--)
            _free.Push(i);
    }

    /// <summary>Voices sounding or held.</summary>
    public int ActiveVoices
    {
        get
        {
            lock (_gate)
                return _slotOf.Count;
        }
    }

    /// <summary>Applies a frame's commands in order.</summary>
    internal void Apply(ReadOnlySpan<MixCommand> commands)
    {
        if (commands.IsEmpty)
            return;
        lock (_gate)
        {
            foreach (var c in commands)
                Apply(c);
        }
    }

    /// <inheritdoc/>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0)
            return;
        lock (_gate)
        {
            for (var i = 0; i < MaxVoices; i++)
            {
                ref var s = ref _slots[i];
                if (s.Clip is null || s.Paused)
                    continue;
                if (!MixVoice(ref s, stereo, frames))
                    Free(i);
            }
        }
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    /// <summary>
    /// The left and right gains of a voice at <paramref name="gain"/> placed at <paramref name="pan"/> (-1 left to 1
    /// right): each ear follows a quarter sine in its cubic form, <see cref="CentreLevel"/> in the middle and full on
    /// its own side, the law the sound card's mixing gave our voices before the game mixed them itself, so nothing
    /// sounds louder or softer than it did.
    /// </summary>
    public static (float Left, float Right) PanGains(float gain, float pan)
    {
        var left = 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
        var right = 1f - left;
        return (gain * 0.5f * left * (3f - left * left), gain * 0.5f * right * (3f - right * right));
    }

    /// <summary>What each ear gets of a centred voice.</summary>
    public const float CentreLevel = 0.6875f;

    /// <summary>The step of a two-stage one-pole low-pass at <paramref name="cutoff"/> Hz; 1 passes everything.</summary>
    public static float FilterStep(float cutoff)
    {
        if (!(cutoff < OpenCutoff))
            return 1f;
        return 1f - MathF.Exp(-2f * MathF.PI * MathF.Max(cutoff, 20f) / SampleRate);
    }

    private void Apply(in MixCommand c)
    {
        if (c.Kind == MixCommandKind.Play)
        {
            Start(c);
            return;
        }
        if (!_slotOf.TryGetValue(c.Voice, out var index))
            return;
        ref var s = ref _slots[index];
        switch (c.Kind)
        {
            case MixCommandKind.Stop:
                Free(index);
                break;
            case MixCommandKind.Pause:
                s.Paused = true;
                break;
            case MixCommandKind.Resume:
                s.Paused = false;
                break;
            case MixCommandKind.Gain:
                (s.TargetLeft, s.TargetRight) = PanGains(c.Gain, c.Pan);
                break;
            case MixCommandKind.LowPass:
                s.TargetStep = FilterStep(c.Cutoff);
                break;
        }
        // A voice not heard yet starts where it was set in the same frame: gliding there would let its attack through.
        if (s.Fresh)
            (s.Left, s.Right, s.Step) = (s.TargetLeft, s.TargetRight, s.TargetStep);
    }

    private void Start(in MixCommand c)
    {
        var clip = c.Clip!;
        if (clip.SampleCount == 0 || _slotOf.ContainsKey(c.Voice))
            return;
        if (_free.Count == 0)
        {
            if (!_warnedFull)
                Log.Warning($"All {MaxVoices} voices of the mix are sounding; '{clip.Name}' and later plays beyond them are dropped.");
            _warnedFull = true;
            return;
        }
        var index = _free.Pop();
        _slotOf[c.Voice] = index;
        ref var s = ref _slots[index];
        var (left, right) = PanGains(c.Gain, c.Pan);
        var step = FilterStep(c.Cutoff);
        s = new Slot
        {
            Voice = c.Voice,
            Clip = clip,
            Loop = c.Loop,
            Rate = (double)clip.SampleRate / SampleRate,
            Left = left,
            Right = right,
            TargetLeft = left,
            TargetRight = right,
            Step = step,
            TargetStep = step,
            Fresh = true,
        };
    }

    private void Free(int index)
    {
        ref var s = ref _slots[index];
        _slotOf.Remove(s.Voice);
        s = default;
        _free.Push(index);
    }

    // Mixes one voice into the block; false once a voice that does not loop has run out.
    private static bool MixVoice(ref Slot s, Span<float> stereo, int frames)
    {
        var samples = s.Clip!.Samples;
        var count = samples.Length;
        var position = s.Position;
        var rate = s.Rate;
        // Gain and filter changes glide over the block, so a step of either is never heard as a click.
        var left = s.Left;
        var right = s.Right;
        var dLeft = (s.TargetLeft - left) / frames;
        var dRight = (s.TargetRight - right) / frames;
        var step = s.Step;
        var dStep = (s.TargetStep - step) / frames;
        var z1 = s.Z1;
        var z2 = s.Z2;
        var alive = true;
        for (var i = 0; i < frames; i++)
        {
            var at = (int)position;
            var frac = (float)(position - at);
            var a = samples[at];
            var next = at + 1 < count ? samples[at + 1] : s.Loop ? samples[0] : 0f;
            var x = a + (next - a) * frac;
            z1 += step * (x - z1);
            z2 += step * (z1 - z2);
            stereo[2 * i] += z2 * left;
            stereo[2 * i + 1] += z2 * right;
            left += dLeft;
            right += dRight;
            step += dStep;
            position += rate;
            if (position >= count)
            {
                if (!s.Loop)
                {
                    alive = false;
                    break;
                }
                position -= count;
            }
        }
        s.Fresh = false;
        s.Position = position;
        s.Left = s.TargetLeft;
        s.Right = s.TargetRight;
        s.Step = s.TargetStep;
        s.Z1 = z1;
        s.Z2 = z2;
        return alive;
    }

    private struct Slot
    {
        public int Voice;
        public AudioClip? Clip;
        public bool Loop;
        public bool Paused;
        public bool Fresh;
        public double Position;
        public double Rate;
        public float Left;
        public float Right;
        public float TargetLeft;
        public float TargetRight;
        public float Step;
        public float TargetStep;
        public float Z1;
        public float Z2;
    }
}
