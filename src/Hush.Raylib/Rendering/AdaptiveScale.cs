namespace Hush.Raylib.Rendering;

/// <summary>
/// Chooses the 3D picture's size from the measured work of each frame: full size while frames fit the budget,
/// a step down when they run over, a step up only after a sustained stretch of headroom. The scale moves in
/// twelfths of the window's side, never below half.
/// </summary>
public sealed class AdaptiveScale
{
    /// <summary>The smallest scale it goes to.</summary>
    public const float Min = 0.5f;

    /// <summary>Twelfths of the side: the steps are 1, 11/12, 5/6, 3/4, 2/3, 7/12, 1/2.</summary>
    public const int Steps = 12;

    private const int MinLevel = Steps / 2;
    private const int Window = 20;
    // Frames after a change that are not judged: the new target is made, caches settle.
    private const int Settle = 4;
    // Stepping down aims under the budget, so that one step is usually enough.
    private const float DownAim = 0.9f;
    // A step up is taken only when the next size, if it cost its full share of pixels, would still leave this margin.
    private const float UpMargin = 0.85f;
    private const int BasePatience = 3, MaxPatience = 48;
    // A step up that has held this many windows was right: the next one may come as soon as the first did.
    private const int HeldWindows = 10;

    private readonly float[] _window = new float[Window];
    private readonly float[] _sorted = new float[Window];
    private int _filled;
    private int _skip;
    private int _level = Steps;
    private int _headroomWindows;
    // Windows of headroom wanted before stepping up from each level, learnt level by level.
    private readonly int[] _patience = new int[Steps + 1];
    private int _upFrom = -1;
    private int _windowsSinceUp = int.MaxValue;

    /// <summary>The current scale of the 3D picture's side, between <see cref="Min"/> and 1.</summary>
    public float Scale => (float)_level / Steps;

    /// <summary>The work one frame may take, in seconds.</summary>
    public float BudgetSeconds { get; set; } = 1f / 60f;

    /// <summary>Creates it at full size.</summary>
    public AdaptiveScale() => Reset();

    /// <summary>Goes back to full size and forgets what it measured.</summary>
    public void Reset()
    {
        _level = Steps;
        _filled = 0;
        _skip = 0;
        _headroomWindows = 0;
        Array.Fill(_patience, BasePatience);
        _windowsSinceUp = int.MaxValue;
        _upFrom = -1;
    }

    /// <summary>Takes the work time of one frame drawn at <see cref="Scale"/>; true when the scale changed.</summary>
    public bool Report(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            return false;
        if (_skip > 0)
        {
            _skip--;
            return false;
        }
        _window[_filled++] = seconds;
        if (_filled < Window)
            return false;
        _filled = 0;
        // The median: a single hitch (a collection, a file read) moves nothing.
        Array.Copy(_window, _sorted, Window);
        Array.Sort(_sorted);
        var typical = 0.5f * (_sorted[Window / 2 - 1] + _sorted[Window / 2]);
        return Judge(typical);
    }

    private bool Judge(float typical)
    {
        if (_windowsSinceUp != int.MaxValue && ++_windowsSinceUp >= HeldWindows)
            (_patience[_upFrom], _windowsSinceUp) = (BasePatience, int.MaxValue);
        if (typical > BudgetSeconds)
        {
            _headroomWindows = 0;
            if (_level == MinLevel)
                return false;
            // A step up that ran over at once was a mistake; wait longer before the next try.
            if (_windowsSinceUp <= 2)
                _patience[_upFrom] = Math.Min(_patience[_upFrom] * 2, MaxPatience);
            _windowsSinceUp = int.MaxValue;
            // The 3D picture's cost follows its pixel count, the square of the side.
            var wanted = Scale * MathF.Sqrt(DownAim * BudgetSeconds / typical);
            var level = Math.Clamp((int)MathF.Floor(wanted * Steps), MinLevel, _level - 1);
            return Change(level);
        }
        if (_level == Steps)
            return false;
        var up = (float)(_level + 1) / _level;
        if (typical * up * up >= UpMargin * BudgetSeconds)
        {
            _headroomWindows = 0;
            return false;
        }
        if (++_headroomWindows < _patience[_level])
            return false;
        (_windowsSinceUp, _upFrom) = (0, _level);
        return Change(_level + 1);
    }

    private bool Change(int level)
    {
        _level = level;
        _headroomWindows = 0;
        _skip = Settle;
        return true;
    }
}
