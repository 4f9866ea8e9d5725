using Hush.Engine.Rendering;
using Xunit;

namespace Hush.Engine.Tests.Rendering;

public sealed class PictureTests
{
    // Pictures of one grey channel (RGB and alpha alike), row by row, and the levels their chain must hold after
    // the picture itself, down to one pixel.
    public static TheoryData<int, int, byte[], byte[][]> Chains => new()
    {
        { 1, 1, [7], [] },
        // Two by two: the rounded average (10 + 20 + 30 + 41 + 2) / 4 = 25.
        { 2, 2, [10, 20, 30, 41], [[25]] },
        // One row of four: each pixel of the short side is taken twice, so a level averages two neighbours.
        { 4, 1, [0, 100, 200, 255], [[50, 228], [139]] },
        // Odd sides: the last column and row fall away, as the halving rounds down.
        { 3, 3, [0, 0, 90, 0, 0, 90, 90, 90, 90], [[0]] },
        // Taller than wide: the level is one column, the chain goes on until both sides are one.
        { 1, 4, [4, 8, 12, 16], [[6, 14], [10]] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void MipChain_HalvesEachLevel_UntilOnePixel(int width, int height, byte[] grey, byte[][] levels)
    {
        var picture = new Picture("grey", width, height, Rgba(grey));

        var (bytes, count) = picture.MipChain();

        var expected = Rgba([.. grey, .. levels.SelectMany(level => level)]);
        Assert.Equal(levels.Length + 1, count);
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void MipChain_AfterATouch_FollowsTheNewPixels()
    {
        var pixels = Rgba([0, 0, 0, 0]);
        var picture = new Picture("changing", 2, 2, pixels);
        Assert.Equal(0, picture.MipChain().Bytes[16]);

        Array.Fill(pixels, (byte)200);
        picture.Touch();

        Assert.Equal(200, picture.MipChain().Bytes[16]);
    }

    private static byte[] Rgba(byte[] grey)
    {
        var bytes = new byte[grey.Length * 4];
        for (var i = 0; i < grey.Length; i++)
            bytes.AsSpan(i * 4, 4).Fill(grey[i]);
        return bytes;
    }
}
