using Raylib_cs;

namespace Hush.Raylib.Rendering;

/// <summary>
/// Waits for the GPU to finish everything asked of it, so that a pass can be timed to the end of its pixels
/// rather than to the end of its commands. Only for measuring: it stalls the pipeline.
/// </summary>
internal static unsafe class GpuFinish
{
    private static bool _looked;
    private static delegate* unmanaged<void> _finish;

    /// <summary>True when the driver's finish call was found; without it the times are those of the commands only.</summary>
    public static bool Available
    {
        get
        {
            Find();
            return _finish != null;
        }
    }

    /// <summary>Flushes the batch and waits for the GPU.</summary>
    public static void Wait()
    {
        Rlgl.DrawRenderBatchActive();
        Find();
        if (_finish != null)
            _finish();
    }

    private static void Find()
    {
        if (_looked)
            return;
        _looked = true;
        _finish = (delegate* unmanaged<void>)GlLibrary.Export("glFinish");
    }
}
