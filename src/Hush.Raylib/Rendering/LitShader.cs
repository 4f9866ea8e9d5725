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
    private readonly LightSample[] _frameLights = new LightSample[Shaders.MaxLights];
    private readonly DrawLights _pick = new(Shaders.MaxLights);
    private readonly int[] _lastDrawLights = new int[Shaders.MaxLights];
    private int _frameLightCount;
    private int _lastDrawLightCount = -1;
    private Vector3 _lastSpill = new(-1f);
    private readonly int _drawLightCountLoc, _carriedColor, _carriedInvRange2, _spill;
    private readonly int _viewPos, _lightPos, _lightColor, _lightRange, _zoneMinLoc, _zoneMaxLoc;
    private readonly int _ambientWarm, _ambientCold, _fogWarm, _fogCold, _fogDensity, _coldBelow;
    private readonly int _emission, _gloss, _unlit, _flipY;
    private readonly int _film, _targetSize, _time, _vignette, _grain, _gamma;
    private RlMaterial _material;
    private Engine.Rendering.Material? _lastMaterial;
    private int _lastMaterialVersion;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(Shader, "matNormal");
        _viewPos = GetShaderLocation(Shader, "viewPos");
        _drawLightCountLoc = GetShaderLocation(Shader, "drawLightCount");
        _carriedColor = GetShaderLocation(Shader, "carriedColor");
        _carriedInvRange2 = GetShaderLocation(Shader, "carriedInvRange2");
        _spill = GetShaderLocation(Shader, "spill");
        _lightPos = GetShaderLocation(Shader, "lightPos");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _lightRange = GetShaderLocation(Shader, "lightInvRange2");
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
        _film = GetShaderLocation(Shader, "film");
        _targetSize = GetShaderLocation(Shader, "targetSize");
        _time = GetShaderLocation(Shader, "time");
        _vignette = GetShaderLocation(Shader, "vignette");
        _grain = GetShaderLocation(Shader, "grain");
        _gamma = GetShaderLocation(Shader, "gamma");
        _material = LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The camera's place and this frame's lights and air.</summary>
    public void SetFrame(Vector3 viewer, ReadOnlySpan<LightSample> lights, Atmosphere air)
    {
        _frameLightCount = lights.Length;
        _lastDrawLightCount = -1;
        _lastSpill = new Vector3(-1f);
        lights.CopyTo(_frameLights);
        SetCarried(lights);
        SetShaderValue(Shader, _viewPos, viewer, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientWarm, air.AmbientWarm, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientCold, air.AmbientCold, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogWarm, air.FogWarm, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogCold, air.FogCold, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogDensity, air.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _coldBelow, air.ColdBelow, ShaderUniformDataType.Float);
        _lastMaterial = null;
    }

    /// <summary>
    /// Whether the draws that follow make the main picture, of <paramref name="width"/> by <paramref name="height"/>
    /// pixels, and so get its film look (grade, vignette, grain, the player's brightness); a picture filmed by a camera
    /// does not, since the main picture that shows it gets the look once.
    /// </summary>
    public void SetFilm(bool on, int width, int height, float time, Atmosphere air, float gamma)
    {
        SetShaderValue(Shader, _film, on ? 1 : 0, ShaderUniformDataType.Int);
        if (!on)
            return;
        SetShaderValue(Shader, _targetSize, new Vector2(width, height), ShaderUniformDataType.Vec2);
        SetShaderValue(Shader, _time, time, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _vignette, air.Vignette, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _grain, air.Grain, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _gamma, gamma, ShaderUniformDataType.Float);
    }

    /// <summary>Draws <paramref name="mesh"/> in <paramref name="material"/> at <paramref name="world"/>, lit by the frame's lights that reach <paramref name="bounds"/>.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Engine.Rendering.Material material, Texture2D texture, Matrix4x4 world, Bounds bounds)
    {
        SetDrawLights(bounds);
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

    // Each draw gets only the lights that matter to it (see DrawLights): most pixels see a few bulbs, not all of
    // them, and what the rest would add is one flat term, so a part of the house lit by many weak lights keeps its
    // level without paying for each.
    private void SetDrawLights(Bounds bounds)
    {
        _pick.Pick(bounds, _frameLights.AsSpan(0, _frameLightCount));
        var spill = _pick.Spill;
        if (spill != _lastSpill)
        {
            SetShaderValue(Shader, _spill, spill, ShaderUniformDataType.Vec3);
            _lastSpill = spill;
        }
        var chosen = _pick.Chosen;
        var count = chosen.Length;
        if (count == _lastDrawLightCount && chosen.SequenceEqual(_lastDrawLights.AsSpan(0, count)))
            return;
        for (var k = 0; k < count; k++)
        {
            var light = _frameLights[chosen[k]];
            (_positions[k], _colors[k], _ranges[k]) = (light.Position, light.Radiance, 1f / (light.Range * light.Range));
            (_zoneMin[k], _zoneMax[k]) = (light.Zone.Min, light.Zone.Max);
        }
        SetShaderValue(Shader, _drawLightCountLoc, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            SetShaderValueV(Shader, _lightPos, _positions, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(Shader, _lightRange, _ranges, ShaderUniformDataType.Float, count);
            SetShaderValueV(Shader, _zoneMinLoc, _zoneMin, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(Shader, _zoneMaxLoc, _zoneMax, ShaderUniformDataType.Vec3, count);
        }
        chosen.CopyTo(_lastDrawLights);
        _lastDrawLightCount = count;
    }


    // The first carried light is drawn from the eye itself (the player holds it), outside the per-draw lights.
    private void SetCarried(ReadOnlySpan<LightSample> lights)
    {
        var color = Vector3.Zero;
        var invRange2 = 1f;
        foreach (var light in lights)
        {
            if (!light.Carried)
                continue;
            (color, invRange2) = (light.Radiance, 1f / MathF.Max(light.Range * light.Range, 1e-4f));
            break;
        }
        SetShaderValue(Shader, _carriedColor, color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _carriedInvRange2, invRange2, ShaderUniformDataType.Float);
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
