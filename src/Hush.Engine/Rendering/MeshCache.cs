namespace Hush.Engine.Rendering;

/// <summary>
/// A renderer's copies of meshes (on the GPU in the game), made on first use and released when the engine retires
/// a mesh: a box-mapped surface that changed size or tiling, a renderer given another mesh or destroyed.
/// </summary>
/// <typeparam name="TCopy">The renderer's handle of one uploaded mesh.</typeparam>
public sealed class MeshCache<TCopy> : IDisposable
{
    private readonly Dictionary<Mesh, TCopy> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly Func<Mesh, TCopy> _upload;
    private readonly Action<TCopy> _release;

    /// <summary>A cache that makes copies with <paramref name="upload"/> and frees them with <paramref name="release"/>.</summary>
    public MeshCache(Func<Mesh, TCopy> upload, Action<TCopy> release)
    {
        _upload = upload;
        _release = release;
    }

    /// <summary>The meshes that have a copy.</summary>
    public int Count => _copies.Count;

    /// <summary>The copy of <paramref name="mesh"/>, made the first time.</summary>
    public TCopy Get(Mesh mesh)
    {
        if (!_copies.TryGetValue(mesh, out var copy))
            _copies[mesh] = copy = _upload(mesh);
        return copy;
    }

    /// <summary>Frees the copy of <paramref name="mesh"/>, if there is one.</summary>
    public void Release(Mesh mesh)
    {
        if (_copies.Remove(mesh, out var copy))
            _release(copy);
    }

    /// <summary>Frees the copies of every mesh <paramref name="system"/> retired since the last call.</summary>
    public void ReleaseRetired(RenderSystem system)
    {
        var retired = system.RetiredMeshes;
        for (var i = 0; i < retired.Count; i++)
            Release(retired[i]);
        system.ClearRetired();
    }

    /// <summary>Frees every copy.</summary>
    public void Dispose()
    {
        foreach (var copy in _copies.Values)
            _release(copy);
        _copies.Clear();
    }
}
