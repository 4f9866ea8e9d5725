using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Hush.Raylib.Rendering;

/// <summary>
/// Lays down the depth of the opaque surfaces before they are lit, so that the lit pass shades each pixel once: on a
/// software renderer a pixel hidden behind a nearer one is then never lit, whatever the order of the draws.
/// </summary>
internal sealed unsafe class DepthFirst : IDisposable
{
    private const int Less = 0x0201, LessOrEqual = 0x0203;
    private static bool _looked;
    private static delegate* unmanaged<int, void> _depthFunc;
    private static delegate* unmanaged<byte, byte, byte, byte, void> _colorMask;
    private readonly Shader _shader;
    private RlMaterial _material;

    public DepthFirst()
    {
        _shader = LoadShaderFromMemory(Shaders.LitVertex, Shaders.DepthFragment);
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(_shader, "matModel");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(_shader, "matNormal");
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>True when the driver's depth and colour mask calls were found.</summary>
    public static bool Available
    {
        get
        {
            Find();
            return _depthFunc != null && _colorMask != null;
        }
    }

    /// <summary>Starts the depth pass: colours are not written.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        _colorMask(0, 0, 0, 0);
    }

    /// <summary>Writes the depth of <paramref name="mesh"/> at <paramref name="world"/>.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Matrix4x4 world) => DrawMesh(mesh, _material, GlSpace.ToRaylib(world));

    /// <summary>Ends the depth pass: the lit pass that follows passes where its depth equals what was laid down.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        _colorMask(1, 1, 1, 1);
        _depthFunc(LessOrEqual);
    }

    /// <summary>Puts the usual depth test back.</summary>
    public static void Restore()
    {
        Rlgl.DrawRenderBatchActive();
        if (_depthFunc != null)
            _depthFunc(Less);
    }

    private static void Find()
    {
        if (_looked)
            return;
        _looked = true;
        _depthFunc = (delegate* unmanaged<int, void>)GlLibrary.Export("glDepthFunc");
        _colorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)GlLibrary.Export("glColorMask");
    }

    public void Dispose()
    {
        _material.Shader = default;
        UnloadMaterial(_material);
        UnloadShader(_shader);
    }
}
