using Hush.Content.Art;
using Xunit;

namespace Hush.Content.Tests.Art;

public class GameIconTests
{
    // The sizes a title bar, a task bar and a desktop ask for.
    [Theory]
    [InlineData(16)]
    [InlineData(64)]
    [InlineData(256)]
    public void TheIcon_HasClearCorners_ADarkDoor_AndALitKeyholeWithAnEye(int size)
    {
        var icon = GameIcon.Draw(size);
        var pixels = icon.Pixels!;
        (byte R, byte G, byte B, byte A) At(float u, float v)
        {
            var i = ((int)(v * size) * size + (int)(u * size)) * 4;
            return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }

        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(0, At(0.99f, 0.99f).A);
        var door = At(0.2f, 0.8f);
        var slot = At(0.5f, 0.7f);
        // The pupil: the eye sits in the keyhole's head, looking a little down and aside.
        var pupil = At(0.512f, 0.428f);
        Assert.Equal(255, door.A);
        Assert.True(door.R + door.G + door.B < 120, $"door {door}");
        Assert.True(slot.R > 200 && slot.G > 120, $"keyhole {slot}");
        Assert.True(pupil.R + pupil.G + pupil.B < slot.R + slot.G + slot.B - 200, $"eye {pupil} against {slot}");
    }
}
