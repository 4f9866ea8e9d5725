using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib.Rendering;

/// <summary>
/// Below full size the finished 3D picture is drawn here first, at a scale of the window's size, then stretched to
/// the window (at full size it is shaded straight into the window). On a software renderer the cost of a frame is the
/// pixels it shades, so where the machine needs it the 3D picture is shaded at fewer pixels. Its grade, vignette and grain are put on by the lit shader as it shades (see
/// <see cref="LitShader.SetFilm"/>), so the window's pixels cost only a copy.
/// </summary>
internal sealed class FilmPass : IDisposable
{
    private readonly Shader _shader;
    private RenderTexture2D _target;

    public FilmPass() => _shader = LoadShaderFromMemory(null, Shaders.StretchFragment);

    /// <summary>The target of the 3D picture for a window of the given size at <paramref name="scale"/> per side, remade when either changes.</summary>
    public RenderTexture2D Target(int windowWidth, int windowHeight, float scale)
    {
        var (width, height) = Scaled(windowWidth, windowHeight, scale);
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
                UnloadRenderTexture(_target);
            _target = LoadRenderTexture(width, height);
            SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        return _target;
    }

    /// <summary>The size the 3D picture is shaded at for a window of the given size.</summary>
    public static (int Width, int Height) Scaled(int windowWidth, int windowHeight, float scale) =>
        (Math.Max(1, (int)MathF.Round(windowWidth * scale)), Math.Max(1, (int)MathF.Round(windowHeight * scale)));

    /// <summary>Stretches the finished 3D picture over the whole window.</summary>
    public void Present(int windowWidth, int windowHeight)
    {
        var w = _target.Texture.Width;
        var h = _target.Texture.Height;
        // The picture covers the whole window: nothing under it needs reading, so no blending.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        BeginShaderMode(_shader);
        // Render targets are stored bottom row first.
        DrawTexturePro(_target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            UnloadRenderTexture(_target);
        UnloadShader(_shader);
    }
}
