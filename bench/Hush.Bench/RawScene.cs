/*
 * Draws a scene's static batches straight through Raylib and Rlgl, as a yardstick for the engine's
 * renderer. The constructor loads shaders, uploads meshes and textures, orders the batches, picks
 * the lights of each and sets the uniforms that stay the same. Draw then sets only the time and
 * each batch's own values, fills the render target and stretches it over the window. A window must
 * be open before construction and until Dispose has run, and the camera must stay still, since its
 * view is taken once.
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
/// The baseline: the merged meshes uploaded by hand and drawn with plain Raylib calls, the surface shader in its
/// general form (light count and unlit as uniforms, the film look put on as the surfaces are shaded; the renderer
/// runs forms made for each light count) and the same stretch to the window. What the renderer decides each frame (the order of batches and the lights of each) is decided
/// here once, for the fixed camera; nothing is culled.
/// </summary>
internal sealed unsafe class RawScene : IDisposable
{
    /// <summary>
    /// Kept in draw order, nearest first. Lights holds indices into _lights; Material is kept for
    /// the gloss, unlit and emission values sent with each draw.
    /// </summary>
    private readonly List<(RlMesh Mesh, Texture2D Texture, Color Color, int[] Lights, Hush.Engine.Rendering.Material Material)> _draws = new();
    private readonly LightSample[] _lights = new LightSample[RenderSystem.MaxLights];
    /// <summary>
    /// Scratch space for one batch's lights, refilled by UploadLights before each draw. With four
    /// slots, a batch's light list may hold four entries at most.
    /// </summary>
    private readonly Vector3[] _pos = new Vector3[4], _col = new Vector3[4], _min = new Vector3[4], _max = new Vector3[4];
    private readonly float[] _inv = new float[4];
    private int _glossLoc, _unlitLoc, _emissionLoc;
    private int _lightCountLoc, _posLoc, _colLoc, _invLoc, _minLoc, _maxLoc;
    /// <summary>
    /// What Dispose has to unload: one texture for each distinct picture, and one for each batch
    /// without a picture.
    /// </summary>
    private readonly List<Texture2D> _textures = new();
    private readonly Shader _lit;
    private readonly Shader _film;
    private readonly Raylib_cs.Material _material;
    private readonly RenderTexture2D _target;
    private readonly Matrix4x4 _view, _projection;
    private readonly int _windowWidth, _windowHeight;
    private readonly int _filmTime;

    public RawScene(RenderSystem system, EngineCamera camera, int width, int height)
    {
        _lit = LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        // DrawMesh sends the model and normal matrices to the locations held in this table.
        _lit.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(_lit, "matModel");
        _lit.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(_lit, "matNormal");
        // A null vertex stage makes Raylib use its default one.
        _film = LoadShaderFromMemory(null, Shaders.StretchFragment);
        _filmTime = GetShaderLocation(_lit, "time");
        _material = LoadMaterialDefault();
        _material.Shader = _lit;
        // Shaded at the same fraction of the window as the renderer it is compared with, so the two do the same work.
        var (scaledWidth, scaledHeight) = FilmPass.Scaled(width, height, RenderSceneBenchmark.Scale);
        _target = LoadRenderTexture(scaledWidth, scaledHeight);
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        (_windowWidth, _windowHeight) = (width, height);
        // System.Numerics multiplies row vectors and Raylib column vectors, hence the transposes
        // here and below.
        _view = Matrix4x4.Transpose(camera.ViewMatrix);
        // The aspect is the window's, not the target's; the cast keeps 1280 / 720 at 1.78 where
        // integer division would give 1.
        _projection = Matrix4x4.Transpose(EngineCamera.Projection(camera.FieldOfView, (float)width / height, camera.NearClipPlane, camera.FarClipPlane));
        var pictures = new Dictionary<Picture, Texture2D>();
        var eye = camera.Transform.Position;
        var lightCount = system.SelectLights(eye, _lights);
        // A copy is sorted, so the system's own list keeps its order.
        var batches = new List<StaticBatch>(system.StaticBatches);
        // Sorts by the squared distance from the eye to the nearest point of each box, found by
        // clamping the eye into the box; an eye inside gives 0. With eye x = 2.5 and a box from 4
        // to 6, the point's x is 4, which adds 1.5 * 1.5 = 2.25. Drawing near surfaces first lets
        // the depth test reject what they hide.
        batches.Sort((a, b) => Vector3.DistanceSquared(Vector3.Clamp(eye, a.Bounds.Min, a.Bounds.Max), eye)
            .CompareTo(Vector3.DistanceSquared(Vector3.Clamp(eye, b.Bounds.Min, b.Bounds.Max), eye)));
        foreach (var batch in batches)
            _draws.Add((Upload(batch.Mesh), TextureOf(batch.Material.MainPicture, pictures), ToColor(batch.Material.Color), LightsFor(batch.Bounds, lightCount), batch.Material));
        // Has to run before the first Draw, because it looks up the locations that Draw and
        // UploadLights write to.
        SetAir(eye);
        // Sends the first carried light's colour and inverse squared range once, then stops; a
        // range of 7 gives 1 / 49, about 0.0204.
        foreach (var l in _lights.AsSpan(0, lightCount))
        {
            if (!l.Carried)
                continue;
            SetShaderValue(_lit, GetShaderLocation(_lit, "carriedColor"), l.Radiance, ShaderUniformDataType.Vec3);
            SetShaderValue(_lit, GetShaderLocation(_lit, "carriedInvRange2"), 1f / (l.Range * l.Range), ShaderUniformDataType.Float);
            break;
        }
    }

    public void Draw()
    {
        SetShaderValue(_lit, _filmTime, (float)GetTime(), ShaderUniformDataType.Float);
        BeginTextureMode(_target);
        ClearBackground(new Color(10, 9, 9, 255));
        // Flushes what Raylib has queued before the matrices change, since queued shapes are drawn
        // with the matrices in force at the flush.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // The projection is saved here and popped after the meshes, while the model view is simply
        // reset to identity.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_view);
        Rlgl.EnableDepthTest();
        // In rlgl 0 culls front faces and 1 back faces. The switch holds for the meshes only;
        // back-face culling returns before the stretch is drawn.
        Rlgl.SetCullFace(0);
        foreach (var (mesh, texture, color, lights, material) in _draws)
        {
            UploadLights(lights);
            SetShaderValue(_lit, _glossLoc, material.Gloss, ShaderUniformDataType.Float);
            SetShaderValue(_lit, _unlitLoc, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
            SetShaderValue(_lit, _emissionLoc, material.Emission, ShaderUniformDataType.Vec3);
            // Maps is a pointer, so one readonly material can be given a new texture and colour
            // for each draw.
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            DrawMesh(mesh, _material, Matrix4x4.Identity);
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
        Rlgl.DisableColorBlend();
        BeginShaderMode(_film);
        // The negative source height flips the picture, because OpenGL stores a render texture
        // bottom row first.
        DrawTexturePro(_target.Texture, new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height),
            new Rectangle(0, 0, _windowWidth, _windowHeight), Vector2.Zero, 0f, Color.White);
        // Leaving the shader flushes the queued quad, so this must come before blending is turned
        // on again, or the picture would be blended by its alpha.
        EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Must run while the window is still open, as unloading needs its graphics context. UnloadMesh
    /// also frees the vertex and index memory that Upload allocated.
    /// </summary>
    public void Dispose()
    {
        foreach (var (mesh, _, _, _, _) in _draws)
            UnloadMesh(mesh);
        foreach (var t in _textures)
            UnloadTexture(t);
        UnloadRenderTexture(_target);
        UnloadShader(_lit);
        UnloadShader(_film);
    }

    // The same choice the renderer makes, made once.
    private int[] LightsFor(Bounds box, int lightCount)
    {
        // Works on the lights already selected for the eye and copies the pick into an array of
        // indices that stays with the batch.
        var pick = new DrawLights(lightCount);
        pick.Pick(box, _lights.AsSpan(0, lightCount));
        return pick.Chosen.ToArray();
    }

    /// <summary>
    /// Gathers the chosen lights into the scratch arrays and sends them to the shader. The count is
    /// sent even when it is 0, because a uniform keeps the previous draw's value; the arrays are
    /// then left alone. Otherwise only the first lights.Length slots are sent, not what an earlier
    /// batch left behind them.
    /// </summary>
    private void UploadLights(int[] lights)
    {
        for (var k = 0; k < lights.Length; k++)
        {
            var l = _lights[lights[k]];
            (_pos[k], _col[k], _inv[k], _min[k], _max[k]) = (l.Position, l.Radiance, 1f / (l.Range * l.Range), l.Zone.Min, l.Zone.Max);
        }
        SetShaderValue(_lit, _lightCountLoc, lights.Length, ShaderUniformDataType.Int);
        if (lights.Length == 0)
            return;
        SetShaderValueV(_lit, _posLoc, _pos, ShaderUniformDataType.Vec3, lights.Length);
        SetShaderValueV(_lit, _colLoc, _col, ShaderUniformDataType.Vec3, lights.Length);
        SetShaderValueV(_lit, _invLoc, _inv, ShaderUniformDataType.Float, lights.Length);
        SetShaderValueV(_lit, _minLoc, _min, ShaderUniformDataType.Vec3, lights.Length);
        SetShaderValueV(_lit, _maxLoc, _max, ShaderUniformDataType.Vec3, lights.Length);
    }

    /// <summary>
    /// Looks up the locations used at each draw and sends the values that hold for the whole run.
    /// Uniforms stay with the shader program, so Draw need not repeat them. _lit and _target must
    /// exist already.
    /// </summary>
    private void SetAir(Vector3 eye)
    {
        (_lightCountLoc, _posLoc, _colLoc) = (GetShaderLocation(_lit, "drawLightCount"), GetShaderLocation(_lit, "lightPos"), GetShaderLocation(_lit, "lightColor"));
        (_invLoc, _minLoc, _maxLoc) = (GetShaderLocation(_lit, "lightInvRange2"), GetShaderLocation(_lit, "lightZoneMin"), GetShaderLocation(_lit, "lightZoneMax"));
        SetShaderValue(_lit, GetShaderLocation(_lit, "viewPos"), eye, ShaderUniformDataType.Vec3);
        (_glossLoc, _unlitLoc, _emissionLoc) = (GetShaderLocation(_lit, "gloss"), GetShaderLocation(_lit, "unlit"), GetShaderLocation(_lit, "emission"));
        // The air has its default values, not ones read from the scene.
        var air = new Atmosphere();
        SetShaderValue(_lit, GetShaderLocation(_lit, "ambientWarm"), air.AmbientWarm, ShaderUniformDataType.Vec3);
        SetShaderValue(_lit, GetShaderLocation(_lit, "ambientCold"), air.AmbientCold, ShaderUniformDataType.Vec3);
        SetShaderValue(_lit, GetShaderLocation(_lit, "fogWarm"), air.FogWarm, ShaderUniformDataType.Vec3);
        SetShaderValue(_lit, GetShaderLocation(_lit, "fogCold"), air.FogCold, ShaderUniformDataType.Vec3);
        SetShaderValue(_lit, GetShaderLocation(_lit, "fogDensity"), air.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(_lit, GetShaderLocation(_lit, "coldBelow"), air.ColdBelow, ShaderUniformDataType.Float);
        SetShaderValue(_lit, GetShaderLocation(_lit, "film"), 1, ShaderUniformDataType.Int);
        SetShaderValue(_lit, GetShaderLocation(_lit, "targetSize"), new Vector2(_target.Texture.Width, _target.Texture.Height), ShaderUniformDataType.Vec2);
        SetShaderValue(_lit, GetShaderLocation(_lit, "vignette"), air.Vignette, ShaderUniformDataType.Float);
        SetShaderValue(_lit, GetShaderLocation(_lit, "grain"), air.Grain, ShaderUniformDataType.Float);
        // Unset, the brightness would be 0 and the pow a division by it.
        SetShaderValue(_lit, GetShaderLocation(_lit, "gamma"), 1f, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Uploads a picture the first time it is met and finds it in the dictionary afterwards, so
    /// batches that share a picture share its texture. Without a picture, the batch gets a white
    /// texture of one pixel.
    /// </summary>
    private Texture2D TextureOf(Picture? picture, Dictionary<Picture, Texture2D> made)
    {
        if (picture is null)
        {
            var white = GenImageColor(1, 1, Color.White);
            var t = LoadTextureFromImage(white);
            UnloadImage(white);
            _textures.Add(t);
            return t;
        }
        if (made.TryGetValue(picture, out var texture))
            return texture;
        // Pinned only during the upload, which copies the pixels to the GPU. The image is not
        // unloaded, since its memory belongs to the picture and not to Raylib.
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image);
        }
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Repeat);
        _textures.Add(texture);
        made[picture] = texture;
        return texture;
    }

    /// <summary>
    /// Copies an engine mesh into Raylib's flat arrays and uploads it. Indices are narrowed to 16
    /// bits, so a mesh may have at most 65,536 vertices.
    /// </summary>
    private static RlMesh Upload(Hush.Engine.Rendering.Mesh mesh)
    {
        var n = mesh.VertexCount;
        // Unmanaged memory, because the mesh keeps these pointers until UnloadMesh frees them.
        // With n = 4, Vertices takes 4 * 3 * 4 = 48 bytes.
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
        for (var i = 0; i < mesh.Indices.Length; i++)
            gpu.Indices[i] = (ushort)mesh.Indices[i];
        // False asks for static buffers, as the vertices do not change after this.
        UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>
    /// Expects components from 0 to 1 and truncates: 0.5 * 255 = 127.5 becomes 127.
    /// </summary>
    private static Color ToColor(Vector4 c) => new((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), (byte)(c.W * 255));
}
