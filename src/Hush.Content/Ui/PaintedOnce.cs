using System.Collections.Concurrent;
using Hush.Engine.Ui;

namespace Hush.Content.Ui;

/// <summary>
/// The interface's painted pictures, each painted once per run and shared by every load of the house: a picture never
/// changes once painted, and painting is a good part of a load. Safe to ask from worker threads.
/// </summary>
internal static class PaintedOnce
{
    private static readonly ConcurrentDictionary<(string Name, int Width, int Height), Lazy<UiPicture>> Kept = new();

    /// <summary>The picture named <paramref name="name"/> at this size, painted by <paramref name="paint"/> the first time it is asked for.</summary>
    public static UiPicture Get(string name, int width, int height, Func<int, int, UiPicture> paint) =>
        Kept.GetOrAdd((name, width, height), key => new Lazy<UiPicture>(() => paint(key.Width, key.Height))).Value;
}
