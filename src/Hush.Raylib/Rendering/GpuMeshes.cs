using System.Runtime.InteropServices;
using Hush.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Hush.Raylib.Rendering;

/// <summary>Engine meshes uploaded to the GPU once each; the CPU copies are freed after upload.</summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private readonly MeshCache<RlMesh> _uploaded = new(Upload, Unload);

    /// <summary>Meshes on the GPU.</summary>
    public int Count => _uploaded.Count;

    /// <summary>The GPU mesh of <paramref name="mesh"/>, uploading it the first time.</summary>
    public RlMesh Get(Mesh mesh) => _uploaded.Get(mesh);

    /// <summary>Frees the GPU copy of <paramref name="mesh"/>.</summary>
    public void Release(Mesh mesh) => _uploaded.Release(mesh);

    /// <summary>Frees the GPU copies of the meshes the engine retired.</summary>
    public void ReleaseRetired(RenderSystem system) => _uploaded.ReleaseRetired(system);

    public void Dispose() => _uploaded.Dispose();

    private static RlMesh Upload(Mesh mesh)
    {
        if (mesh.VertexCount > ushort.MaxValue + 1)
            throw new InvalidOperationException($"Mesh '{mesh.Name}' has {mesh.VertexCount} vertices; at most 65536 can be drawn in one piece.");
        var n = mesh.VertexCount;
        var gpu = new RlMesh
        {
            VertexCount = n,
            TriangleCount = mesh.Indices.Length / 3,
            Vertices = Alloc<float>(n * 3),
            Normals = Alloc<float>(n * 3),
            TexCoords = Alloc<float>(n * 2),
            Colors = Alloc<byte>(n * 4),
            Indices = Alloc<ushort>(mesh.Indices.Length),
        };
        for (var i = 0; i < n; i++)
        {
            var p = mesh.Positions[i];
            var nn = mesh.Normals[i];
            var uv = mesh.Uvs[i];
            (gpu.Vertices[i * 3], gpu.Vertices[i * 3 + 1], gpu.Vertices[i * 3 + 2]) = (p.X, p.Y, p.Z);
            (gpu.Normals[i * 3], gpu.Normals[i * 3 + 1], gpu.Normals[i * 3 + 2]) = (nn.X, nn.Y, nn.Z);
            (gpu.TexCoords[i * 2], gpu.TexCoords[i * 2 + 1]) = (uv.X, uv.Y);
            var shade = (byte)Math.Clamp((int)(mesh.Shades[i] * 255f + 0.5f), 0, 255);
            (gpu.Colors[i * 4], gpu.Colors[i * 4 + 1], gpu.Colors[i * 4 + 2], gpu.Colors[i * 4 + 3]) = (255, 255, 255, shade);
        }
        for (var i = 0; i < mesh.Indices.Length; i++)
            gpu.Indices[i] = (ushort)mesh.Indices[i];
        UploadMesh(ref gpu, false);
        // The GPU has its copy; keep only the buffer ids. The index pointer stays: Raylib draws indexed only while it is set.
        Free(ref gpu.Vertices);
        Free(ref gpu.Normals);
        Free(ref gpu.TexCoords);
        Free(ref gpu.Colors);
        return gpu;
    }

    // Our own allocation is freed by us, so Raylib never frees memory it did not allocate.
    private static void Unload(RlMesh gpu)
    {
        Free(ref gpu.Indices);
        UnloadMesh(gpu);
    }

    private static T* Alloc<T>(int count) where T : unmanaged => (T*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(T));

    private static void Free<T>(ref T* pointer) where T : unmanaged
    {
        NativeMemory.Free(pointer);
        pointer = null;
    }
}
