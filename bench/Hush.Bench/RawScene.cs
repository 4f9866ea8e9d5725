/*
 * Draws an already built scene with as little work per frame as possible, to give the renderer a
 * time to be compared with. The constructor does the deciding: it sorts the batches, picks the
 * lights of each, compiles a program for each kind of batch met and uploads meshes and textures,
 * leaving a flat list of draws. Draw then walks that list into an offscreen target and stretches
 * it over the window, and Dispose frees the GPU objects. The window must be open from construction
 * until after Dispose, and the scene and camera must stand as they should look beforehand, since
 * later changes to them are not picked up.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Hush.Engine.Rendering;
using Hush.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Hush.Engine.Rendering.Camera;
using RlMesh = Raylib_cs.Mesh;

namespace Hush.Bench;

/// <summary>
/// The baseline: the merged meshes uploaded by hand and drawn with plain Raylib calls through the very programs the
/// renderer shades with (one per light count, the film look put on as the surfaces are shaded), each draw given the
/// lights the renderer would give it (its shaded few and the flat wash of the rest, and the carried light), then the
/// same stretch to the window. What the renderer decides each frame (the order of batches and the lights of each) is
/// decided here once, for the fixed camera; nothing is culled and no depth is laid down first.
/// </summary>
internal sealed unsafe class RawScene : IDisposable
{
    private readonly List<Batch> _draws = new();
    private readonly LightSample[] _lights = new LightSample[RenderSystem.MaxLights];
    // By light count, unlit or not and with the highlight or not, as the renderer has them.
    private readonly Dictionary<(int Lights, bool Unlit, bool Gloss), Program> _programs = new();
    /// <summary>
    /// Holds the textures made by TextureOf, the plain white ones included, so that Dispose can
    /// release them.
    /// </summary>
    private readonly List<Texture2D> _textures = new();
    private readonly Shader _film;
    private readonly Raylib_cs.Material _material;
    private readonly RenderTexture2D _target;
    /// <summary>
    /// Kept transposed, because System.Numerics lays out matrices for row vectors and Raylib for
    /// column vectors.
    /// </summary>
    private readonly Matrix4x4 _view, _projection;
    private readonly int _windowWidth, _windowHeight;

    public RawScene(RenderSystem system, EngineCamera camera, int width, int height)
    {
        _film = LoadShaderFromMemory(null, Shaders.StretchFragment);
        _material = LoadMaterialDefault();
        // Shaded at the same fraction of the window as the renderer it is compared with, so the two do the same work.
        var (scaledWidth, scaledHeight) = FilmPass.Scaled(width, height, RenderSceneBenchmark.Scale);
        _target = LoadRenderTexture(scaledWidth, scaledHeight);
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        (_windowWidth, _windowHeight) = (width, height);
        _view = Matrix4x4.Transpose(camera.ViewMatrix);
        // The aspect comes from the window, not the scaled target, so rounding in the scaled size
        // cannot change the view: 1280 by 720 gives 1.778.
        _projection = Matrix4x4.Transpose(EngineCamera.Projection(camera.FieldOfView, (float)width / height, camera.NearClipPlane, camera.FarClipPlane));
        var eye = camera.Transform.Position;
        var lightCount = system.SelectLights(eye, _lights);
        var carried = Array.Find(_lights.AsSpan(0, lightCount).ToArray(), l => l.Carried);
        var pictures = new Dictionary<Picture, Texture2D>();
        var batches = new List<StaticBatch>(system.StaticBatches);
        // Nearest first, so that the depth test can reject surfaces hidden behind ones already
        // drawn. Distance is taken to the closest point of the bounds: for an eye at (2.5, 3.75,
        // 2.5) and a box from (5, 3, 2) to (6, 4, 3) that point is (5, 3.75, 2.5), giving 6.25
        // squared. An eye inside a box gives 0. The sort works on a copy, leaving the system's own
        // order alone.
        batches.Sort((a, b) => Vector3.DistanceSquared(Vector3.Clamp(eye, a.Bounds.Min, a.Bounds.Max), eye)
            .CompareTo(Vector3.DistanceSquared(Vector3.Clamp(eye, b.Bounds.Min, b.Bounds.Max), eye)));
        var pick = new DrawLights(lightCount);
        foreach (var batch in batches)
        {
            var material = batch.Material;
            var lights = Array.Empty<LightSample>();
            var spill = Vector3.Zero;
            if (!material.Unlit)
            {
                pick.Pick(batch.Bounds, _lights.AsSpan(0, lightCount));
                // Chosen holds indices into _lights. The samples are copied out because the same
                // picker is used again for the next batch.
                lights = pick.Chosen.ToArray().Select(k => _lights[k]).ToArray();
                spill = pick.Spill;
            }
            (int Lights, bool Unlit, bool Gloss) key = (lights.Length, material.Unlit, material.Unlit || lights.Length == 0 || material.Gloss > 0f);
            // Gloss is forced to true in the key for unlit batches and those without lights, so
            // their gloss value does not split them over two programs. An unlit batch is always
            // (0, true, true), while one with three lights and no gloss is (3, false, false).
            if (!_programs.TryGetValue(key, out var program))
            {
                program = new Program(Shaders.Lit(key.Lights, key.Unlit, film: true, gloss: key.Gloss), eye, carried, new Vector2(scaledWidth, scaledHeight));
                _programs[key] = program;
            }
            _draws.Add(new Batch(Upload(batch.Mesh), TextureOf(material.MainPicture, pictures), ToColor(material.Color),
                program, lights, spill, material));
        }
    }

    public void Draw()
    {
        var time = (float)GetTime();
        foreach (var program in _programs.Values)
            program.SetTime(time);
        BeginTextureMode(_target);
        ClearBackground(new Color(10, 9, 9, 255));
        // Flushes what Raylib has queued before the matrices change, or it would be drawn with the
        // scene's matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_view);
        Rlgl.EnableDepthTest();
        // In rlgl 0 culls front faces and 1 back faces, so the scene keeps the triangles Raylib
        // counts as back-facing. Back-face culling is restored after the loop for later drawing.
        Rlgl.SetCullFace(0);
        // A copy of the struct, so its shader can be set per draw; Maps is a pointer, so the
        // texture and colour are written to the maps _material shares.
        var material = _material;
        foreach (var draw in _draws)
        {
            // Batches share programs and a program keeps its uniforms between draws, so each draw
            // must write its own values first.
            draw.Program.Set(draw);
            material.Shader = draw.Program.Shader;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = draw.Texture;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
            DrawMesh(draw.Mesh, material, Matrix4x4.Identity);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        // The target is to replace the window's pixels, whatever alpha the scene left in it, so
        // blending is off for the stretch.
        Rlgl.DisableColorBlend();
        BeginShaderMode(_film);
        // The negative source height flips the picture, since a render texture is stored bottom
        // row first.
        DrawTexturePro(_target.Texture, new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height),
            new Rectangle(0, 0, _windowWidth, _windowHeight), Vector2.Zero, 0f, Color.White);
        // Ending the shader flushes the queued rectangle, so it has to come before blending is
        // turned on again.
        EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Must run before the window closes, while the graphics context still exists. UnloadMesh also
    /// frees the native arrays that Upload allocated.
    /// </summary>
    public void Dispose()
    {
        foreach (var draw in _draws)
            UnloadMesh(draw.Mesh);
        foreach (var t in _textures)
            UnloadTexture(t);
        UnloadRenderTexture(_target);
        foreach (var program in _programs.Values)
            UnloadShader(program.Shader);
        UnloadShader(_film);
    }

    /// <summary>
    /// Lights has exactly the number of entries its Program was compiled for, as that count is part
    /// of the program's key.
    /// </summary>
    private sealed record Batch(RlMesh Mesh, Texture2D Texture, Color Color, Program Program, LightSample[] Lights, Vector3 Spill, Hush.Engine.Rendering.Material Material);

    /// <summary>One of the renderer's programs, its frame values set once, its draw values set before every draw.</summary>
    private sealed class Program
    {
        /// <summary>
        /// Uniform locations, looked up once; -1 means the compiled shader has no such uniform.
        /// </summary>
        private readonly int _grainOffset, _spill, _gloss, _emission, _lightPos, _lightColor, _lightRange, _zoneMin, _zoneMax;
        /// <summary>
        /// Scratch arrays filled anew for each draw, so that drawing allocates nothing.
        /// </summary>
        private readonly Vector3[] _pos = new Vector3[DrawLights.MaxPerDraw], _col = new Vector3[DrawLights.MaxPerDraw];
        private readonly Vector3[] _min = new Vector3[DrawLights.MaxPerDraw], _max = new Vector3[DrawLights.MaxPerDraw];
        private readonly float[] _inv = new float[DrawLights.MaxPerDraw];

        public Program(string fragment, Vector3 eye, LightSample carried, Vector2 targetSize)
        {
            Shader = LoadShaderFromMemory(Shaders.LitVertex, fragment);
            // DrawMesh reads Locs to learn where to send the model and normal matrices.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(Shader, "matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(Shader, "matNormal");
            (_grainOffset, _spill, _gloss, _emission) = (Loc("grainOffset"), Loc("spill"), Loc("gloss"), Loc("emission"));
            (_lightPos, _lightColor, _lightRange) = (Loc("lightPos"), Loc("lightColor"), Loc("lightInvRange2"));
            (_zoneMin, _zoneMax) = (Loc("lightZoneMin"), Loc("lightZoneMax"));
            var air = new Atmosphere();
            Set("viewPos", eye);
            Set("carriedColor", carried.Radiance);
            // A range of 7 gives 1/49, about 0.0204. The floor keeps a range of zero from dividing
            // by zero.
            Set("carriedInvRange2", carried.Carried ? 1f / MathF.Max(carried.Range * carried.Range, 1e-4f) : 1f);
            Set("ambientWarm", air.AmbientWarm);
            Set("ambientCold", air.AmbientCold);
            Set("fogWarm", air.FogWarm);
            Set("fogCold", air.FogCold);
            Set("fogFalloff", Shaders.FogFalloff(air.FogDensity));
            SetShaderValue(Shader, Loc("coldLine"), Shaders.ColdLine(air.ColdBelow), ShaderUniformDataType.Vec2);
            Set("vignette", air.Vignette);
            Set("grain", air.Grain);
            Set("invHeight", 1f / targetSize.Y);
            // Measured in target heights, like invHeight: a 1600 by 900 target has its middle at
            // (0.889, 0.5).
            SetShaderValue(Shader, Loc("screenMiddle"), new Vector2(0.5f * targetSize.X / targetSize.Y, 0.5f), ShaderUniformDataType.Vec2);
        }

        public Shader Shader { get; }

        public void SetTime(float time)
        {
            if (_grainOffset >= 0)
                SetShaderValue(Shader, _grainOffset, Shaders.GrainOffset(time), ShaderUniformDataType.Vec2);
        }

        public void Set(Batch draw)
        {
            Set(_gloss, draw.Material.Gloss);
            Set(_emission, draw.Material.Emission);
            Set(_spill, draw.Spill);
            var n = draw.Lights.Length;
            // Programs for no lights have no light arrays to fill.
            if (n == 0)
                return;
            for (var k = 0; k < n; k++)
            {
                var l = draw.Lights[k];
                (_pos[k], _col[k], _inv[k], _min[k], _max[k]) = (l.Position, l.Radiance, 1f / (l.Range * l.Range), l.Zone.Min, l.Zone.Max);
            }
            SetShaderValueV(Shader, _lightPos, _pos, ShaderUniformDataType.Vec3, n);
            SetShaderValueV(Shader, _lightColor, _col, ShaderUniformDataType.Vec3, n);
            SetShaderValueV(Shader, _lightRange, _inv, ShaderUniformDataType.Float, n);
            SetShaderValueV(Shader, _zoneMin, _min, ShaderUniformDataType.Vec3, n);
            SetShaderValueV(Shader, _zoneMax, _max, ShaderUniformDataType.Vec3, n);
        }

        private int Loc(string name) => GetShaderLocation(Shader, name);

        private void Set(string name, Vector3 value) => Set(Loc(name), value);

        private void Set(string name, float value) => Set(Loc(name), value);

        private void Set(int location, Vector3 value)
        {
            if (location >= 0)
                SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }

        private void Set(int location, float value)
        {
            if (location >= 0)
                SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
        }
    }

    private Texture2D TextureOf(Picture? picture, Dictionary<Picture, Texture2D> made)
    {
        if (picture is null)
        {
            // One white pixel stands in when there is no picture, so that every draw has a texture
            // to bind.
            var white = GenImageColor(1, 1, Color.White);
            var t = LoadTextureFromImage(white);
            UnloadImage(white);
            _textures.Add(t);
            return t;
        }
        if (made.TryGetValue(picture, out var texture))
            return texture;
        // The pixels stay pinned only while they are copied to the GPU. The image points at
        // managed memory, so it must not be passed to UnloadImage.
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image);
        }
        // Goes before the filter, because Raylib picks a mipmapped bilinear filter only if the
        // texture already has mipmaps. The call also updates the struct, so it is stored only
        // afterwards.
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Repeat);
        _textures.Add(texture);
        made[picture] = texture;
        return texture;
    }

    private static RlMesh Upload(Hush.Engine.Rendering.Mesh mesh)
    {
        // The arrays come from NativeMemory because UnloadMesh later releases them with the C
        // free. A quad of 4 vertices and 6 indices takes 48 bytes of positions, 12 of indices and
        // counts 2 triangles.
        var n = mesh.VertexCount;
        var gpu = new RlMesh
        {
            VertexCount = n,
            TriangleCount = mesh.Indices.Length / 3,
            Vertices = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float))),
            Normals = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float))),
            TexCoords = (float*)NativeMemory.Alloc((nuint)(n * 2 * sizeof(float))),
            Colors = (byte*)NativeMemory.Alloc((nuint)(n * 4)),
            Indices = (ushort*)NativeMemory.Alloc((nuint)(mesh.Indices.Length * sizeof(ushort))),
        };
        for (var i = 0; i < n; i++)
        {
            (gpu.Vertices[i * 3], gpu.Vertices[i * 3 + 1], gpu.Vertices[i * 3 + 2]) = (mesh.Positions[i].X, mesh.Positions[i].Y, mesh.Positions[i].Z);
            (gpu.Normals[i * 3], gpu.Normals[i * 3 + 1], gpu.Normals[i * 3 + 2]) = (mesh.Normals[i].X, mesh.Normals[i].Y, mesh.Normals[i].Z);
            (gpu.TexCoords[i * 2], gpu.TexCoords[i * 2 + 1]) = (mesh.Uvs[i].X, mesh.Uvs[i].Y);
            (gpu.Colors[i * 4], gpu.Colors[i * 4 + 1], gpu.Colors[i * 4 + 2], gpu.Colors[i * 4 + 3]) = (255, 255, 255, 255);
        }
        // Raylib's indices are 16 bits wide, so a mesh may have at most 65,536 vertices.
        for (var i = 0; i < mesh.Indices.Length; i++)
            gpu.Indices[i] = (ushort)mesh.Indices[i];
        // False asks for static buffers, as the vertices do not change after this.
        UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>
    /// Expects components from 0 to 1 and cuts off the fraction, so 0.5 becomes 127.
    /// </summary>
    private static Color ToColor(Vector4 c) => new((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), (byte)(c.W * 255));
}
