using System.Numerics;
using Hush.Engine.Rendering;
using Raylib_cs;

namespace Hush.Raylib.Rendering;

/// <summary>Draws live particles as quads facing the camera, after the solid world.</summary>
internal static class ParticleDrawer
{
    public static void Draw(IReadOnlyList<ParticleEffect> effects, Vector3 right, Vector3 up, Texture2D softDot)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(softDot.Id);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (effect.Count == 0)
                continue;
            if (effect.Glows)
                Rlgl.SetBlendMode(BlendMode.Additive);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var p in effect.Particles)
            {
                var t = p.Progress;
                var size = effect.Size.X + (effect.Size.Y - effect.Size.X) * t;
                var c = effect.Color;
                var light = effect.Glows ? 1f : 0.55f;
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
