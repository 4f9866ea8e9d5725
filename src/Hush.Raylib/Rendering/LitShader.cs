using System.Numerics;
using Hush.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Hush.Raylib.Rendering;

/// <summary>
/// The surface shader, made once per light count (unlit and with or without the film look too, and with the player's
/// brightness curve once it is not 1), with their uniform slots, and the one Raylib material every draw goes through.
/// A draw with two lights runs a program that shades two and decides nothing else per pixel: a material with no gloss
/// gets one without the highlight.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const int LightVariants = DrawLights.MaxPerDraw + 1;

    private readonly Vector3[] _positions = new Vector3[DrawLights.MaxPerDraw];
    private readonly Vector3[] _colors = new Vector3[DrawLights.MaxPerDraw];
    private readonly float[] _ranges = new float[DrawLights.MaxPerDraw];
    private readonly Vector3[] _zoneMin = new Vector3[DrawLights.MaxPerDraw];
    private readonly Vector3[] _zoneMax = new Vector3[DrawLights.MaxPerDraw];
    private readonly LightSample[] _frameLights = new LightSample[Shaders.MaxLights];
    private readonly DrawLights _pick = new(Shaders.MaxLights);
    // Lit programs by light count, with and without the highlight (materials with no gloss), then the unlit one: with
    // the film look, without it, and with the film look and the brightness curve (made the first time the brightness
    // is not 1).
    private const int SetSize = 2 * LightVariants + 1;
    private const int UnlitIndex = 2 * LightVariants;
    private readonly Program?[] _programs = new Program?[3 * SetSize];
    private int _frameLightCount;
    private int _frame;
    private bool _film;
    private Vector3 _viewer, _carriedColor;
    private float _carriedInvRange2 = 1f;
    private Atmosphere _air = new();
    private Vector2 _targetSize;
    private Vector2 _grainOffset;
    private float _gamma = 1f;
    private RlMaterial _material;

    public LitShader()
    {
        // All made at once: a program first needed in play would be a pause and garbage in that frame.
        MakeSet(0);
        MakeSet(1);
        _material = LoadMaterialDefault();
        _material.Shader = ProgramFor(0, unlit: false, gloss: true).Shader;
    }

    /// <summary>The camera's place and this frame's lights and air.</summary>
    public void SetFrame(Vector3 viewer, ReadOnlySpan<LightSample> lights, Atmosphere air)
    {
        _frameLightCount = lights.Length;
        lights.CopyTo(_frameLights);
        (_viewer, _air) = (viewer, air);
        (_carriedColor, _carriedInvRange2) = (Vector3.Zero, 1f);
        // The first carried light is drawn from the eye itself (the player holds it), outside the per-draw lights.
        foreach (var light in lights)
        {
            if (!light.Carried)
                continue;
            (_carriedColor, _carriedInvRange2) = (light.Radiance, 1f / MathF.Max(light.Range * light.Range, 1e-4f));
            break;
        }
        _frame++;
    }

    /// <summary>
    /// Whether the draws that follow make the main picture, of <paramref name="width"/> by <paramref name="height"/>
    /// pixels, and so get its film look (grade, vignette, grain, the player's brightness); a picture filmed by a camera
    /// does not, since the main picture that shows it gets the look once.
    /// </summary>
    public void SetFilm(bool on, int width, int height, float time, Atmosphere air, float gamma)
    {
        _film = on;
        (_targetSize, _grainOffset, _gamma) = (new Vector2(width, height), Shaders.GrainOffset(time), gamma);
        _air = air;
        _frame++;
    }

    /// <summary>Draws <paramref name="mesh"/> in <paramref name="material"/> at <paramref name="world"/>, lit by the frame's lights that reach <paramref name="bounds"/>.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Engine.Rendering.Material material, Texture2D texture, Matrix4x4 world, Bounds bounds)
    {
        Program program;
        if (material.Unlit)
        {
            program = Use(ProgramFor(0, unlit: true, gloss: true));
        }
        else
        {
            // Each draw gets only the lights that matter to it (see DrawLights): most pixels see a few bulbs, not
            // all of them, and what the rest would add is one flat term.
            _pick.Pick(bounds, _frameLights.AsSpan(0, _frameLightCount));
            program = Use(ProgramFor(_pick.Count, unlit: false, gloss: material.Gloss > 0f));
            program.SetLights(_pick.Chosen, _pick.Spill, _frameLights, this);
        }
        program.SetMaterial(material);
        var c = material.Color;
        _material.Shader = program.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));
        DrawMesh(mesh, _material, GlSpace.ToRaylib(world));
    }

    private Program ProgramFor(int lights, bool unlit, bool gloss)
    {
        var set = !_film ? 1 : _gamma == 1f ? 0 : 2;
        if (set == 2 && _programs[2 * SetSize] is null)
            MakeSet(2);
        // A picture filmed by a camera has few pixels: the programs that decide the highlight pixel by pixel do for
        // every draw of it.
        return _programs[Index(lights, unlit, gloss || set == 1) + set * SetSize]!;
    }

    // With no light shaded there is no highlight: those draws share one program.
    private static int Index(int lights, bool unlit, bool gloss) =>
        unlit ? UnlitIndex : lights == 0 || gloss ? lights : LightVariants + lights;

    private void MakeSet(int set)
    {
        for (var lights = 0; lights < LightVariants; lights++)
        {
            _programs[Index(lights, false, true) + set * SetSize] = new Program(Shaders.Lit(lights, false, film: set != 1, gamma: set == 2));
            if (lights > 0 && set != 1)
                _programs[Index(lights, false, false) + set * SetSize] = new Program(Shaders.Lit(lights, false, film: set != 1, gamma: set == 2, gloss: false));
        }
        _programs[UnlitIndex + set * SetSize] = new Program(Shaders.Lit(0, true, film: set != 1, gamma: set == 2));
    }

    // The frame's values go to a program the first time it is used in the frame (each program keeps its own).
    private Program Use(Program program)
    {
        if (program.Frame != _frame)
        {
            program.Frame = _frame;
            program.SetFrame(_viewer, _carriedColor, _carriedInvRange2, _air, _film, _targetSize, _grainOffset, _gamma);
        }
        return program;
    }

    public void Dispose()
    {
        // The material's shaders are ours; unload them once, not through the material.
        _material.Shader = default;
        UnloadMaterial(_material);
        foreach (var program in _programs)
            program?.Dispose();
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>One compiled form of the shader, its uniform slots and what it was last given.</summary>
    private sealed class Program : IDisposable
    {
        private readonly int _carriedColor, _carriedInvRange2, _spill, _viewPos;
        private readonly int _lightPos, _lightColor, _lightRange, _zoneMinLoc, _zoneMaxLoc;
        private readonly int _ambientWarm, _ambientCold, _fogWarm, _fogCold, _fogFalloff, _coldLine;
        private readonly int _emission, _gloss, _flipY;
        private readonly int _invHeight, _screenMiddle, _grainOffset, _vignette, _grain, _gamma;
        private readonly int[] _lastLights = new int[DrawLights.MaxPerDraw];
        private int _lastLightCount = -1;
        private Vector3 _lastSpill = new(-1f);
        private Engine.Rendering.Material? _lastMaterial;
        private int _lastMaterialVersion;

        public Program(string fragment)
        {
            Shader = LoadShaderFromMemory(Shaders.LitVertex, fragment);
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(Shader, "matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(Shader, "matNormal");
            _viewPos = GetShaderLocation(Shader, "viewPos");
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
            _fogFalloff = GetShaderLocation(Shader, "fogFalloff");
            _coldLine = GetShaderLocation(Shader, "coldLine");
            _emission = GetShaderLocation(Shader, "emission");
            _gloss = GetShaderLocation(Shader, "gloss");
            _flipY = GetShaderLocation(Shader, "flipY");
            _invHeight = GetShaderLocation(Shader, "invHeight");
            _screenMiddle = GetShaderLocation(Shader, "screenMiddle");
            _grainOffset = GetShaderLocation(Shader, "grainOffset");
            _vignette = GetShaderLocation(Shader, "vignette");
            _grain = GetShaderLocation(Shader, "grain");
            _gamma = GetShaderLocation(Shader, "gamma");
        }

        public Shader Shader { get; }

        /// <summary>The frame this program last had its frame values for.</summary>
        public int Frame { get; set; } = -1;

        public void SetFrame(Vector3 viewer, Vector3 carried, float carriedInvRange2, Atmosphere air, bool film, Vector2 size, Vector2 grainOffset, float gamma)
        {
            Set(_viewPos, viewer);
            Set(_carriedColor, carried);
            Set(_carriedInvRange2, carriedInvRange2);
            Set(_ambientWarm, air.AmbientWarm);
            Set(_ambientCold, air.AmbientCold);
            Set(_fogWarm, air.FogWarm);
            Set(_fogCold, air.FogCold);
            Set(_fogFalloff, Shaders.FogFalloff(air.FogDensity));
            Set(_coldLine, Shaders.ColdLine(air.ColdBelow));
            if (film)
            {
                Set(_invHeight, 1f / size.Y);
                Set(_screenMiddle, new Vector2(0.5f * size.X / size.Y, 0.5f));
                Set(_grainOffset, grainOffset);
                Set(_vignette, air.Vignette);
                Set(_grain, air.Grain);
                Set(_gamma, gamma);
            }
            _lastLightCount = -1;
            _lastSpill = new Vector3(-1f);
            _lastMaterial = null;
        }

        public void SetLights(ReadOnlySpan<int> chosen, Vector3 spill, LightSample[] lights, LitShader owner)
        {
            if (spill != _lastSpill)
            {
                Set(_spill, spill);
                _lastSpill = spill;
            }
            var count = chosen.Length;
            if (count == 0 || (count == _lastLightCount && chosen.SequenceEqual(_lastLights.AsSpan(0, count))))
                return;
            for (var k = 0; k < count; k++)
            {
                var light = lights[chosen[k]];
                (owner._positions[k], owner._colors[k], owner._ranges[k]) = (light.Position, light.Radiance, 1f / (light.Range * light.Range));
                (owner._zoneMin[k], owner._zoneMax[k]) = (light.Zone.Min, light.Zone.Max);
            }
            SetShaderValueV(Shader, _lightPos, owner._positions, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(Shader, _lightColor, owner._colors, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(Shader, _lightRange, owner._ranges, ShaderUniformDataType.Float, count);
            SetShaderValueV(Shader, _zoneMinLoc, owner._zoneMin, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(Shader, _zoneMaxLoc, owner._zoneMax, ShaderUniformDataType.Vec3, count);
            chosen.CopyTo(_lastLights);
            _lastLightCount = count;
        }

        public void SetMaterial(Engine.Rendering.Material material)
        {
            if (ReferenceEquals(material, _lastMaterial) && material.Version == _lastMaterialVersion)
                return;
            Set(_emission, material.Emission);
            Set(_gloss, material.Gloss);
            Set(_flipY, material.MainPicture is RenderPicture ? 1 : 0);
            _lastMaterial = material;
            _lastMaterialVersion = material.Version;
        }

        private void Set(int location, Vector3 value)
        {
            if (location >= 0)
                SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }

        private void Set(int location, Vector2 value)
        {
            if (location >= 0)
                SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);
        }

        private void Set(int location, float value)
        {
            if (location >= 0)
                SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
        }

        private void Set(int location, int value)
        {
            if (location >= 0)
                SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
        }

        public void Dispose() => UnloadShader(Shader);
    }
}
