using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib.Rendering;

/// <summary>The finished 3D picture is drawn here first, then to the window through vignette and grain.</summary>
internal sealed class FilmPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _time, _resolution, _vignette, _grain;
    private RenderTexture2D _target;

    public FilmPass()
    {
        _shader = LoadShaderFromMemory(null, Shaders.FilmFragment);
        _time = GetShaderLocation(_shader, "time");
        _resolution = GetShaderLocation(_shader, "resolution");
        _vignette = GetShaderLocation(_shader, "vignette");
        _grain = GetShaderLocation(_shader, "grain");
    }

    /// <summary>The target of the 3D picture, remade when the window's size changes.</summary>
    public RenderTexture2D Target(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
                UnloadRenderTexture(_target);
            _target = LoadRenderTexture(width, height);
            SetTextureFilter(_target.Texture, TextureFilter.Point);
        }
        return _target;
    }

    /// <summary>Draws the 3D picture to the window through the film shader.</summary>
    public void Present(float time, Atmosphere air)
    {
        var w = _target.Texture.Width;
        var h = _target.Texture.Height;
        SetShaderValue(_shader, _time, time, ShaderUniformDataType.Float);
        SetShaderValue(_shader, _resolution, new Vector2(w, h), ShaderUniformDataType.Vec2);
        SetShaderValue(_shader, _vignette, air.Vignette, ShaderUniformDataType.Float);
        SetShaderValue(_shader, _grain, air.Grain, ShaderUniformDataType.Float);
        BeginShaderMode(_shader);
        // Render targets are stored bottom row first.
        DrawTextureRec(_target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Color.White);
        EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            UnloadRenderTexture(_target);
        UnloadShader(_shader);
    }
}
