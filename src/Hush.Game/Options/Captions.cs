using System.Numerics;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Ui;

namespace Hush.Game.Options;

/// <summary>
/// Captions for the sounds that matter, drawn at the bottom of the screen like film subtitles when the setting is
/// on: the killer's footsteps and the loose boards and treads that creak under him, with the side they come from, doors opening and closing nearby, his rage and the
/// scares. It listens to every clip the sound system starts and knows the cues by their clips' names.
/// </summary>
public sealed class Captions : Component
{
    /// <summary>Real seconds a caption stays.</summary>
    public const float HoldSeconds = 3f;

    /// <summary>Height above the ears, in units, beyond which a sound is on a floor above.</summary>
    public const float FloorHeight = 3f;

    /// <summary>
    /// Depth below the ears beyond which a sound is on a floor below: deeper than <see cref="FloorHeight"/>, as the
    /// ears stand some 3.75 above the floor the player and his steps share.
    /// </summary>
    public const float BelowDepth = 6f;

    /// <summary>Doors further than this are not captioned.</summary>
    public const float DoorReach = 16f;

    /// <summary>The label the captions are written into.</summary>
    public Label label = null!;

    private const int Lines = 3;
    private readonly string[] _lines = new string[Lines];
    private readonly float[] _until = new float[Lines];
    private Action<AudioSource, AudioClip>? _listener;

    /// <summary>The text shown now ("" when none).</summary>
    public string Text => label.Text;

    /// <inheritdoc/>
    protected override void Awake()
    {
        _listener = OnClip;
        for (var i = 0; i < Lines; i++)
            _lines[i] = "";
    }

    /// <inheritdoc/>
    protected override void OnEnable() => AudioSystem.Active.ClipStarted += _listener;

    /// <inheritdoc/>
    protected override void OnDisable() => AudioSystem.Active.ClipStarted -= _listener;

    /// <summary>The side a sound at <paramref name="source"/> comes from for ears at <paramref name="ears"/> facing <paramref name="forward"/>.</summary>
    public static CaptionDirection DirectionOf(Vector3 source, Vector3 ears, Vector3 forward)
    {
        var offset = source - ears;
        if (offset.Y > FloorHeight)
            return CaptionDirection.Above;
        if (offset.Y < -BelowDepth)
            return CaptionDirection.Below;
        var flat = new Vector3(offset.X, 0f, offset.Z);
        var ahead = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-6f));
        // Left-handed, y up: the right of a forward (x, z) is (z, -x).
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        var side = Vector3.Dot(flat, right);
        if (MathF.Abs(side) < 0.25f * flat.Length())
            return CaptionDirection.Near;
        return side < 0f ? CaptionDirection.Left : CaptionDirection.Right;
    }

    /// <summary>The caption of the killer's steps heard from <paramref name="direction"/>.</summary>
    public static string StepsText(CaptionDirection direction) => CueText(OptionTexts.Steps, direction);

    /// <summary>The caption of the cue of text row <paramref name="text"/> heard from <paramref name="direction"/>.</summary>
    public static string CueText(int text, CaptionDirection direction) =>
        "[" + OptionTexts.Get(text) + ", " + OptionTexts.Get(OptionTexts.Near + DirectionOffset(direction)) + "]";

    /// <summary>Shows a caption now.</summary>
    public void Show(string text)
    {
        // A cue that repeats (his steps) keeps its one line up instead of filling the screen with copies.
        for (var i = 0; i < Lines; i++)
        {
            if (_lines[i] == text)
            {
                _until[i] = Time.RealTime + HoldSeconds;
                return;
            }
        }
        for (var i = 0; i < Lines - 1; i++)
        {
            _lines[i] = _lines[i + 1];
            _until[i] = _until[i + 1];
        }
        _lines[Lines - 1] = text;
        _until[Lines - 1] = Time.RealTime + HoldSeconds;
        Write();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var changed = false;
        for (var i = 0; i < Lines; i++)
        {
            if (_lines[i].Length > 0 && Time.RealTime >= _until[i])
            {
                _lines[i] = "";
                changed = true;
            }
        }
        if (changed)
            Write();
    }

    private void OnClip(AudioSource source, AudioClip clip)
    {
        if (!GameSettings.IsOn(GameSettings.Captions))
            return;
        var listener = AudioSystem.Active.Listener;
        if (listener == null)
            return;
        // A silenced source (his, while the player is on another floor) is not heard, so it is not written either.
        if (source.Volume <= 0f)
            return;
        var ears = listener.Transform;
        var name = clip.Name;
        if (name.StartsWith("step-killer-", StringComparison.Ordinal))
        {
            Show(StepsText(DirectionOf(source.Transform.Position, ears.Position, ears.Forward)));
            return;
        }
        // Loose wood gives only under him: where it creaks tells where he is.
        if (name.StartsWith("creak-", StringComparison.Ordinal))
        {
            var wood = name.StartsWith("creak-stair-", StringComparison.Ordinal) ? OptionTexts.StairsCreak : OptionTexts.BoardCreaks;
            Show(CueText(wood, DirectionOf(source.Transform.Position, ears.Position, ears.Forward)));
            return;
        }
        var text = name switch
        {
            "door-open" => OptionTexts.DoorOpens,
            "door-close" => OptionTexts.DoorCloses,
            "killer-rage" => OptionTexts.Rage,
            "spider" or "head-scream" or "head-slam" => OptionTexts.Scare,
            _ => -1,
        };
        if (text < 0)
            return;
        if (text is OptionTexts.DoorOpens or OptionTexts.DoorCloses && Vector3.Distance(source.Transform.Position, ears.Position) > DoorReach)
            return;
        Show("[" + OptionTexts.Get(text) + "]");
    }

    private static int DirectionOffset(CaptionDirection direction) => direction switch
    {
        CaptionDirection.Left => OptionTexts.Left - OptionTexts.Near,
        CaptionDirection.Right => OptionTexts.Right - OptionTexts.Near,
        CaptionDirection.Above => OptionTexts.Above - OptionTexts.Near,
        CaptionDirection.Below => OptionTexts.Below - OptionTexts.Near,
        _ => 0,
    };

    private void Write()
    {
        var text = "";
        for (var i = 0; i < Lines; i++)
        {
            if (_lines[i].Length == 0)
                continue;
            text = text.Length == 0 ? _lines[i] : text + "\n" + _lines[i];
        }
        label.Text = text;
    }
}
