using System.Numerics;

namespace Hush.Engine.Ui;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> on the left to <see cref="MaxValue"/> on the right. Pressing
/// or dragging sets the value under the pointer, clamped to the ends even when the pointer leaves the track;
/// <see cref="OnValueChanged"/> is raised once for each new value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private const float EndSnap = 1e-4f;

    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UiRect? _fill;
    private UiRect? _handle;

    /// <summary>Raised with the new value whenever the value changes, by a pointer or by code.</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>The value at the left end.</summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, notify: true); } }

    /// <summary>The value at the right end.</summary>
    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: true); } }

    /// <summary>True to keep the value to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }

    /// <summary>The value, kept between the ends; setting a different value raises <see cref="OnValueChanged"/>.</summary>
    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction of the way from the left end (0..1).</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set
        {
            // The ends are exact, so a pointer at either end reads the end value itself.
            var n = Math.Clamp(value, 0f, 1f);
            Value = n <= 0f ? _min : n >= 1f ? _max : _min + (_max - _min) * n;
        }
    }

    /// <summary>The filled part of the track; its right anchor follows the value.</summary>
    public UiRect? FillRect { get => _fill; set { _fill = value; ShowValue(); } }

    /// <summary>The handle; its anchors follow the value.</summary>
    public UiRect? HandleRect { get => _handle; set { _handle = value; ShowValue(); } }

    /// <summary>The rectangle that maps pointer positions to values; null for the slider's own.</summary>
    public UiRect? TrackRect { get; set; }

    /// <summary>Sets the value without raising the change event.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);

    /// <summary>Runs while the pressing pointer moves, on or off the slider.</summary>
    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    /// <inheritdoc/>
    protected override void OnCloned() => OnValueChanged = OnValueChanged.Copy();

    private void FollowPointer(PointerEventData eventData)
    {
        if (!Interactable)
            return;
        var track = TrackRect ?? GetComponent<UiRect>();
        if (track == null || !track.ScreenPointToLocalPoint(eventData.Position, eventData.PressEventCamera, out var local))
            return;
        var r = track.Rect;
        if (r.Width <= 0f)
            return;
        // Within a hair of an end counts as the end: the pointer's conversion is not exact to the last bit.
        var n = (local.X - r.X) / r.Width;
        NormalizedValue = n < EndSnap ? 0f : n > 1f - EndSnap ? 1f : n;
    }

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var clamped = Math.Clamp(float.IsNaN(value) ? low : value, low, high);
        if (_wholeNumbers)
            clamped = MathF.Round(clamped);
        if (clamped == _value)
        {
            ShowValue();
            return;
        }
        _value = clamped;
        ShowValue();
        if (notify)
            OnValueChanged.Invoke(clamped);
    }

    private void ShowValue()
    {
        var n = NormalizedValue;
        if (_fill != null)
            _fill.SetAnchors(Vector2.Zero, new Vector2(n, 1f));
        if (_handle != null)
            _handle.SetAnchors(new Vector2(n, 0.5f), new Vector2(n, 0.5f));
    }
}
