namespace Hush.Raylib.Rendering;

/// <summary>
/// Decides whether the depth of the opaque surfaces is laid down before they are lit, by trying both. The pre-pass
/// pays where many lit pixels would be hidden by nearer ones (a room's walls drawn in the same batch as the furniture
/// before them) and costs a second pass over every surface where few would: which one a view is, only the frame's cost
/// says. So from time to time it draws short runs of frames each way, in turns, and keeps the way whose frames cost
/// less until the next trial (keeping the pre-pass unless going without is clearly cheaper).
/// </summary>
public sealed class DepthChoice
{
    /// <summary>Frames drawn one way before a trial turns to the other.</summary>
    public const int RunFrames = 4;

    /// <summary>Frames measured each way in one trial.</summary>
    public const int TrialFrames = 16;

    /// <summary>Frames the choice is kept between trials.</summary>
    public const int HoldFrames = 600;

    /// <summary>
    /// How much cheaper frames without the pre-pass must be to turn it off: processor time undercounts what it saves
    /// on the clock (its shading runs on many threads), so a near tie keeps it.
    /// </summary>
    public const float OffMargin = 0.05f;

    private readonly float[] _with = new float[TrialFrames];
    private readonly float[] _without = new float[TrialFrames];
    private int _withCount, _withoutCount;
    private int _trialFrame;
    private int _held;
    private bool _trying = true;
    private bool _chosen = true;

    /// <summary>Whether the frame about to be drawn lays down the depth first.</summary>
    public bool Prepass => _trying ? _trialFrame / RunFrames % 2 == 0 : _chosen;

    /// <summary>True while the two ways are being tried against each other.</summary>
    public bool Trying => _trying;

    /// <summary>
    /// Takes the cost of the frame just drawn (its processor time, say) and whether it laid down the depth first;
    /// the first frame of each run is left out, as it may carry work of the other way.
    /// </summary>
    public void Report(float cost, bool prepass)
    {
        if (!_trying)
        {
            if (++_held >= HoldFrames)
                Restart();
            return;
        }
        if (_trialFrame % RunFrames != 0 && float.IsFinite(cost) && cost >= 0f && prepass == Prepass)
        {
            if (prepass && _withCount < TrialFrames)
                _with[_withCount++] = cost;
            else if (!prepass && _withoutCount < TrialFrames)
                _without[_withoutCount++] = cost;
        }
        _trialFrame++;
        if (_withCount < TrialFrames || _withoutCount < TrialFrames)
            return;
        // Medians: a hitch in one frame (a collection, another program's burst) moves nothing.
        Array.Sort(_with);
        Array.Sort(_without);
        _chosen = _without[TrialFrames / 2] >= _with[TrialFrames / 2] * (1f - OffMargin);
        _trying = false;
        _held = 0;
    }

    /// <summary>Forgets the trial under way and starts a new one (the picture's size changed, a new scene).</summary>
    public void Restart()
    {
        _trying = true;
        _trialFrame = 0;
        _withCount = _withoutCount = 0;
    }
}
