using System.Numerics;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Ui;

namespace Hush.Content.Ui;

/// <summary>
/// On the first game the key card stays in a corner once the story is skipped, while the player takes the first
/// steps: it goes when they have walked a little way and had some seconds with it, or after a while in any case.
/// </summary>
public sealed class FirstSteps : Component
{
    /// <summary>Walked this far from where they stood at Skip, the player has found the keys.</summary>
    public const float Walked = 6f;

    /// <summary>The card stays at least this long after Skip, and at most <see cref="Longest"/>.</summary>
    public const float Shortest = 8f, Longest = 45f;

    /// <summary>The story window; the card waits for it to go.</summary>
    public GameObject story = null!;

    private UiGroup _group = null!;
    private Transform? _body;
    private Vector3 _from;
    private float _shownAt = -1f;
    private bool _gone;

    /// <inheritdoc/>
    protected override void Start()
    {
        _group = GetComponent<UiGroup>()!;
        _group.Alpha = 0f;
        _body = GameObject.FindWithTag("Player")?.Transform;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_gone || story.ActiveSelf || _body is null)
            return;
        if (_shownAt < 0f)
        {
            _shownAt = Time.GameTime;
            _from = _body.Position;
            _group.Fade(0f, 0.9f, 0.4f);
            return;
        }
        var shown = Time.GameTime - _shownAt;
        var moved = Vector3.Distance(_body.Position with { Y = 0f }, _from with { Y = 0f });
        if (shown >= Longest || shown >= Shortest && moved >= Walked)
        {
            _gone = true;
            _group.Fade(_group.Alpha, 0f, 1.2f);
            Log.Debug($"The key card goes after {shown:0.0} s, {moved:0.0} from where the player stood at Skip.");
        }
    }

    /// <summary>True while the card is on screen.</summary>
    public bool Showing => _shownAt >= 0f && (!_gone || _group.IsAnimating);
}
