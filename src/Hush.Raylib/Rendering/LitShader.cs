using System.Numerics;
using Hush.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Hush.Raylib.Rendering;

/// <summary>The surface shader with its uniform slots, and the one Raylib material every draw goes through.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Vector3[] _positions = new Vector3[Shaders.MaxLights];
    private readonly Vector3[] _colors = new Vector3[Shaders.MaxLights];
    private readonly float[] _ranges = new float[Shaders.MaxLights];
    private readonly Vector3[] _zoneMin = new Vector3[Shaders.MaxLights];
    private readonly Vector3[] _zoneMax = new Vector3[Shaders.MaxLights];
    private readonly int _viewPos, _lightCount, _lightPos, _lightColor, _lightRange, _zoneMinLoc, _zoneMaxLoc;
    private readonly int _ambientWarm, _ambientCold, _fogWarm, _fogCold, _fogDensity, _coldBelow;
    private readonly int _emission, _gloss, _unlit, _flipY;
    private RlMaterial _material;
    private Engine.Rendering.Material? _lastMaterial;
    private int _lastMaterialVersion;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(Shader, "matNormal");
        _viewPos = GetShaderLocation(Shader, "viewPos");
        _lightCount = GetShaderLocation(Shader, "lightCount");
        _lightPos = GetShaderLocation(Shader, "lightPos");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _lightRange = GetShaderLocation(Shader, "lightRange");
        _zoneMinLoc = GetShaderLocation(Shader, "lightZoneMin");
        _zoneMaxLoc = GetShaderLocation(Shader, "lightZoneMax");
        _ambientWarm = GetShaderLocation(Shader, "ambientWarm");
        _ambientCold = GetShaderLocation(Shader, "ambientCold");
        _fogWarm = GetShaderLocation(Shader, "fogWarm");
        _fogCold = GetShaderLocation(Shader, "fogCold");
        _fogDensity = GetShaderLocation(Shader, "fogDensity");
        _coldBelow = GetShaderLocation(Shader, "coldBelow");
        _emission = GetShaderLocation(Shader, "emission");
        _gloss = GetShaderLocation(Shader, "gloss");
        _unlit = GetShaderLocation(Shader, "unlit");
        _flipY = GetShaderLocation(Shader, "flipY");
        _material = LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The camera's place and this frame's lights and air.</summary>
    public void SetFrame(Vector3 viewer, ReadOnlySpan<LightSample> lights, Atmosphere air)
    {
        for (var i = 0; i < lights.Length; i++)
        {
            _positions[i] = lights[i].Position;
            _colors[i] = lights[i].Radiance;
            _ranges[i] = lights[i].Range;
            _zoneMin[i] = lights[i].Zone.Min;
            _zoneMax[i] = lights[i].Zone.Max;
        }
        SetShaderValue(Shader, _viewPos, viewer, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightCount, lights.Length, ShaderUniformDataType.Int);
        if (lights.Length > 0)
        {
            SetShaderValueV(Shader, _lightPos, _positions, ShaderUniformDataType.Vec3, lights.Length);
            SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec3, lights.Length);
            SetShaderValueV(Shader, _lightRange, _ranges, ShaderUniformDataType.Float, lights.Length);
            SetShaderValueV(Shader, _zoneMinLoc, _zoneMin, ShaderUniformDataType.Vec3, lights.Length);
            SetShaderValueV(Shader, _zoneMaxLoc, _zoneMax, ShaderUniformDataType.Vec3, lights.Length);
        }
        SetShaderValue(Shader, _ambientWarm, air.AmbientWarm, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientCold, air.AmbientCold, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogWarm, air.FogWarm, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogCold, air.FogCold, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogDensity, air.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _coldBelow, air.ColdBelow, ShaderUniformDataType.Float);
        _lastMaterial = null;
    }

    /// <summary>Draws <paramref name="mesh"/> in <paramref name="material"/> at <paramref name="world"/>.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Engine.Rendering.Material material, Texture2D texture, Matrix4x4 world)
    {
        if (!ReferenceEquals(material, _lastMaterial) || material.Version != _lastMaterialVersion)
        {
            SetShaderValue(Shader, _emission, material.Emission, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _gloss, material.Gloss, ShaderUniformDataType.Float);
            SetShaderValue(Shader, _unlit, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
            SetShaderValue(Shader, _flipY, material.MainPicture is RenderPicture ? 1 : 0, ShaderUniformDataType.Int);
            _lastMaterial = material;
            _lastMaterialVersion = material.Version;
        }
        var c = material.Color;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));
        DrawMesh(mesh, _material, GlSpace.ToRaylib(world));
    }

    public void Dispose()
    {
        // The material's shader is ours; unload it once, not through the material.
        _material.Shader = default;
        UnloadMaterial(_material);
        UnloadShader(Shader);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
