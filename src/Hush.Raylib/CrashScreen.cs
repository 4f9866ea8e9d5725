using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib;

/// <summary>
/// The last thing the window shows when the game stops on an error: what happened and where the log is, until the
/// player presses a key, clicks or closes the window. Drawn with the library's own font and plain shapes, as
/// little as possible of the game is trusted once it has failed.
/// </summary>
public static class CrashScreen
{
    /// <summary>Shows <paramref name="lines"/> under a title; false when there is no window to show them in.</summary>
    public static bool Show(string title, IReadOnlyList<string> lines)
    {
        if (!IsWindowReady())
            return false;
        // The failure may have come in the middle of a frame: leave whatever target and state it drew with.
        EndTextureMode();
        EndShaderMode();
        EndBlendMode();
        EndScissorMode();
        Rlgl.DisableDepthTest();
        if (IsAudioDeviceReady())
            SetMasterVolume(0);
        EnableCursor();
        SetTargetFPS(30);
        var wrapped = Wrap(lines, 92);
        // A key already held when the failure came must be let go first, or the screen would close at once.
        var armed = false;
        while (!WindowShouldClose())
        {
            var pressed = GetKeyPressed() != 0 || IsMouseButtonPressed(MouseButton.Left);
            if (armed && pressed)
                break;
            armed |= !pressed;
            BeginDrawing();
            ClearBackground(new Color(8, 6, 8, 255));
            var width = GetScreenWidth();
            var height = GetScreenHeight();
            var boxWidth = Math.Min(width - 40, 1100);
            var boxHeight = 124 + wrapped.Count * 26;
            var left = (width - boxWidth) / 2;
            var top = Math.Max(20, (height - boxHeight) / 2);
            DrawRectangle(left, top, boxWidth, boxHeight, new Color(28, 22, 24, 255));
            DrawRectangleLinesEx(new Rectangle(left, top, boxWidth, boxHeight), 2, new Color(140, 30, 30, 255));
            DrawText(title, left + 24, top + 22, 30, new Color(225, 210, 200, 255));
            for (var i = 0; i < wrapped.Count; i++)
                DrawText(wrapped[i], left + 24, top + 72 + i * 26, 20, new Color(200, 190, 185, 255));
            DrawText("Press a key or close the window.", left + 24, top + boxHeight - 34, 20, new Color(150, 140, 140, 255));
            EndDrawing();
        }
        return true;
    }

    // The library's font is about half as wide as high; a long path is cut where it must.
    private static List<string> Wrap(IReadOnlyList<string> lines, int columns)
    {
        var wrapped = new List<string>();
        foreach (var line in lines)
        {
            var rest = line;
            while (rest.Length > columns)
            {
                var cut = rest.LastIndexOfAny([' ', '/', '\\'], columns - 1);
                cut = cut <= 0 ? columns : cut + 1;
                wrapped.Add(rest[..cut]);
                rest = rest[cut..];
            }
            wrapped.Add(rest);
        }
        return wrapped;
    }
}
