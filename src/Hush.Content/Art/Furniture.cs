/*
 * Builds household furniture and fittings out of boxes, cylinders and spheres with fixed
 * proportions, handing each one to a shared HouseKit. A public method describes its piece in local
 * space, with Y up from the floor and the front, where there is one, towards +Z; Part then turns
 * and moves that description into the room. Desk and Bed start from Table and Mattress and add to
 * them, while Pipe skips Part because its two ends are already room positions. The methods return
 * nothing and keep no record of what was placed, so calling one twice places the piece twice.
 */
using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>Static furniture made of boxes and cylinders, placed by its floor centre and turned about the vertical.</summary>
public sealed class Furniture
{
    /// <summary>
    /// The only state here: it receives the shapes of every piece, so all output of this class ends
    /// up in this one kit.
    /// </summary>
    private readonly HouseKit _kit;

    /// <summary>Places furniture through <paramref name="kit"/>.</summary>
    public Furniture(HouseKit kit) => _kit = kit;

    /// <summary>
    /// Places one shape of a piece. The offset runs from the piece's origin to the shape's centre,
    /// and the size is the full extent before turning, so a box that stands on the floor needs an
    /// offset Y of half its height.
    /// </summary>
    private void Part(Vector3 at, float yaw, Vector3 offset, Vector3 size, Material m, PrimitiveMesh kind = PrimitiveMesh.Box, Vector3 euler = default)
    {
        // The offset has to swing round with the piece, or the parts would turn on the spot and
        // come apart. At yaw 90 an offset of (0, 0, 1) becomes (1, 0, 0), so a front facing +Z
        // ends up facing +X.
        var turned = Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        // Yaw is added to the part's own tilt angle by angle: the sofa back's (-8, 0, 0) at yaw 90
        // is passed on as (-8, 90, 0).
        _kit.Shape("Furniture", kind, at + turned, size, m, euler + new Vector3(0, yaw, 0));
    }

    /// <summary>A table with four legs.</summary>
    public void Table(Vector3 at, float yaw, float width, float depth, float height = 2.4f, Material? top = null)
    {
        // Height is that of the upper surface: the slab is 0.16 thick and centred 0.08 lower, so
        // at 2.4 it spans 2.24 to 2.4 and the legs below are 2.24 tall.
        Part(at, yaw, new Vector3(0, height - 0.08f, 0), new Vector3(width, 0.16f, depth), top ?? Palette.DarkWood);
        // Leg centres lie 0.15 in from the edges, which leaves the 0.16 thick legs 0.07 inside the
        // top. Width and depth must both exceed 0.3, or the insets pass the middle.
        foreach (var (x, z) in Corners(width * 0.5f - 0.15f, depth * 0.5f - 0.15f))
            Part(at, yaw, new Vector3(x, (height - 0.16f) * 0.5f, z), new Vector3(0.16f, height - 0.16f, 0.16f), Palette.DarkWood);
    }

    /// <summary>A wooden chair facing +Z before turning.</summary>
    public void Chair(Vector3 at, float yaw)
    {
        // The seat is centred on the leg tops at 1.4, so the legs run 0.06 into it and no gap
        // shows.
        Part(at, yaw, new Vector3(0, 1.4f, 0), new Vector3(1.1f, 0.12f, 1.1f), Palette.DarkWood);
        foreach (var (x, z) in Corners(0.45f, 0.45f))
            Part(at, yaw, new Vector3(x, 0.7f, z), new Vector3(0.1f, 1.4f, 0.1f), Palette.DarkWood);
        // The back stands at the -Z edge, flush with the seat's rear at -0.55, and starts at 1.45,
        // just under the seat's upper face at 1.46.
        Part(at, yaw, new Vector3(0, 2.3f, -0.5f), new Vector3(1.1f, 1.7f, 0.1f), Palette.DarkWood);
    }

    /// <summary>A sagging sofa facing +Z before turning.</summary>
    public void Sofa(Vector3 at, float yaw, float width)
    {
        Part(at, yaw, new Vector3(0, 0.65f, 0.1f), new Vector3(width, 0.9f, 1.9f), Palette.Fabric);
        // Tilted 8 degrees about X, and set low enough to sink into the base, which hides the
        // joint.
        Part(at, yaw, new Vector3(0, 1.9f, -0.75f), new Vector3(width, 1.8f, 0.5f), Palette.Fabric, euler: new Vector3(-8, 0, 0));
        // The arms are 0.5 wide and moved in by half of that, so their outer faces stay within the
        // given width.
        Part(at, yaw, new Vector3(-width * 0.5f + 0.25f, 1.4f, 0.1f), new Vector3(0.5f, 0.9f, 1.9f), Palette.Fabric);
        Part(at, yaw, new Vector3(width * 0.5f - 0.25f, 1.4f, 0.1f), new Vector3(0.5f, 0.9f, 1.9f), Palette.Fabric);
        // Two cushions with a gap of 0.02 of the width between them, tilted unequally so that they
        // look sagged. They reach 0.39 of the width from the middle, and the arms begin at half
        // the width less 0.5, so below a width of about 4.55 they run into the arms.
        Part(at, yaw, new Vector3(-width * 0.2f, 1.18f, 0.25f), new Vector3(width * 0.38f, 0.25f, 1.4f), Palette.Fabric, euler: new Vector3(0, 0, 2));
        Part(at, yaw, new Vector3(width * 0.2f, 1.15f, 0.25f), new Vector3(width * 0.38f, 0.2f, 1.4f), Palette.Fabric, euler: new Vector3(0, 0, -4));
    }

    /// <summary>A tall cabinet or wardrobe with a door line.</summary>
    public void Cabinet(Vector3 at, float yaw, Vector3 size)
    {
        Part(at, yaw, new Vector3(0, size.Y * 0.5f, 0), size, Palette.DarkWood);
        // The door line is centred 0.01 in front of the face and is 0.04 deep, so part of it
        // stands proud instead of being buried in the body.
        Part(at, yaw, new Vector3(0, size.Y * 0.5f, size.Z * 0.5f + 0.01f), new Vector3(0.04f, size.Y * 0.9f, 0.04f), Palette.Black);
        Part(at, yaw, new Vector3(0.2f, size.Y * 0.5f, size.Z * 0.5f + 0.05f), new Vector3(0.06f, 0.3f, 0.06f), Palette.Brass);
    }

    /// <summary>Open shelves with clutter.</summary>
    public void Shelves(Vector3 at, float yaw, float width, float height, Material frame)
    {
        for (var i = 0; i < 4; i++)
        {
            // Four boards spread evenly from 0.3 up to 0.1 below the full height: for a height of
            // 4 they lie at 0.3, 1.5, 2.7 and 3.9.
            var y = 0.3f + i * (height - 0.4f) / 3f;
            Part(at, yaw, new Vector3(0, y, 0), new Vector3(width, 0.08f, 1f), frame);
            for (var k = 0; k < 3; k++)
            {
                // Odd boards shift their three items by 0.3 so that the rows do not line up. For a
                // width of 4, even rows stand at -1.4, -0.2 and 1.0, odd rows at -1.1, 0.1 and
                // 1.3.
                var x = -width * 0.35f + k * width * 0.3f + (i % 2) * 0.3f;
                // The indices give heights of 0.4, 0.65 or 0.9 in a fixed pattern, so the clutter
                // is the same on every run. The top board carries items too, which reach up to
                // 0.84 above the given height.
                var h = 0.4f + 0.25f * ((i + k) % 3);
                // Half the item's height plus half the board's 0.08 thickness rests the item on
                // the board.
                Part(at, yaw, new Vector3(x, y + h * 0.5f + 0.04f, 0.05f), new Vector3(0.5f, h, 0.6f), k == 1 ? Palette.Linen : Palette.RustyMetal,
                    (i + k) % 2 == 0 ? PrimitiveMesh.Cylinder : PrimitiveMesh.Box);
            }
        }
        foreach (var x in new[] { -width * 0.5f, width * 0.5f })
            Part(at, yaw, new Vector3(x, height * 0.5f, 0), new Vector3(0.1f, height, 1f), frame);
    }

    /// <summary>A kitchen counter run with a worktop and cupboard doors.</summary>
    public void Counter(Vector3 at, float yaw, float length)
    {
        Part(at, yaw, new Vector3(0, 1.3f, 0), new Vector3(length, 2.6f, 1.6f), Palette.DarkWood);
        Part(at, yaw, new Vector3(0, 2.66f, 0.05f), new Vector3(length + 0.1f, 0.12f, 1.75f), Palette.Concrete);
        // One handle every 2 units, starting 1 from the left end and stopping short of the last
        // 0.5. A length of 6 gives handles at -2, 0 and 2; a length of 1.5 or less gives none.
        for (var x = -length * 0.5f + 1f; x < length * 0.5f - 0.5f; x += 2f)
            Part(at, yaw, new Vector3(x, 1.9f, 0.82f), new Vector3(0.3f, 0.06f, 0.06f), Palette.Steel);
    }

    /// <summary>An old enamel stove with a pot.</summary>
    public void Stove(Vector3 at, float yaw)
    {
        Part(at, yaw, new Vector3(0, 1.35f, 0), new Vector3(1.8f, 2.7f, 1.6f), Palette.Linen);
        Part(at, yaw, new Vector3(0, 1.2f, 0.81f), new Vector3(1.4f, 1.2f, 0.04f), Palette.Black);
        // The pot's centre is half its 0.6 height above the stove top at 2.7.
        Part(at, yaw, new Vector3(0.4f, 3.0f, 0.1f), new Vector3(0.7f, 0.6f, 0.7f), Palette.RustyMetal, PrimitiveMesh.Cylinder);
    }

    /// <summary>A humming old fridge.</summary>
    public void Fridge(Vector3 at, float yaw)
    {
        Part(at, yaw, new Vector3(0, 2.6f, 0), new Vector3(1.8f, 5.2f, 1.6f), Palette.Linen);
        Part(at, yaw, new Vector3(0.7f, 3.2f, 0.82f), new Vector3(0.1f, 1.2f, 0.1f), Palette.Steel);
        // A thin dark line across the front that makes the single box read as two doors.
        Part(at, yaw, new Vector3(0, 1.6f, 0.81f), new Vector3(1.75f, 0.04f, 0.04f), Palette.Black);
    }

    /// <summary>A bed with a stained mattress.</summary>
    public void Mattress(Vector3 at, float yaw, bool withFrame)
    {
        // This is the mattress's centre. Without a frame, 0.25 is half its thickness and puts it
        // on the floor; with one, it is centred on the frame's top at 0.9 and sinks in by half.
        var y = withFrame ? 0.9f : 0.25f;
        if (withFrame)
            Part(at, yaw, new Vector3(0, 0.45f, 0), new Vector3(3.2f, 0.9f, 6.2f), Palette.RustyMetal);
        Part(at, yaw, new Vector3(0, y, 0), new Vector3(3f, 0.5f, 6f), Palette.Linen);
        // The stains follow y, 0.26 above the centre, so they lie just over the surface at 0.25
        // with or without the frame.
        Part(at, yaw, new Vector3(0.5f, y + 0.26f, 0.8f), new Vector3(1.4f, 0.02f, 1.9f), Palette.Blood, PrimitiveMesh.Cylinder);
        Part(at, yaw, new Vector3(-0.2f, y + 0.26f, 1.7f), new Vector3(0.6f, 0.02f, 0.5f), Palette.Blood, PrimitiveMesh.Cylinder);
    }

    /// <summary>A worn rug flat on the floor.</summary>
    public void Rug(Vector3 at, float yaw, float width, float depth) =>
        Part(at, yaw, new Vector3(0, 0.02f, 0), new Vector3(width, 0.04f, depth), Palette.Fabric);

    /// <summary>A cathode-ray television on a low cabinet; returns nothing, the screen is given separately.</summary>
    public void Television(Vector3 at, float yaw)
    {
        Part(at, yaw, new Vector3(0, 0.8f, 0), new Vector3(2.4f, 1.6f, 1.4f), Palette.DarkWood);
        // The set rests on the cabinet top at 1.6, and its front face is at Z 0.65 before turning;
        // a screen has to sit in front of that to be seen.
        Part(at, yaw, new Vector3(0, 2.35f, -0.1f), new Vector3(2.0f, 1.5f, 1.5f), Palette.Black);
    }

    /// <summary>A large rusting boiler with a flue pipe to the ceiling.</summary>
    public void Boiler(Vector3 at, float height)
    {
        Part(at, 0, new Vector3(0, 2.2f, 0), new Vector3(2.4f, 4.4f, 2.4f), Palette.RustyMetal, PrimitiveMesh.Cylinder);
        Part(at, 0, new Vector3(0, 4.4f, 0), new Vector3(2.2f, 0.4f, 2.2f), Palette.RustyMetal, PrimitiveMesh.Sphere);
        // The flue fills the space from the boiler's top at 4.4 to the given height. At 8 it is
        // 3.6 long and centred at 6.2; the height must be above 4.4 for the length to be positive.
        Part(at, 0, new Vector3(0, (height + 4.4f) * 0.5f, 0), new Vector3(0.45f, height - 4.4f, 0.45f), Palette.RustyMetal, PrimitiveMesh.Cylinder);
    }

    /// <summary>A pipe run along the wall at a height.</summary>
    public void Pipe(Vector3 from, Vector3 to, float radius)
    {
        var mid = (from + to) * 0.5f;
        var length = Vector3.Distance(from, to);
        // The pipe is laid along X or Z only, whichever the ends differ in more, with a tie going
        // to Z. The ends should therefore share their height and one horizontal coordinate, since
        // the length is the straight distance between them.
        var alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
        // The cylinder stands along Y, so a quarter turn about Z lays it along X and one about X
        // lays it along Z.
        _kit.Shape("Pipe", PrimitiveMesh.Cylinder, mid, new Vector3(radius * 2, length, radius * 2), Palette.RustyMetal,
            alongX ? new Vector3(0, 0, 90) : new Vector3(90, 0, 0));
    }

    /// <summary>A wooden crate.</summary>
    public void Crate(Vector3 at, float yaw, float size) => Part(at, yaw, new Vector3(0, size * 0.5f, 0), new Vector3(size), Palette.DarkWood);

    /// <summary>A framed picture hung on a wall, its face towards +Z before turning.</summary>
    public void PictureFrame(Vector3 at, float yaw, float width, float height)
    {
        // Unlike the floor pieces, the position here is the centre of the frame, whose back lies
        // 0.05 behind it.
        Part(at, yaw, Vector3.Zero, new Vector3(width, height, 0.1f), Palette.DarkWood);
        // The picture leaves a border of 0.15 on each side, so width and height must both exceed
        // 0.3.
        Part(at, yaw, new Vector3(0, 0, 0.06f), new Vector3(width - 0.3f, height - 0.3f, 0.02f), Palette.Fabric);
    }

    /// <summary>An enamel bathtub on four feet, facing +Z along its length before turning.</summary>
    public void Bathtub(Vector3 at, float yaw)
    {
        Part(at, yaw, new Vector3(0, 1.2f, 0), new Vector3(2.4f, 1.6f, 5f), Palette.Linen);
        // A dark slab whose top is 0.01 above the solid body's, so that the tub looks hollow.
        Part(at, yaw, new Vector3(0, 1.95f, 0), new Vector3(1.9f, 0.12f, 4.5f), Palette.Black);
        Part(at, yaw, new Vector3(0.3f, 1.96f, 0.8f), new Vector3(1.2f, 0.02f, 1.6f), Palette.Blood, PrimitiveMesh.Cylinder);
        foreach (var (x, z) in Corners(0.9f, 2.1f))
            Part(at, yaw, new Vector3(x, 0.2f, z), new Vector3(0.3f, 0.4f, 0.3f), Palette.Brass, PrimitiveMesh.Sphere);
        Part(at, yaw, new Vector3(0, 2.5f, -2.3f), new Vector3(0.12f, 0.9f, 0.12f), Palette.Steel, PrimitiveMesh.Cylinder);
    }

    /// <summary>A stained toilet with its cistern against the wall behind it.</summary>
    public void Toilet(Vector3 at, float yaw)
    {
        Part(at, yaw, new Vector3(0, 0.6f, 0.2f), new Vector3(1f, 1.2f, 1.3f), Palette.Linen, PrimitiveMesh.Cylinder);
        Part(at, yaw, new Vector3(0, 1.22f, 0.2f), new Vector3(1.05f, 0.06f, 1.35f), Palette.Black, PrimitiveMesh.Cylinder);
        // The cistern's back is 0.725 behind the origin, which is how far from the wall the piece
        // has to stand.
        Part(at, yaw, new Vector3(0, 1.9f, -0.5f), new Vector3(1.2f, 1.4f, 0.45f), Palette.Linen);
    }

    /// <summary>A wash basin on a pedestal with a cracked mirror above it.</summary>
    public void Basin(Vector3 at, float yaw)
    {
        Part(at, yaw, new Vector3(0, 0.9f, 0), new Vector3(0.4f, 1.8f, 0.4f), Palette.Linen, PrimitiveMesh.Cylinder);
        Part(at, yaw, new Vector3(0, 1.95f, 0.1f), new Vector3(1.6f, 0.35f, 1.1f), Palette.Linen);
        Part(at, yaw, new Vector3(0, 2.13f, 0.15f), new Vector3(1.1f, 0.03f, 0.7f), Palette.RustyMetal);
        // The mirror's back and the basin's back both lie at Z -0.45, so an origin 0.45 from the
        // wall sets both against it.
        Part(at, yaw, new Vector3(0, 3.6f, -0.42f), new Vector3(1.4f, 1.8f, 0.06f), Palette.Steel);
    }

    /// <summary>A heavy workbench with a vice and scattered tools.</summary>
    public void Workbench(Vector3 at, float yaw, float length)
    {
        Part(at, yaw, new Vector3(0, 2.3f, 0), new Vector3(length, 0.3f, 2f), Palette.DarkWood);
        foreach (var (x, z) in Corners(length * 0.5f - 0.2f, 0.8f))
            Part(at, yaw, new Vector3(x, 1.1f, z), new Vector3(0.25f, 2.2f, 0.25f), Palette.DarkWood);
        Part(at, yaw, new Vector3(0, 0.5f, 0), new Vector3(length - 0.4f, 0.1f, 1.6f), Palette.DarkWood);
        Part(at, yaw, new Vector3(length * 0.5f - 0.6f, 2.65f, 0.6f), new Vector3(0.5f, 0.4f, 0.6f), Palette.RustyMetal);
        Part(at, yaw, new Vector3(-length * 0.2f, 2.48f, 0.2f), new Vector3(1.2f, 0.06f, 0.15f), Palette.Steel, euler: new Vector3(0, 25, 0));
        Part(at, yaw, new Vector3(length * 0.1f, 2.5f, -0.3f), new Vector3(0.5f, 0.1f, 0.3f), Palette.RustyMetal);
        // The tool board's front face is at Z -1.01; the hung tools below use a Z slightly in
        // front of it.
        Part(at, yaw, new Vector3(0, 4f, -1.05f), new Vector3(length, 2.6f, 0.08f), Palette.DarkWood);
        // The tools hung on the board behind it: a saw, a hammer, a wrench, a hatchet and a coil of wire, each on
        // its nail; and a tin and a rag on the bench.
        var hook = -length * 0.36f;
        // Nail positions scale with the bench's length but the tools do not. The grip sits 0.9
        // from the saw's nail and the next nail is 0.2 of the length away, so on a bench shorter
        // than 4.5 the grip passes the hammer's nail.
        Part(at, yaw, new Vector3(hook, 4.2f, -0.98f), new Vector3(1.5f, 0.55f, 0.03f), Palette.Steel, euler: new Vector3(0, 0, -8));
        Part(at, yaw, new Vector3(hook + 0.9f, 4.3f, -0.97f), new Vector3(0.35f, 0.5f, 0.08f), Palette.DarkWood, euler: new Vector3(0, 0, -8));
        // The position is carried along from tool to tool, so changing one step moves all the
        // tools after it. The nails fall at -0.36, -0.16, -0.02, 0.14 and 0.30 of the length.
        hook += length * 0.2f;
        Part(at, yaw, new Vector3(hook, 4f, -0.97f), new Vector3(0.09f, 1.1f, 0.09f), Palette.Leather);
        Part(at, yaw, new Vector3(hook, 4.6f, -0.95f), new Vector3(0.5f, 0.16f, 0.16f), Palette.Steel);
        hook += length * 0.14f;
        Part(at, yaw, new Vector3(hook, 4.05f, -0.98f), new Vector3(0.1f, 1f, 0.04f), Palette.Steel, euler: new Vector3(0, 0, 12));
        Part(at, yaw, new Vector3(hook + 0.1f, 4.6f, -0.98f), new Vector3(0.24f, 0.05f, 0.24f), Palette.Steel, PrimitiveMesh.Cylinder, new Vector3(90, 0, 0));
        hook += length * 0.16f;
        Part(at, yaw, new Vector3(hook, 4f, -0.97f), new Vector3(0.1f, 1.2f, 0.1f), Palette.DarkWood, euler: new Vector3(0, 0, -6));
        Part(at, yaw, new Vector3(hook + 0.12f, 4.55f, -0.96f), new Vector3(0.4f, 0.3f, 0.05f), Palette.RustyMetal, euler: new Vector3(0, 0, -6));
        hook += length * 0.16f;
        Part(at, yaw, new Vector3(hook, 4.3f, -0.95f), new Vector3(0.6f, 0.12f, 0.6f), Palette.RustyMetal, PrimitiveMesh.Cylinder, new Vector3(90, 0, 0));
        Part(at, yaw, new Vector3(length * 0.3f, 2.65f, -0.5f), new Vector3(0.35f, 0.4f, 0.35f), Palette.RustyMetal, PrimitiveMesh.Cylinder);
        Part(at, yaw, new Vector3(-length * 0.05f, 2.47f, 0.4f), new Vector3(0.7f, 0.05f, 0.5f), Palette.Fabric, euler: new Vector3(0, 30, 0));
    }

    /// <summary>A rusty oil drum.</summary>
    public void Barrel(Vector3 at, float size) => Part(at, 0, new Vector3(0, size * 0.7f, 0), new Vector3(size, size * 1.4f, size), Palette.RustyMetal, PrimitiveMesh.Cylinder);

    /// <summary>A writing desk with a drawer block and a lamp.</summary>
    public void Desk(Vector3 at, float yaw, float width)
    {
        // The drawer block and lamp below have heights written for this 2.4 top and must change
        // along with it.
        Table(at, yaw, width, 1.8f, 2.4f);
        // The block hangs inside the right-hand end, from 0.1 above the floor to 2.2, just under
        // the top's lower face at 2.24.
        Part(at, yaw, new Vector3(width * 0.5f - 0.6f, 1.15f, 0), new Vector3(1f, 2.1f, 1.6f), Palette.DarkWood);
        Part(at, yaw, new Vector3(-width * 0.3f, 2.5f, -0.4f), new Vector3(0.5f, 0.1f, 0.5f), Palette.Brass, PrimitiveMesh.Cylinder);
        Part(at, yaw, new Vector3(-width * 0.3f, 3.0f, -0.4f), new Vector3(0.05f, 0.9f, 0.05f), Palette.Brass, PrimitiveMesh.Cylinder);
        Part(at, yaw, new Vector3(-width * 0.3f, 3.5f, -0.3f), new Vector3(0.6f, 0.4f, 0.6f), Palette.Linen, PrimitiveMesh.Cylinder);
    }

    /// <summary>A bed with a headboard at its -Z end, a stained mattress and a crumpled blanket.</summary>
    public void Bed(Vector3 at, float yaw)
    {
        Mattress(at, yaw, withFrame: true);
        // The headboard reaches the floor and overlaps the frame's end at -3.1, so no gap shows
        // between them.
        Part(at, yaw, new Vector3(0, 1.8f, -3.05f), new Vector3(3.3f, 3.6f, 0.2f), Palette.DarkWood);
        Part(at, yaw, new Vector3(0.2f, 1.45f, 1.2f), new Vector3(2.9f, 0.25f, 2.6f), Palette.Fabric, euler: new Vector3(0, 0, 3));
        Part(at, yaw, new Vector3(0, 1.5f, -2.3f), new Vector3(1.8f, 0.35f, 0.9f), Palette.Linen);
    }

    /// <summary>
    /// The four sign combinations of a half width and half depth, as leg centres around the origin;
    /// callers subtract their inset first.
    /// </summary>
    private static (float, float)[] Corners(float x, float z) => new[] { (-x, -z), (x, -z), (-x, z), (x, z) };
}
