/*
 * Checks what the render system hands to a renderer: visible items, merged static batches, chosen
 * lights and retired meshes. Each test starts a new GameLoop, fills the scene with objects and
 * then asks RenderSystem.Instance, mostly with the fixed view from LookingAhead. Static renderers
 * come back as batches merged by material and dynamic ones as single draw items, so several tests
 * run once for each path.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Xunit;

namespace Hush.Engine.Tests.Rendering;

public class RenderModelTests
{

    /// <summary>
    /// Moving the world by +10 puts the eye at z = -10, looking along +z. With planes at 0.1 and
    /// 100, the view holds world z from -9.9 to 90.
    /// </summary>
    private static Frustum LookingAhead()
    {
        var view = Matrix4x4.CreateTranslation(0, 0, 10);
        return new Frustum(view * Camera.Projection(60f, 1.6f, 0.1f, 100f));
    }

    /// <summary>
    /// Sets no mesh, so the renderer keeps its default one, a unit box with 24 vertices; the batch
    /// test counts on that.
    /// </summary>
    private static MeshRenderer Renderer(string name, Material material, bool isStatic)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<MeshRenderer>();
        r.Material = material;
        r.IsStatic = isStatic;
        return r;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReplacingMainPicture_ChangesThePictureTheRendererIsGiven(bool isStatic)
    {
        _ = new GameLoop(new HeadlessPlatform());
        var noise = new Picture("noise", 2, 2, new byte[16]);
        var puzzle = new Picture("puzzle", 2, 2, new byte[16]);
        var screen = new Material("screen", Vector4.One) { MainPicture = noise };
        Renderer("Tv", screen, isStatic).Transform.Position = new Vector3(0, 0, 5);
        // Version is read before the swap, since the material must report a new one when its
        // picture changes.
        var versionBefore = screen.Version;

        screen.MainPicture = puzzle;

        Assert.Same(puzzle, GivenMaterial(isStatic).MainPicture);
        Assert.NotEqual(versionBefore, screen.Version);
    }

    [Theory]
    [InlineData(false, 5f, "shown", true)]
    [InlineData(true, 5f, "shown", true)]
    [InlineData(false, -30f, "shown", false)]
    [InlineData(true, -30f, "shown", false)]
    [InlineData(false, 5f, "hidden", false)]
    [InlineData(true, 5f, "hidden", false)]
    [InlineData(false, 5f, "other picture", false)]
    [InlineData(true, 5f, "other picture", false)]
    public void Shows_IsTrueOnlyForAPictureOnALiveSurfaceInView(bool isStatic, float z, string screen, bool expected)
    {
        _ = new GameLoop(new HeadlessPlatform());
        var feed = new RenderPicture("feed", 4, 4);
        var other = new RenderPicture("other", 4, 4);
        // Only the "other picture" rows put a different picture on the screen; the "hidden" rows
        // keep the feed but switch the object off below. At z = -30 the surface is behind the eye,
        // which stands at -10.
        var tv = Renderer("Tv", new Material("screen", Vector4.One) { MainPicture = screen == "other picture" ? other : feed }, isStatic);
        tv.Transform.Position = new Vector3(0, 0, z);
        if (screen == "hidden")
            tv.GameObject.SetActive(false);

        Assert.Equal(expected, RenderSystem.Instance.Shows(LookingAhead(), feed));
    }

    /// <summary>
    /// Fetches the material along the path a renderer would use, by batch or by draw item.
    /// Assert.Single makes it fail unless exactly one thing is in view, so the scene may hold just
    /// one renderer.
    /// </summary>
    private static Material GivenMaterial(bool isStatic)
    {
        var system = RenderSystem.Instance;
        if (isStatic)
        {
            var batches = new List<StaticBatch>();
            system.CollectStatic(LookingAhead(), batches);
            return Assert.Single(batches).Material;
        }
        var items = new List<DrawItem>();
        system.CollectDynamic(LookingAhead(), items);
        return Assert.Single(items).Material;
    }

    [Fact]
    public void StaticRenderers_MergeByMaterial_AndRebuildWhenOneIsHidden()
    {
        _ = new GameLoop(new HeadlessPlatform());
        var wood = new Material("wood", Vector4.One);
        var tile = new Material("tile", Vector4.One);
        var planks = new List<MeshRenderer>();
        for (var i = 0; i < 5; i++)
        {
            var r = Renderer("Plank", wood, true);
            r.Transform.Position = new Vector3(i, 0, 0);
            planks.Add(r);
        }
        Renderer("Tile", tile, true);
        var system = RenderSystem.Instance;
        var batches = system.StaticBatches;
        // Six renderers share two materials, which gives two batches.
        Assert.Equal(2, batches.Count);
        var woodBatch = Assert.Single(batches, b => b.Material == wood);
        // A box has 6 faces with 4 corners each, so 24 vertices a plank and 120 for five. The
        // planks stand at x = 0 to 4 and reach half a unit further, which gives 4.5 below.
        Assert.Equal(5 * 24, woodBatch.Mesh.VertexCount);
        // The last plank's far corner is in world space.
        Assert.Equal(4.5f, woodBatch.Bounds.Max.X, 0.001f);

        planks[0].GameObject.SetActive(false);

        // StaticBatches is read again here, because the merged mesh must be rebuilt without the
        // hidden plank: 4 * 24 = 96 vertices.
        Assert.Equal(4 * 24, Assert.Single(system.StaticBatches, b => b.Material == wood).Mesh.VertexCount);
    }

    [Fact]
    public void Frustum_DropsWhatIsBehindOrBeyondTheFarPlane()
    {
        _ = new GameLoop(new HeadlessPlatform());
        var m = new Material("m", Vector4.One);
        // Seen from the eye at z = -10, the three boxes lie at depths 10, -10 and 210, so only the
        // first is between the planes.
        Renderer("Ahead", m, false).Transform.Position = new Vector3(0, 0, 0);
        Renderer("Behind", m, false).Transform.Position = new Vector3(0, 0, -20);
        Renderer("Far", m, false).Transform.Position = new Vector3(0, 0, 200);
        var items = new List<DrawItem>();

        RenderSystem.Instance.CollectDynamic(LookingAhead(), items);

        var item = Assert.Single(items);
        Assert.Equal(0f, item.World.Translation.Z, 0.001f);
    }

    [Fact]
    public void SelectLights_PutsCarriedLightFirst_ThenTheNearestBulbs()
    {
        _ = new GameLoop(new HeadlessPlatform());
        // The bulbs stand at x = 0, 5, 10 up to 145, more than the limit lets through together
        // with the carried light.
        for (var i = 0; i < 30; i++)
        {
            var bulb = new GameObject($"Bulb{i}").AddComponent<Light>();
            bulb.Transform.Position = new Vector3(i * 5f, 6f, 0f);
        }
        var carried = new GameObject("Carried").AddComponent<Light>();
        carried.IsCarried = true;
        // Further away than any bulb, so distance alone would never choose it; being carried must
        // put it first.
        carried.Transform.Position = new Vector3(500f, 0, 0);
        Span<LightSample> chosen = stackalloc LightSample[RenderSystem.MaxLights];

        var count = RenderSystem.Instance.SelectLights(Vector3.Zero, chosen);

        Assert.Equal(RenderSystem.MaxLights, count);
        Assert.Equal(500f, chosen[0].Position.X);
        // The carried light takes slot 0, leaving MaxLights - 1 slots for bulbs. The nearest ones
        // end at x = (MaxLights - 2) * 5, below the bound; their order among themselves is not
        // checked.
        for (var i = 1; i < count; i++)
            Assert.True(chosen[i].Position.X < RenderSystem.MaxLights * 5f, $"light {i} at {chosen[i].Position.X} is not among the nearest");
    }

    [Theory]
    [InlineData("scale")]
    [InlineData("tiling")]
    [InlineData("mesh")]
    [InlineData("destroyed")]
    public void BoxMappedRenderer_ThatChanges_LeavesOneCopyInTheRenderersCache(string change)
    {
        var loop = new GameLoop(new HeadlessPlatform());
        var system = RenderSystem.Instance;
        var released = 0;
        // The cache's copy is the mesh itself, so no graphics device is needed, and the release
        // callback only counts.
        using var cache = new MeshCache<Mesh>(static m => m, _ => released++);
        var material = new Material("crate", Vector4.One) { Tiling = 0.5f };
        var crate = Renderer("crate", material, isStatic: false);
        // With box mapping the mesh depends on the object's scale and the material's tiling, so
        // changing either one retires the old mesh just as a new primitive does.
        crate.Mapping = UvMapping.Box;
        crate.Transform.Position = new Vector3(0, 0, 5);
        var items = new List<DrawItem>();

        void Frame()
        {
            loop.Tick(1f / 60f);
            // As the window's renderer does: release what was retired, then copy what is drawn.
            cache.ReleaseRetired(system);
            system.CollectDynamic(LookingAhead(), items);
            foreach (var item in items)
                cache.Get(item.Mesh);
        }

        Frame();
        // Starting at 1 makes even the first change a real one: scale 1.1, tiling 0.55, or a
        // cylinder in place of the box.
        for (var i = 1; i <= 20; i++)
        {
            switch (change)
            {
                case "scale":
                    crate.Transform.LocalScale = new Vector3(1f + i * 0.1f, 1f, 1f);
                    break;
                case "tiling":
                    material.Tiling = 0.5f + i * 0.05f;
                    break;
                case "mesh":
                    crate.SetPrimitive(i % 2 == 0 ? PrimitiveMesh.Box : PrimitiveMesh.Cylinder);
                    break;
                // Destroyed once only; the remaining rounds draw an empty scene, which must not
                // bring the copy back.
                case "destroyed" when i == 1:
                    EngineObject.Destroy(crate.GameObject);
                    break;
            }
            Frame();
        }
        // A mesh replaced while a frame is drawn goes at the start of the next.
        Frame();

        // The first frame caches one mesh and 20 changes add 20 more, of which 20 are released and
        // one stays. The destroyed crate had a single mesh, so one is released and none stays.
        Assert.Equal(change == "destroyed" ? 0 : 1, cache.Count);
        Assert.Equal(change == "destroyed" ? 1 : 20, released);
        Assert.Empty(system.RetiredMeshes);
    }
}
