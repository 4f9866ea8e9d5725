using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Raylib.Rendering;

/// <summary>Orders batches nearest the eye first, in place and without allocating (List.Sort makes a delegate).</summary>
internal static class NearestFirst
{
    public static void Sort(List<StaticBatch> batches, Vector3 eye)
    {
        // Insertion sort: a few dozen batches, nearly in the same order as last frame.
        for (var i = 1; i < batches.Count; i++)
        {
            var item = batches[i];
            var d = Distance(item, eye);
            var j = i - 1;
            while (j >= 0 && Distance(batches[j], eye) > d)
            {
                batches[j + 1] = batches[j];
                j--;
            }
            batches[j + 1] = item;
        }
    }

    private static float Distance(StaticBatch batch, Vector3 eye) =>
        Vector3.DistanceSquared(Vector3.Clamp(eye, batch.Bounds.Min, batch.Bounds.Max), eye);
}
