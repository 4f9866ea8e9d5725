using System.Numerics;
using Raylib_cs;

namespace Hush.Raylib.Rendering;

/// <summary>
/// The one place where the left-handed world meets right-handed OpenGL. The camera's projection takes the view
/// (+Z ahead) straight to clip space, which mirrors the world compared with GL's own convention. So what the camera
/// computes for a point is exactly where GL draws it, and the winding of every face arrives mirrored: our front faces
/// (clockwise) reach GL clockwise, and GL must cull its "front" instead of its "back".
/// </summary>
internal static class GlSpace
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>A System.Numerics matrix (row vectors) as Raylib takes it (column vectors).</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>Loads the camera's view and projection into rlgl, ready for 3D drawing.</summary>
    public static void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Back to Raylib's 2D state.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
