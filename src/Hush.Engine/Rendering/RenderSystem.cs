using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Rendering;

/// <summary>
/// What there is to draw: the live renderers, lights, cameras and particle effects, and the static geometry merged
/// by material (rebuilt when a static renderer comes or goes, which in play means when a scene loads).
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    /// <summary>At most this many lights reach a pixel.</summary>
    public const int MaxLights = 16;

    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Light> _lights = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<ParticleEffect> _effects = new();
    private readonly List<Mesh> _retired = new();
    private bool _retiredRead;
    private readonly float[] _lightScores = new float[256];
    private readonly int[] _lightOrder = new int[256];
    // Versions are unique across worlds, so a window that outlives a loop never takes a new world's batches for old ones.
    private static int _lastVersion;
    private List<StaticBatch> _batches = new();
    private bool _staticDirty;
    private int _roomsVersion;

    /// <summary>The world's render system.</summary>
    public static RenderSystem Instance => World.Current.Systems.Render;

    /// <summary>Counts rebuilds of the static batches, so the renderer knows when to upload them again.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The merged static geometry.</summary>
    public IReadOnlyList<StaticBatch> StaticBatches
    {
        get
        {
            if (_staticDirty || _roomsVersion != Rooms.Version)
            {
                _batches = StaticBatcher.Build(_renderers, Rooms);
                _staticDirty = false;
                _roomsVersion = Rooms.Version;
                StaticVersion = Interlocked.Increment(ref _lastVersion);
            }
            return _batches;
        }
    }

    /// <summary>The rooms and openings of the scene, when it has them, so that rooms out of sight are not drawn.</summary>
    public RoomVisibility Rooms { get; } = new();

    /// <summary>Every live camera.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Every live particle effect.</summary>
    public IReadOnlyList<ParticleEffect> Effects => _effects;

    /// <summary>Every live light.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The live renderers that move (not merged), in view of <paramref name="frustum"/>.</summary>
    public void CollectDynamic(Frustum frustum, List<DrawItem> into)
    {
        into.Clear();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r.IsStatic)
                continue;
            var world = r.Transform.LocalToWorldMatrix;
            if (!frustum.Intersects(r.Mesh.Bounds.Transformed(world)))
                continue;
            into.Add(new DrawItem(r.MeshForDrawing(), r.Material, world));
        }
    }

    /// <summary>
    /// True when a live surface showing <paramref name="picture"/> lies in view of <paramref name="frustum"/>: a
    /// picture nobody can see this frame need not be drawn.
    /// </summary>
    public bool Shows(Frustum frustum, Picture picture)
    {
        var batches = StaticBatches;
        for (var i = 0; i < batches.Count; i++)
        {
            if (ReferenceEquals(batches[i].Material.MainPicture, picture) && frustum.Intersects(batches[i].Bounds))
                return true;
        }
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.IsStatic && ReferenceEquals(r.Material.MainPicture, picture) && frustum.Intersects(r.Mesh.Bounds.Transformed(r.Transform.LocalToWorldMatrix)))
                return true;
        }
        return false;
    }

    /// <summary>The static batches in view of <paramref name="frustum"/>.</summary>
    public void CollectStatic(Frustum frustum, List<StaticBatch> into)
    {
        into.Clear();
        var batches = StaticBatches;
        for (var i = 0; i < batches.Count; i++)
        {
            if (frustum.Intersects(batches[i].Bounds))
                into.Add(batches[i]);
        }
    }

    /// <summary>
    /// What the eye at <paramref name="eye"/> sees through <paramref name="viewProjection"/>: the static batches and
    /// moving renderers in view that lie in rooms seen from its room through their openings (everything in view
    /// when the scene has no rooms or the eye is in none).
    /// </summary>
    public void CollectSeen(Matrix4x4 viewProjection, Vector3 eye, List<StaticBatch> statics, List<DrawItem> moving)
    {
        var frustum = new Frustum(viewProjection);
        Rooms.See(viewProjection, eye);
        statics.Clear();
        var batches = StaticBatches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (frustum.Intersects(batch.Bounds) && Rooms.Sees(batch.Room, batch.Bounds, viewProjection))
                statics.Add(batch);
        }
        moving.Clear();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r.IsStatic)
                continue;
            var world = r.Transform.LocalToWorldMatrix;
            var bounds = r.Mesh.Bounds.Transformed(world);
            if (frustum.Intersects(bounds) && Rooms.Sees(RoomVisibility.NoRoom, bounds, viewProjection))
                moving.Add(new DrawItem(r.MeshForDrawing(), r.Material, world));
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the carried lights and then the bulbs nearest <paramref name="viewer"/>
    /// (nearest by the edge of their reach); returns how many.
    /// </summary>
    public int SelectLights(Vector3 viewer, Span<LightSample> into)
    {
        var n = Math.Min(_lights.Count, _lightScores.Length);
        for (var i = 0; i < n; i++)
        {
            var light = _lights[i];
            var distance = Vector3.Distance(light.Transform.Position, viewer) - light.Range;
            _lightScores[i] = light.IsCarried ? float.MinValue : distance;
            _lightOrder[i] = i;
        }
        var take = Math.Min(n, into.Length);
        for (var k = 0; k < take; k++)
        {
            var best = k;
            for (var j = k + 1; j < n; j++)
            {
                if (_lightScores[_lightOrder[j]] < _lightScores[_lightOrder[best]])
                    best = j;
            }
            (_lightOrder[k], _lightOrder[best]) = (_lightOrder[best], _lightOrder[k]);
            into[k] = Sample(_lights[_lightOrder[k]]);
        }
        return take;
    }

    /// <summary>The camera that draws to the window, or null.</summary>
    internal Camera? MainCamera()
    {
        Camera? fallback = null;
        for (var i = 0; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            if (c.CompareTag(Camera.MainCameraTag))
                return c;
            if (fallback is null && c.TargetPicture is null)
                fallback = c;
        }
        return fallback;
    }

    internal void Add(MeshRenderer r)
    {
        _renderers.Add(r);
        _staticDirty |= r.IsStatic;
    }

    internal void Remove(MeshRenderer r)
    {
        if (_renderers.Remove(r) && r.IsStatic)
            _staticDirty = true;
    }

    internal void StaticChanged() => _staticDirty = true;

    /// <summary>Meshes made for one renderer that it no longer draws: a renderer's copies of them can go.</summary>
    public IReadOnlyList<Mesh> RetiredMeshes => _retired;

    /// <summary>Forgets the retired meshes once a renderer has released its copies.</summary>
    public void ClearRetired()
    {
        _retired.Clear();
        _retiredRead = true;
    }

    // Kept only once a renderer reads them: without one (headless) nothing has copies and the list would only grow.
    internal void Retire(Mesh mesh)
    {
        if (_retiredRead)
            _retired.Add(mesh);
    }

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(ParticleEffect effect) => _effects.Add(effect);

    internal void Remove(ParticleEffect effect) => _effects.Remove(effect);

    /// <inheritdoc/>
    public override void SceneUnloaded() => Rooms.Clear();

    /// <inheritdoc/>
    public override void Reset()
    {
        _renderers.Clear();
        _lights.Clear();
        _cameras.Clear();
        _effects.Clear();
        _batches = new List<StaticBatch>();
        _staticDirty = false;
        Rooms.Clear();
        _roomsVersion = Rooms.Version;
        StaticVersion = Interlocked.Increment(ref _lastVersion);
    }

    private static LightSample Sample(Light light)
    {
        var infinite = new Bounds(new Vector3(-1e6f), new Vector3(1e6f));
        return new LightSample(light.Transform.Position, light.Color * light.CurrentIntensity, light.Range, light.Zone ?? infinite, light.IsCarried, light.SpillsBeyondZone);
    }
}
