using System.Diagnostics;
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib.Rendering;

/// <summary>
/// Draws the world of the rendering model: picture cameras into their pictures, then the main camera through the
/// film pass. Static geometry is uploaded as merged batches; everything else is drawn one renderer at a time.
/// Without a main camera it hands the frame to a fallback layer (the title card).
/// </summary>
public sealed class SceneRenderer : IRaylibLayer
{
    private readonly IRaylibLayer? _fallback;
    private readonly List<StaticBatch> _visibleStatic = new();
    private readonly List<DrawItem> _visibleDynamic = new();
    private readonly List<StaticBatch> _uploadedBatches = new();
    private readonly LightSample[] _lights = new LightSample[RenderSystem.MaxLights];
    private readonly List<Camera> _pictureCameras = new();
    private LitShader? _shader;
    private FilmPass? _film;
    private DepthFirst? _depth;
    private readonly GpuMeshes _meshes = new();
    private readonly GpuPictures _pictures = new();
    private int _staticVersion = -1;
    private readonly AdaptiveScale _adaptive = new();
    private readonly DepthChoice _depthChoice = new();
    private TimeSpan _lastDrawCpu;
    private bool _prepass;
    private float _fixedScale;
    private long _lastDrawStart;
    private bool _blending = true;

    /// <summary>Creates the renderer; <paramref name="fallback"/> draws frames that have no camera.</summary>
    public SceneRenderer(IRaylibLayer? fallback = null, Atmosphere? atmosphere = null)
    {
        _fallback = fallback;
        Atmosphere = atmosphere ?? new Atmosphere();
    }

    /// <summary>The air: ambient light, fog, vignette, grain.</summary>
    public Atmosphere Atmosphere { get; set; }

    /// <summary>Draw calls of the last frame (merged batches plus single renderers).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>
    /// The 3D picture's side as a fraction of the window's, held fixed (clamped to 0.5..1); 0 lets it follow the
    /// measured frame time. Setting 0 again starts the automatic scale afresh at full size.
    /// </summary>
    public float FixedScale
    {
        get => _fixedScale;
        set
        {
            var scale = float.IsFinite(value) && value > 0f ? Math.Clamp(value, AdaptiveScale.Min, 1f) : 0f;
            if (scale == 0f && _fixedScale != 0f)
                _adaptive.Reset();
            _fixedScale = scale;
        }
    }

    /// <summary>The scale the last frame's 3D picture was shaded at.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>When on, each pass waits for the GPU so that <see cref="LastPasses"/> holds its full cost (slower: for measuring).</summary>
    public bool TimePasses { get; set; }

    /// <summary>The last frame's time per pass, filled while <see cref="TimePasses"/> is on.</summary>
    public PassTimes LastPasses { get; private set; }

    /// <summary>Whether the last frame laid down the depth before lighting.</summary>
    public bool LastPrepass => _prepass;

    /// <summary>With a main camera the 3D picture is stretched over the whole window, opaque.</summary>
    public bool CoversWindow => Camera.Main is not null;

    public void Draw()
    {
        var system = RenderSystem.Instance;
        var main = Camera.Main;
        if (main is null)
        {
            _fallback?.Draw();
            return;
        }
        _shader ??= new LitShader();
        _film ??= new FilmPass();
        var scale = NextScale();
        if (scale != Scale)
            _depthChoice.Restart();
        Scale = scale;
        ChoosePrepass();
        SyncStatic(system);
        _meshes.ReleaseRetired(system);
        LastDrawCalls = 0;
        var timed = TimePasses;
        var mark = timed ? StartTiming() : 0L;
        DrawPictureCameras(system);
        var pictures = timed ? Lap(ref mark) : 0.0;
        var cpu = timed ? Environment.CpuUsage.TotalTime : TimeSpan.Zero;
        var (windowWidth, windowHeight) = (GetScreenWidth(), GetScreenHeight());
        // At full size the picture is shaded straight into the window: a copy of every window pixel saved.
        var direct = Scale >= 1f;
        if (direct)
        {
            ClearBackground(FogColor(film: true));
            DrawWorld(system, main, windowWidth, windowHeight, film: true);
        }
        else
        {
            var target = _film.Target(windowWidth, windowHeight, Scale);
            BeginTextureMode(target);
            ClearBackground(FogColor(film: true));
            DrawWorld(system, main, target.Texture.Width, target.Texture.Height, film: true);
            EndTextureMode();
        }
        var world = timed ? Lap(ref mark) : 0.0;
        var worldCpu = timed ? CpuLap(ref cpu) : 0.0;
        if (!direct)
            _film.Present(windowWidth, windowHeight);
        if (timed)
            LastPasses = new PassTimes(pictures, world, Lap(ref mark), worldCpu, CpuLap(ref cpu));
    }

    // The automatic scale judges the work of the frame before: the window's own pacing says how much of that
    // frame was work; drawn without it (a bare window), the time between two draws is all work.
    private float NextScale()
    {
        var now = Stopwatch.GetTimestamp();
        var sinceLast = _lastDrawStart == 0 ? -1.0 : Stopwatch.GetElapsedTime(_lastDrawStart, now).TotalSeconds;
        _lastDrawStart = now;
        if (_fixedScale > 0f)
            return _fixedScale;
        var paced = Hush.Raylib.FramePacing.Active;
        var work = paced ? Hush.Raylib.FramePacing.LastWorkSeconds : sinceLast;
        var rate = paced ? Hush.Raylib.FramePacing.TargetFrameRate : 0;
        // Waiting for the screen's refresh counts as work here, so frames that keep up look exactly on budget:
        // only a missed refresh (half a budget more) is a frame over.
        _adaptive.BudgetSeconds = (Hush.Engine.Device.Display.VSync ? 1.5f : 1f) / (rate > 0 ? rate : 60);
        if (work > 0)
            _adaptive.Report((float)work);
        return _adaptive.Scale;
    }

    // The frame before is judged by the processor time of the whole process since its draw began (the software
    // renderer's threads included), which other programs on the machine move far less than the clock.
    private void ChoosePrepass()
    {
        var now = Environment.CpuUsage.TotalTime;
        if (_lastDrawCpu != TimeSpan.Zero)
            _depthChoice.Report((float)(now - _lastDrawCpu).TotalSeconds, _prepass);
        _lastDrawCpu = now;
        _prepass = DepthFirst.Available && _depthChoice.Prepass;
    }

    private static long StartTiming()
    {
        GpuFinish.Wait();
        return Stopwatch.GetTimestamp();
    }

    private static double CpuLap(ref TimeSpan mark)
    {
        var now = Environment.CpuUsage.TotalTime;
        var seconds = (now - mark).TotalSeconds;
        mark = now;
        return seconds;
    }

    private static double Lap(ref long mark)
    {
        GpuFinish.Wait();
        var now = Stopwatch.GetTimestamp();
        var seconds = Stopwatch.GetElapsedTime(mark, now).TotalSeconds;
        mark = now;
        return seconds;
    }

    private void DrawPictureCameras(RenderSystem system)
    {
        _pictureCameras.Clear();
        var cameras = system.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetPicture is not null)
                _pictureCameras.Add(cameras[i]);
        }
        foreach (var camera in _pictureCameras)
        {
            var picture = camera.TargetPicture!;
            // A picture out of every view keeps its last frame; it is drawn again the frame it comes into view.
            if (!Wanted(system, picture))
                continue;
            BeginTextureMode(_pictures.Target(picture));
            ClearBackground(FogColor(film: false));
            DrawWorld(system, camera, picture.Width, picture.Height, film: false);
            EndTextureMode();
        }
    }

    // Seen by the main camera, or by another picture's camera (a screen filmed by a camera).
    private bool Wanted(RenderSystem system, RenderPicture picture)
    {
        if (system.Shows(ViewFrustum(Camera.Main!, (float)GetScreenWidth() / Math.Max(GetScreenHeight(), 1)), picture))
            return true;
        foreach (var other in _pictureCameras)
        {
            var shown = other.TargetPicture!;
            if (!ReferenceEquals(shown, picture) && system.Shows(ViewFrustum(other, (float)shown.Width / shown.Height), picture))
                return true;
        }
        return false;
    }

    private static Frustum ViewFrustum(Camera camera, float aspect) =>
        new(camera.ViewMatrix * Camera.Projection(camera.FieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane));

    private void DrawWorld(RenderSystem system, Camera camera, int width, int height, bool film)
    {
        var shader = _shader!;
        var aspect = (float)width / height;
        var view = camera.ViewMatrix;
        var projection = Camera.Projection(camera.FieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane);
        var eye = camera.Transform.Position;
        var count = system.SelectLights(eye, _lights);
        shader.SetFrame(eye, _lights.AsSpan(0, count), Atmosphere);
        shader.SetFilm(film, width, height, Time.RealTime, Atmosphere, Hush.Engine.Device.Display.Gamma);

        GlSpace.Begin(view, projection);
        // Only rooms seen from the eye's room through their openings: walls hide the rest, but a software
        // renderer would still pay for every pixel of it.
        system.CollectSeen(view * projection, eye, _visibleStatic, _visibleDynamic);
        // Nearest first, so hidden pixels fail the depth test before they are shaded.
        NearestFirst.Sort(_visibleStatic, eye);
        // The depth of every opaque surface first, then the lit pass shades only the nearest: a room's own batch
        // draws its walls and the furniture before them in one go, and moving things come after it.
        var prepass = _prepass;
        if (prepass)
        {
            _depth ??= new DepthFirst();
            _depth.Begin();
            foreach (var batch in _visibleStatic)
            {
                if (!NeedsBlending(batch.Material))
                    _depth.Draw(_meshes.Get(batch.Mesh), Matrix4x4.Identity);
            }
            foreach (var item in _visibleDynamic)
            {
                if (!NeedsBlending(item.Material))
                    _depth.Draw(_meshes.Get(item.Mesh), item.World);
            }
            _depth.End();
        }
        foreach (var batch in _visibleStatic)
        {
            var texture = _pictures.Get(batch.Material.MainPicture);
            Blend(batch.Material);
            shader.Draw(_meshes.Get(batch.Mesh), batch.Material, texture, Matrix4x4.Identity, batch.Bounds);
        }
        foreach (var item in _visibleDynamic)
        {
            var texture = _pictures.Get(item.Material.MainPicture);
            Blend(item.Material);
            shader.Draw(_meshes.Get(item.Mesh), item.Material, texture, item.World, item.Mesh.Bounds.Transformed(item.World));
        }
        if (prepass)
            DepthFirst.Restore();
        LastDrawCalls += _visibleStatic.Count + _visibleDynamic.Count;
        SetBlending(true);
        ParticleDrawer.Draw(system.Effects, camera.Transform.Right, camera.Transform.Up, _pictures.SoftDot,
            view * projection, aspect, film ? Atmosphere.Vignette : 0f);
        GlSpace.End();
    }

    // An opaque surface needs no blending; a software renderer then never reads the pixels it covers.
    private void Blend(Engine.Rendering.Material material) => SetBlending(NeedsBlending(material));

    private bool NeedsBlending(Engine.Rendering.Material material) => material.Color.W < 1f || !_pictures.Opaque(material.MainPicture);

    private void SetBlending(bool on)
    {
        if (on == _blending)
            return;
        if (on)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
        _blending = on;
    }

    // Merged meshes are remade when the scene's static set changes; the old ones leave the GPU.
    private void SyncStatic(RenderSystem system)
    {
        var batches = system.StaticBatches;
        if (system.StaticVersion == _staticVersion)
            return;
        foreach (var old in _uploadedBatches)
            _meshes.Release(old.Mesh);
        _uploadedBatches.Clear();
        _uploadedBatches.AddRange(batches);
        _staticVersion = system.StaticVersion;
    }

    // The cleared picture is the fog's colour, through the film's grade where the lit shader grades the rest.
    private Color FogColor(bool film)
    {
        var f = Atmosphere.FogWarm;
        static float Encode(float v) => MathF.Pow(1f - MathF.Exp(-v * 1.6f), 1f / 2.2f);
        var c = new Vector3(Encode(f.X), Encode(f.Y), Encode(f.Z));
        if (film)
        {
            var luma = Vector3.Dot(c, new Vector3(0.299f, 0.587f, 0.114f));
            c = Vector3.Lerp(new Vector3(luma), c, 0.72f);
            var t = Math.Clamp(luma / 0.5f, 0f, 1f);
            c *= Vector3.Lerp(new Vector3(0.92f, 1f, 0.94f), new Vector3(1.04f, 0.99f, 0.92f), t * t * (3f - 2f * t));
        }
        static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);
        return new Color(Byte(c.X), Byte(c.Y), Byte(c.Z), (byte)255);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _pictures.Dispose();
        _shader?.Dispose();
        _film?.Dispose();
        _depth?.Dispose();
        _fallback?.Dispose();
    }
}
