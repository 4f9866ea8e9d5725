/*
 * Checks that a slider clamps, rounds and reports its value, whether dragged or set by code.
 * MakeSlider builds one and records its change events in a list, and the tests compare that list
 * with the values expected. xUnit makes a new instance for each test, so the list starts empty.
 */
using System.Numerics;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

public sealed class SliderTests : UiFixture
{
    private readonly List<float> _changes = new();

    // The track is 900 units (600 px at 1280x720) from window x 340 to 940, at window y 360.
    private Slider MakeSlider(float min, float max, float value, bool whole)
    {
        var slider = UiFactory.Slider(Canvas.Transform, "Slider", min, max, value, new Vector2(960f, 60f));
        slider.WholeNumbers = whole;
        // Set again after WholeNumbers and before the listener is attached, so setup leaves no
        // entry in the list.
        slider.SetValueWithoutNotify(value);
        slider.OnValueChanged.AddListener(_changes.Add);
        Step();
        return slider;
    }

    [Fact]
    public void WholeNumberSlider_DraggedPastBothEnds_ClampsAndFiresOncePerValue()
    {
        var slider = MakeSlider(0f, 10f, 5f, whole: true);

        Touch(1, 640f, 360f);      // the middle: 5, no change
        // (820 - 340) / 600 is 0.8 of the track, hence 8 on a range of 0 to 10.
        Touch(1, 820f, 360f);      // 8
        Touch(1, 1200f, 360f);     // past the right end: 10
        Touch(1, 1270f, 300f);     // further out and off the slider: still 10
        Touch(1, 0f, 500f);        // past the left end: 0
        Touch(1, -50f, 500f);
        Lift(1);

        Assert.Equal(new[] { 8f, 10f, 0f }, _changes);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, slider.FillRect!.AnchorMax.X);
    }

    [Theory]
    [InlineData(0.1f, 3f)]
    [InlineData(-1f, 1f)]
    public void Slider_DraggedAlongItsTrack_ReportsEachNewValueOnce(float min, float max)
    {
        var slider = MakeSlider(min, max, min, whole: false);

        Touch(1, 340f, 360f);   // the left end: no change
        Touch(1, 490f, 360f);   // a quarter
        Touch(1, 490f, 360f);   // resting
        Touch(1, 940f, 360f);   // the right end
        Touch(1, 990f, 360f);   // beyond it
        Lift(1);

        Assert.Equal(2, _changes.Count);
        Assert.Equal(min + (max - min) * 0.25f, _changes[0], 3);
        // Compared without a tolerance: the right end must give the maximum exactly, and going
        // beyond it must not fire again.
        Assert.Equal(max, _changes[1]);
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);
    }

    [Fact]
    public void ValueSetByCode_IsClampedAndFiresOnlyWhenItChanges()
    {
        var slider = MakeSlider(0f, 1f, 0.5f, whole: false);

        slider.Value = 3f;
        slider.Value = 1f;
        slider.SetValueWithoutNotify(0.2f);
        // NaN ends up as 0, the minimum here. The silent change to 0.2 just before makes this a
        // real change, so it fires.
        slider.Value = float.NaN;

        Assert.Equal(new[] { 1f, 0f }, _changes);
    }

    [Fact]
    public void DisabledSlider_IgnoresPointers()
    {
        var slider = MakeSlider(0f, 1f, 0.5f, whole: false);
        slider.Interactable = false;

        Touch(1, 640f, 360f);
        // The first touch would give 0.5, the present value, and so prove nothing; this one would
        // give about 0.93 if the slider listened.
        Touch(1, 900f, 360f);
        Lift(1);

        Assert.Empty(_changes);
    }
}
