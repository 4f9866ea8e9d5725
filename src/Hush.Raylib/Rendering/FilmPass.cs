using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib.Rendering;

/// <summary>
/// The finished 3D picture is drawn here first, at a scale of the window's size, then stretched to the window
/// through vignette and grain. On a software renderer the cost of a frame is the pixels it shades, so where the
/// machine needs it the 3D picture is shaded at fewer pixels; the grain and vignette are drawn at the window's own.
/// </summary>
internal sealed class FilmPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _time, _resolution, _vignette, _grain, _gamma;
    private RenderTexture2D _target;

    public FilmPass()
    {
        _shader = LoadShaderFromMemory(null, Shaders.FilmFragment);
        _time = GetShaderLocation(_shader, "time");
        _resolution = GetShaderLocation(_shader, "resolution");
        _vignette = GetShaderLocation(_shader, "vignette");
        _grain = GetShaderLocation(_shader, "grain");
        _gamma = GetShaderLocation(_shader, "gamma");
    }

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

    /// <summary>Draws the 3D picture over the whole window through the film shader.</summary>
    public void Present(float time, Atmosphere air, int windowWidth, int windowHeight)
    {
        var w = _target.Texture.Width;
        var h = _target.Texture.Height;
        SetShaderValue(_shader, _time, time, ShaderUniformDataType.Float);
        SetShaderValue(_shader, _resolution, new Vector2(windowWidth, windowHeight), ShaderUniformDataType.Vec2);
        SetShaderValue(_shader, _vignette, air.Vignette, ShaderUniformDataType.Float);
        SetShaderValue(_shader, _grain, air.Grain, ShaderUniformDataType.Float);
        SetShaderValue(_shader, _gamma, Hush.Engine.Device.Display.Gamma, ShaderUniformDataType.Float);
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
