using System.Numerics;
using Hush.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Hush.Raylib.Rendering;

/// <summary>The surface shader with its uniform slots, and the one Raylib material every draw goes through.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Each bulb costs every pixel of a draw; a block of the house rarely has more than this many in reach.</summary>
    public const int MaxLightsPerDraw = 4;

    private readonly Vector3[] _positions = new Vector3[Shaders.MaxLights];
    private readonly Vector3[] _colors = new Vector3[Shaders.MaxLights];
    private readonly float[] _ranges = new float[Shaders.MaxLights];
    private readonly Vector3[] _zoneMin = new Vector3[Shaders.MaxLights];
    private readonly Vector3[] _zoneMax = new Vector3[Shaders.MaxLights];
    private readonly LightSample[] _frameLights = new LightSample[Shaders.MaxLights];
    private readonly int[] _drawLights = new int[Shaders.MaxLights];
    private readonly float[] _scores = new float[Shaders.MaxLights];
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

    // Each draw gets only the lights whose reach and room touch it, the strongest at its nearest point first: most
    // pixels see a few bulbs, not all of them. What the rest would add (far or faint lights) is folded into one flat
    // term, so a part of the house lit by many weak lights keeps its level without paying for each.
    private void SetDrawLights(Bounds bounds)
    {
        var candidates = 0;
        var center = bounds.Center;
        for (var i = 0; i < _frameLightCount; i++)
        {
            var light = _frameLights[i];
            var nearest = Vector3.Clamp(light.Position, bounds.Min, bounds.Max);
            var d2 = Vector3.DistanceSquared(nearest, light.Position);
            if (light.Carried || d2 > light.Range * light.Range || !Overlaps(bounds, light.Zone))
                continue;
            _drawLights[candidates] = i;
            _scores[candidates] = Luminance(light.Radiance) * Falloff(d2, light.Range);
            candidates++;
        }
        var count = Math.Min(candidates, MaxLightsPerDraw);
        for (var k = 0; k < count; k++)
        {
            var best = k;
            for (var j = k + 1; j < candidates; j++)
            {
                if (_scores[j] > _scores[best])
                    best = j;
            }
            (_drawLights[k], _drawLights[best]) = (_drawLights[best], _drawLights[k]);
            (_scores[k], _scores[best]) = (_scores[best], _scores[k]);
        }
        var spill = Vector3.Zero;
        for (var k = count; k < candidates; k++)
        {
            var light = _frameLights[_drawLights[k]];
            // Facing it or not, half its light on average.
            spill += light.Radiance * (0.5f * Falloff(Vector3.DistanceSquared(center, light.Position), light.Range));
        }
        if (spill != _lastSpill)
        {
            SetShaderValue(Shader, _spill, spill, ShaderUniformDataType.Vec3);
            _lastSpill = spill;
        }
        if (count == _lastDrawLightCount && _drawLights.AsSpan(0, count).SequenceEqual(_lastDrawLights.AsSpan(0, count)))
            return;
        for (var k = 0; k < count; k++)
        {
            var light = _frameLights[_drawLights[k]];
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
        _drawLights.AsSpan(0, count).CopyTo(_lastDrawLights);
        _lastDrawLightCount = count;
    }

    // The shader's fall-off with distance, without the angle.
    private static float Falloff(float d2, float range)
    {
        var x = Math.Clamp(1f - d2 / (range * range), 0f, 1f);
        return x * x / (1f + 0.07f * d2);
    }

    private static float Luminance(Vector3 c) => 0.3f * c.X + 0.59f * c.Y + 0.11f * c.Z;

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

    // Boxes that only touch do not overlap: a room's light stops at its floor and ceiling, not in the slab beyond.
    private static bool Overlaps(Bounds a, Bounds b)
    {
        var lo = Vector3.Max(a.Min, b.Min);
        var hi = Vector3.Min(a.Max, b.Max);
        return hi.X > lo.X && hi.Y > lo.Y && hi.Z > lo.Z;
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
