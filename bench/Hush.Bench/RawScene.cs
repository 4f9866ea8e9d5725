using System.Numerics;
using System.Runtime.InteropServices;
using Hush.Engine.Rendering;
using Hush.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Hush.Engine.Rendering.Camera;
using RlMesh = Raylib_cs.Mesh;

namespace Hush.Bench;

/// <summary>The baseline: the merged meshes uploaded by hand and drawn with plain Raylib calls and the same shaders.</summary>
internal sealed unsafe class RawScene : IDisposable
{
    private readonly List<(RlMesh Mesh, Texture2D Texture, Color Color)> _draws = new();
    private readonly List<Texture2D> _textures = new();
    private readonly Shader _lit;
    private readonly Shader _film;
    private Raylib_cs.Material _material;
    private readonly RenderTexture2D _target;
    private readonly Matrix4x4 _view, _projection;
    private readonly int _filmTime, _filmResolution, _filmVignette, _filmGrain;

    public RawScene(RenderSystem system, EngineCamera camera, int width, int height)
    {
        _lit = LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        _lit.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(_lit, "matModel");
        _lit.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(_lit, "matNormal");
        _film = LoadShaderFromMemory(null, Shaders.FilmFragment);
        (_filmTime, _filmResolution) = (GetShaderLocation(_film, "time"), GetShaderLocation(_film, "resolution"));
        (_filmVignette, _filmGrain) = (GetShaderLocation(_film, "vignette"), GetShaderLocation(_film, "grain"));
        _material = LoadMaterialDefault();
        _material.Shader = _lit;
        _target = LoadRenderTexture(width, height);
        _view = Matrix4x4.Transpose(camera.ViewMatrix);
        _projection = Matrix4x4.Transpose(EngineCamera.Projection(camera.FieldOfView, (float)width / height, camera.NearClipPlane, camera.FarClipPlane));
        var pictures = new Dictionary<Picture, Texture2D>();
        foreach (var batch in system.StaticBatches)
            _draws.Add((Upload(batch.Mesh), TextureOf(batch.Material.MainPicture, pictures), ToColor(batch.Material.Color)));
        SetLights(system, camera.Transform.Position);
    }

    public void Draw()
    {
        BeginTextureMode(_target);
        ClearBackground(new Color(10, 9, 9, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
        foreach (var (mesh, texture, color) in _draws)
        {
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
        SetShaderValue(_film, _filmTime, (float)GetTime(), ShaderUniformDataType.Float);
        SetShaderValue(_film, _filmResolution, new Vector2(_target.Texture.Width, _target.Texture.Height), ShaderUniformDataType.Vec2);
        SetShaderValue(_film, _filmVignette, 0.75f, ShaderUniformDataType.Float);
        SetShaderValue(_film, _filmGrain, 0.05f, ShaderUniformDataType.Float);
        BeginShaderMode(_film);
        DrawTextureRec(_target.Texture, new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height), Vector2.Zero, Color.White);
        EndShaderMode();
    }

    public void DrawPlain()
    {
        var keep = _material.Shader;
        _material.Shader = _plainShader;
        Draw();
        _material.Shader = keep;
    }

    private readonly Shader _plainShader = LoadShaderFromMemory((string?)null, null);

    public void Dispose()
    {
        foreach (var (mesh, _, _) in _draws)
            UnloadMesh(mesh);
        foreach (var t in _textures)
            UnloadTexture(t);
        UnloadRenderTexture(_target);
        UnloadShader(_lit);
        UnloadShader(_film);
    }

    private void SetLights(RenderSystem system, Vector3 eye)
    {
        Span<LightSample> lights = stackalloc LightSample[RenderSystem.MaxLights];
        var n = system.SelectLights(eye, lights);
        var pos = new Vector3[n];
        var col = new Vector3[n];
        var range = new float[n];
        var min = new Vector3[n];
        var max = new Vector3[n];
        for (var i = 0; i < n; i++)
            (pos[i], col[i], range[i], min[i], max[i]) = (lights[i].Position, lights[i].Radiance, 1f / (lights[i].Range * lights[i].Range), lights[i].Zone.Min, lights[i].Zone.Max);
        SetShaderValue(_lit, GetShaderLocation(_lit, "viewPos"), eye, ShaderUniformDataType.Vec3);
        SetShaderValue(_lit, GetShaderLocation(_lit, "drawLightCount"), n, ShaderUniformDataType.Int);
        SetShaderValueV(_lit, GetShaderLocation(_lit, "lightPos"), pos, ShaderUniformDataType.Vec3, n);
        SetShaderValueV(_lit, GetShaderLocation(_lit, "lightColor"), col, ShaderUniformDataType.Vec3, n);
        SetShaderValueV(_lit, GetShaderLocation(_lit, "lightInvRange2"), range, ShaderUniformDataType.Float, n);
        SetShaderValueV(_lit, GetShaderLocation(_lit, "lightZoneMin"), min, ShaderUniformDataType.Vec3, n);
        SetShaderValueV(_lit, GetShaderLocation(_lit, "lightZoneMax"), max, ShaderUniformDataType.Vec3, n);
        var air = new Atmosphere();
        SetShaderValue(_lit, GetShaderLocation(_lit, "ambientWarm"), air.AmbientWarm, ShaderUniformDataType.Vec3);
        SetShaderValue(_lit, GetShaderLocation(_lit, "ambientCold"), air.AmbientCold, ShaderUniformDataType.Vec3);
        SetShaderValue(_lit, GetShaderLocation(_lit, "fogWarm"), air.FogWarm, ShaderUniformDataType.Vec3);
        SetShaderValue(_lit, GetShaderLocation(_lit, "fogCold"), air.FogCold, ShaderUniformDataType.Vec3);
        SetShaderValue(_lit, GetShaderLocation(_lit, "fogDensity"), air.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(_lit, GetShaderLocation(_lit, "coldBelow"), air.ColdBelow, ShaderUniformDataType.Float);
    }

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

    private static RlMesh Upload(Hush.Engine.Rendering.Mesh mesh)
    {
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
        for (var i = 0; i < mesh.Indices.Length; i++)
            gpu.Indices[i] = (ushort)mesh.Indices[i];
        UploadMesh(ref gpu, false);
        return gpu;
    }

    private static Color ToColor(Vector4 c) => new((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), (byte)(c.W * 255));
}
