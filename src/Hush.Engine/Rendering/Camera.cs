using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Rendering;

/// <summary>
/// A view into the world. The renderer draws the main camera to the window and every camera with a
/// <see cref="TargetPicture"/> into that picture. Screen points are pixels from the top-left corner, y down,
/// like pointer positions; their z is the distance in front of the camera (0 or less: behind it).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the player's view as the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nothing nearer than this is drawn.</summary>
    public float NearClipPlane { get; set; } = 0.05f;

    /// <summary>Nothing farther than this is drawn.</summary>
    public float FarClipPlane { get; set; } = 80f;

    /// <summary>Draws into this picture instead of the window, or null.</summary>
    public RenderPicture? TargetPicture { get; set; }

    /// <summary>Cameras with a lower depth draw first.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// The camera that draws to the window: the first live one tagged "MainCamera", else the first live one that
    /// draws to no picture; null when there is none.
    /// </summary>
    public static Camera? Main => RenderSystem.Instance.MainCamera();

    /// <summary>Width of what the camera draws, in pixels.</summary>
    public int PixelWidth => TargetPicture?.Width ?? Math.Max(Screen.Width, 1);

    /// <summary>Height of what the camera draws, in pixels.</summary>
    public int PixelHeight => TargetPicture?.Height ?? Math.Max(Screen.Height, 1);

    /// <summary>Width over height of what the camera draws.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to view space: +X right, +Y up, +Z straight ahead.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>View space to clip space with depth from -1 (near) to 1 (far) and w the distance ahead.</summary>
    public Matrix4x4 ProjectionMatrix => Projection(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    /// <summary>The perspective projection of a view whose forward is +Z.</summary>
    public static Matrix4x4 Projection(float fieldOfView, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>
    /// The pixel where <paramref name="world"/> is drawn, with its distance ahead as z. A point behind the camera
    /// comes out mirrored through the centre, with z of 0 or less.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix);
        var depth = clip.W;
        var w = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        return new Vector3((ndcX * 0.5f + 0.5f) * PixelWidth, (0.5f - ndcY * 0.5f) * PixelHeight, depth);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderSystem.Instance.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderSystem.Instance.Remove(this);
}
