using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's place. Static ones are merged with their neighbours when the scene loads.</summary>
public sealed class MeshRenderer : Component
{
    private Mesh _mesh = Primitives.Get(PrimitiveMesh.Box);
    private Mesh? _mapped;
    private Vector3 _mappedScale;
    private float _mappedTiling;
    private bool _isStatic;

    /// <summary>The shape drawn.</summary>
    public Mesh Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            RetireMapped();
        }
    }

    /// <summary>The material; shared materials stay shared (changing one changes every surface that uses it).</summary>
    public Material Material { get; set; } = DefaultMaterial;

    /// <summary>True for geometry that never moves: it is merged by material when the scene loads.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value)
                return;
            _isStatic = value;
            if (IsActiveAndEnabled)
                RenderSystem.Instance.StaticChanged();
        }
    }

    /// <summary>Where the picture coordinates come from.</summary>
    public UvMapping Mapping { get; set; } = UvMapping.Mesh;

    /// <summary>The grey material of renderers that were given none.</summary>
    public static Material DefaultMaterial { get; } = new("default", new Vector4(0.6f, 0.6f, 0.6f, 1f));

    /// <summary>Uses one of the built-in shapes.</summary>
    public void SetPrimitive(PrimitiveMesh kind) => Mesh = Primitives.Get(kind);

    /// <summary>The mesh as drawn at the current scale (box-mapped coordinates follow the size, not the motion).</summary>
    internal Mesh MeshForDrawing()
    {
        if (Mapping == UvMapping.Mesh)
            return _mesh;
        var scale = Transform.LossyScale;
        if (_mapped is null || scale != _mappedScale || Material.Tiling != _mappedTiling)
        {
            RetireMapped();
            _mapped = BoxUv.Scaled(_mesh, scale, Material.Tiling);
            _mappedScale = scale;
            _mappedTiling = Material.Tiling;
        }
        return _mapped;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderSystem.Instance.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderSystem.Instance.Remove(this);

    /// <inheritdoc/>
    protected override void OnDestroy() => RetireMapped();

    // A copy made on a clone is its own; the original's mesh stays the original's.
    /// <inheritdoc/>
    protected override void OnCloned() => _mapped = null;

    // The mapped mesh is this renderer's alone: once replaced, its copy on the GPU is garbage.
    private void RetireMapped()
    {
        if (_mapped is null)
            return;
        RenderSystem.Instance.Retire(_mapped);
        _mapped = null;
    }
}
