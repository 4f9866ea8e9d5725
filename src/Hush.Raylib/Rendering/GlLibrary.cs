using System.Runtime.InteropServices;

namespace Hush.Raylib.Rendering;

/// <summary>
/// The few OpenGL entry points Raylib does not pass on, looked up in the system's GL library: opened once, on the
/// first lookup.
/// </summary>
internal static class GlLibrary
{
    private static bool _looked;
    private static nint _handle;

    /// <summary>The address of <paramref name="name"/>, or zero when the library or the call is missing.</summary>
    public static nint Export(string name)
    {
        if (!_looked)
        {
            _looked = true;
            var library = OperatingSystem.IsWindows() ? "opengl32.dll"
                : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
                : "libGL.so.1";
            NativeLibrary.TryLoad(library, out _handle);
        }
        return _handle != 0 && NativeLibrary.TryGetExport(_handle, name, out var address) ? address : 0;
    }
}
