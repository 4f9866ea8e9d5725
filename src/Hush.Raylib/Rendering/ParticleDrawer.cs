using System.Numerics;
using Hush.Engine.Rendering;
using Raylib_cs;

namespace Hush.Raylib.Rendering;

/// <summary>
/// Draws live particles as quads facing the camera, after the solid world; in the main picture each is darkened by
/// the vignette where it stands on screen, as the surfaces behind it were.
/// </summary>
internal static class ParticleDrawer
{
    public static void Draw(IReadOnlyList<ParticleEffect> effects, Vector3 right, Vector3 up, Texture2D softDot, Matrix4x4 viewProjection, float aspect, float vignette)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (effect.Count == 0)
                continue;
            if (effect.Glows)
                Rlgl.SetBlendMode(BlendMode.Additive);
            // Each effect's own: flushing the batch after the one before put the plain white texture back, and
            // every effect after the first was drawn as grey squares.
            Rlgl.SetTexture(softDot.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var p in effect.Particles)
            {
                var t = p.Progress;
                var size = effect.Size.X + (effect.Size.Y - effect.Size.X) * t;
                var c = effect.Color;
                var light = (effect.Glows ? 1f : 0.55f) * (vignette > 0f ? Vignette(p.Position, viewProjection, aspect, vignette) : 1f);
                Rlgl.Color4f(c.X * light, c.Y * light, c.Z * light, c.W * (1f - t));
                Quad(p.Position, right * size, up * size);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            if (effect.Glows)
                Rlgl.SetBlendMode(BlendMode.Alpha);
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // The lit shader's vignette at the particle's place on screen.
    private static float Vignette(Vector3 at, Matrix4x4 viewProjection, float aspect, float vignette)
    {
        var clip = Vector4.Transform(new Vector4(at, 1f), viewProjection);
        if (clip.W <= 1e-4f)
            return 1f;
        var d = new Vector2(clip.X / clip.W * 0.5f * aspect, clip.Y / clip.W * 0.5f);
        var t = Math.Clamp((d.Length() - 0.95f) / (0.2f - 0.95f), 0f, 1f);
        var edge = t * t * (3f - 2f * t);
        return 1f - vignette + vignette * edge;
    }

    private static void Quad(Vector3 c, Vector3 r, Vector3 u)
    {
        Vertex(c - r + u, 0, 0);
        Vertex(c - r - u, 0, 1);
        Vertex(c + r - u, 1, 1);
        Vertex(c + r + u, 1, 0);
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
