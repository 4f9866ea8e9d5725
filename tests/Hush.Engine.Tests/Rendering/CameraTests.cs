/*
 * Checks how a camera turns world points into screen pixels and depth, and which camera counts as
 * the main one. The projection tests get a single camera from MakeCamera on a 1280 by 720 screen,
 * so the centre they compare with is (640, 360) and Z of the result is the depth in front of the
 * camera. The main camera test builds its own set of cameras and changes it step by step.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Xunit;

namespace Hush.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        _ = new GameLoop(new HeadlessPlatform());
        Screen.Width = 1280;
        Screen.Height = 720;
        var go = new GameObject("Eye") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        return go.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 90f, 0f)]
    [InlineData(-30f, 215f, 0f)]
    [InlineData(45f, -60f, 20f)]
    public void PointStraightAhead_ProjectsToScreenCentre_AtItsDistance(float pitch, float yaw, float roll)
    {
        // The point lies on the view axis whatever the rotation, so pitch, yaw and roll must leave
        // it at the centre, with the 7 units walked along Forward as its depth.
        var camera = MakeCamera(new Vector3(3f, 3.75f, -2f), new Vector3(pitch, yaw, roll));
        var ahead = camera.Transform.Position + camera.Transform.Forward * 7f;

        var p = camera.WorldToScreenPoint(ahead);

        Assert.Equal(640f, p.X, 0.01f);
        Assert.Equal(360f, p.Y, 0.01f);
        Assert.Equal(7f, p.Z, 0.001f);
    }

    [Theory]
    [InlineData(0f, 0f, -5f)]
    [InlineData(3f, 1f, -0.5f)]
    [InlineData(-4f, -2f, -20f)]
    [InlineData(2f, 0f, 0f)]
    public void PointBehindOrBeside_HasDepthZeroOrLess(float x, float y, float z)
    {
        // With no rotation the camera looks along +z, so a point's z is its depth. The row with z
        // = 0 lies beside the eye in the camera's own plane, hence "zero or less" and not "below
        // zero".
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        Assert.True(camera.WorldToScreenPoint(new Vector3(x, y, z)).Z <= 0f);
    }

    [Fact]
    public void PointRightAndAbove_LandsRightOfCentreAndNearerTheTop()
    {
        // Screen y grows downwards, as pointer positions do.
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        var p = camera.WorldToScreenPoint(new Vector3(1f, 1f, 5f));

        Assert.True(p.X > 640f);
        Assert.True(p.Y < 360f);
    }

    [Fact]
    public void PointBehindAndRight_IsMirroredToTheLeftHalf()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        // Dividing by a negative depth flips the sign: 2 / -5 puts a point on the right into the
        // left half. Callers must therefore check Z before using X and Y.
        var p = camera.WorldToScreenPoint(new Vector3(2f, 0f, -5f));

        Assert.True(p.X < 640f);
    }

    [Fact]
    public void PointAtTheEdgeOfTheFieldOfView_ProjectsToTheTopEdge()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        // FieldOfView is the full vertical angle in degrees. At depth 4 the view reaches tan(half)
        // * 4 above the axis, about 2.31 for 60 degrees, and that height must land on y = 0.
        var halfFov = camera.FieldOfView * 0.5f * MathF.PI / 180f;

        var p = camera.WorldToScreenPoint(new Vector3(0f, MathF.Tan(halfFov) * 4f, 4f));

        Assert.Equal(0f, p.Y, 0.01f);
    }

    [Fact]
    public void MainCamera_PrefersTheTaggedOne_AndSkipsPictureCameras()
    {
        _ = new GameLoop(new HeadlessPlatform());
        var tv = new GameObject("TvCamera").AddComponent<Camera>();
        tv.TargetPicture = new RenderPicture("tv", 64, 48);
        var plain = new GameObject("Plain").AddComponent<Camera>();
        Assert.Same(plain, Camera.Main);

        var tagged = new GameObject("Eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);

        // Switching the tagged camera off makes the choice fall back to the untagged one.
        tagged.GameObject.SetActive(false);
        Assert.Same(plain, Camera.Main);
    }
}
