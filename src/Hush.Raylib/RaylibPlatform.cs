using System.Diagnostics;
using System.Numerics;
using Hush.Engine;
using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineFont = Hush.Engine.Ui.Font;

namespace Hush.Raylib;

/// <summary>The desktop window: a resizable Raylib window that reads keyboard, mouse and touch and draws the layers.</summary>
public sealed class RaylibPlatform : IPlatform, IDeviceBackend
{
    /// <summary>The default window size.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>The default window size.</summary>
    public const int DefaultHeight = 720;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<IRaylibLayer> _layers = new();
    private bool _quit;
    private bool _ignoreNextMouseDelta = true;
    private string? _screenshotPath;
    private bool _lastScreenshotSaved;
    private readonly HashSet<string> _screenshotsWritten = new(StringComparer.Ordinal);
    private bool _shotByKey;
    private string? _notice;
    private double _noticeUntil;
    private bool _vsync;
    private bool _tracing = StartTrace.Enabled;
    private readonly string _title;
    private readonly int _width;
    private readonly int _height;
    private volatile bool _open;

    /// <summary>Opens the window (hidden until the first frame is drawn).</summary>
    public RaylibPlatform(string title, int width = DefaultWidth, int height = DefaultHeight)
        : this(title, width, height, open: true)
    {
    }

    /// <summary>
    /// Makes the window, opening it now or, with <paramref name="open"/> false, at <see cref="Open"/>: meanwhile
    /// a loop can be made on it and a scene built (from another thread), as nothing of that needs the window.
    /// </summary>
    public RaylibPlatform(string title, int width, int height, bool open)
    {
        _title = title;
        _width = width;
        _height = height;
        // Before anything else of the native library runs (the sound device may open on another thread).
        SetTraceLogLevel(TraceLogLevel.Warning);
        NativeLog.Route();
        FramePacing.Begin(60);
        if (open)
            Open();
    }

    /// <summary>Opens the window, once; call on the thread that draws.</summary>
    public void Open()
    {
        if (_open)
            return;
        SetConfigFlags(ConfigFlags.ResizableWindow);
        StartTrace.Mark("opening the window");
        InitWindow(_width, _height, _title);
        Rendering.NativeScreenshotFolder.Divert();
        StartTrace.Mark("window made");
        if (Icon is { Pixels: not null } icon)
            SetIcon(icon);
        // Escape belongs to the game (pause, back), not to the window.
        SetExitKey(KeyboardKey.Null);
        // The window never waits inside the native end of frame; the pacing is ours, so the work can be measured.
        SetTargetFPS(0);
        _open = true;
    }

    /// <summary>The window's icon, set when it opens; null for the system's own.</summary>
    public Hush.Engine.Rendering.Picture? Icon { get; set; }

    private static unsafe void SetIcon(Hush.Engine.Rendering.Picture icon)
    {
        // A window on macOS takes its icon from the application bundle and refuses one set on it.
        if (OperatingSystem.IsMacOS())
            return;
        fixed (byte* pixels = icon.Pixels)
        {
            // The system copies the pixels during the call.
            SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>Adds a drawing pass; layers draw in the order they were added.</summary>
    public void AddLayer(IRaylibLayer layer) => _layers.Add(layer);

    /// <summary>The first drawing pass of type <typeparamref name="T"/>, or null.</summary>
    public T? Layer<T>() where T : class, IRaylibLayer
    {
        foreach (var layer in _layers)
        {
            if (layer is T found)
                return found;
        }
        return null;
    }

    /// <summary>True while the mouse is captured for looking around.</summary>
    public bool MouseCaptured { get; private set; }

    private Vector2 _pointerBeforeCapture;

    /// <summary>Captures or releases the mouse (the look mode for desktop players).</summary>
    public void SetMouseCaptured(bool captured)
    {
        if (captured == MouseCaptured)
            return;
        MouseCaptured = captured;
        if (captured)
        {
            _pointerBeforeCapture = GetMousePosition();
            DisableCursor();
        }
        else
        {
            EnableCursor();
            // Raylib puts its pointer in the middle of the window while the desktop's may come back where it was:
            // until the mouse moved, a click went to the middle. Both go back to where the pointer was left.
            SetMousePosition((int)_pointerBeforeCapture.X, (int)_pointerBeforeCapture.Y);
        }
        // The first delta after a capture can jump across the screen.
        _ignoreNextMouseDelta = true;
    }

    /// <summary>Input a program adds to the devices' each frame (the built-in player), or null.</summary>
    public ScriptedInput? Script { get; set; }

    public bool IsHeadless => false;

    public double Now => _clock.Elapsed.TotalSeconds;

    public bool ShouldClose => _quit || (_open && WindowShouldClose());

    // Until the window is open, the size it will open at.
    public int Width => _open ? GetScreenWidth() : _width;

    public int Height => _open ? GetScreenHeight() : _height;

    public IDeviceBackend Device => this;

    public void PollInput(InputFrame frame)
    {
        SetMouseCaptured(MouseCapture.Captured);
        foreach (var (key, native) in KeyMap.Pairs)
            frame.KeysDown[(int)key] = IsKeyDown(native);
        if (IsKeyPressed(KeyboardKey.F11))
            Display.Fullscreen = !Display.Fullscreen;
        ApplyDisplay();
        ReadPad(frame);
        if (IsKeyPressed(KeyboardKey.F12) && _screenshotPath is null)
        {
            SaveScreenshot(Rendering.ScreenshotPaths.Next());
            _shotByKey = true;
        }

        frame.MousePosition = GetMousePosition();
        var delta = GetMouseDelta();
        frame.MouseDelta = _ignoreNextMouseDelta ? Vector2.Zero : delta;
        _ignoreNextMouseDelta = false;
        frame.Wheel = GetMouseWheelMove();
        frame.HasFocus = IsWindowFocused();

        frame.PointersDown.Clear();
        var touches = GetTouchPointCount();
        if (touches > 0)
        {
            for (var i = 0; i < touches; i++)
                frame.PointersDown.Add(new RawPointer(GetTouchPointId(i) + 1, GetTouchPosition(i)));
        }
        else if (!MouseCaptured && IsMouseButtonDown(MouseButton.Left))
        {
            frame.PointersDown.Add(new RawPointer(0, frame.MousePosition));
        }
        Script?.ApplyTo(frame);
    }

    // Changes of the display wishes are applied once, when they differ from the window's state.
    private void ApplyDisplay()
    {
        if (Display.Fullscreen != IsWindowState(ConfigFlags.BorderlessWindowMode))
            ToggleBorderlessWindowed();
        if (Display.VSync == _vsync)
            return;
        _vsync = Display.VSync;
        if (_vsync)
            SetWindowState(ConfigFlags.VSyncHint);
        else
            ClearWindowState(ConfigFlags.VSyncHint);
    }

    // The first pad present is read; one plugged in or pulled out is seen on the next frame.
    private static void ReadPad(InputFrame frame)
    {
        frame.PadConnected = IsGamepadAvailable(0);
        if (!frame.PadConnected)
            return;
        frame.PadAxes[(int)PadAxis.LeftX] = GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        frame.PadAxes[(int)PadAxis.LeftY] = -GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        frame.PadAxes[(int)PadAxis.RightX] = GetGamepadAxisMovement(0, GamepadAxis.RightX);
        frame.PadAxes[(int)PadAxis.RightY] = -GetGamepadAxisMovement(0, GamepadAxis.RightY);
        foreach (var (button, native) in PadMap)
            frame.PadButtonsDown[(int)button] = IsGamepadButtonDown(0, native);
    }

    private static readonly (PadButton, GamepadButton)[] PadMap =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2),
        (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.LeftStick, GamepadButton.LeftThumb),
        (PadButton.RightStick, GamepadButton.RightThumb),
    ];

    public void Render()
    {
        if (_tracing)
            StartTrace.Mark("frame updated, drawing");
        BeginDrawing();
        if (_layers.Count == 0 || !_layers[0].CoversWindow)
            ClearBackground(new Color(4, 4, 6, 255));
        foreach (var layer in _layers)
        {
            layer.Draw();
            if (_tracing)
                StartTrace.Mark($"drew {layer.GetType().Name}");
        }
        if (_screenshotPath is not null)
        {
            // Read the frame before the buffers swap (after EndDrawing the back buffer is undefined),
            // and flush Raylib's batch first so the last shapes and text are in it.
            Rlgl.DrawRenderBatchActive();
            _lastScreenshotSaved = Capture(_screenshotPath);
            if (_shotByKey)
                Noticed(_screenshotPath, _lastScreenshotSaved);
            _screenshotPath = null;
        }
        DrawNotice();
        EndDrawing();
        if (_shotByKey)
        {
            // Raylib's own picture of the press, written as the frame ended, goes; the game's is the one kept.
            Rendering.NativeScreenshotFolder.Clear();
            _shotByKey = false;
        }
        if (_tracing)
            StartTrace.Mark("frame presented");
        _tracing = false;
        FramePacing.FrameDone();
    }

    // The player is told where the picture went, or that it did not, for a few seconds at the foot of the window:
    // the words in the player's language and face, the path after them in the default face, which has every letter.
    private void Noticed(string path, bool saved)
    {
        if (saved)
            Log.Info($"Screenshot saved to {path}");
        (_notice, _noticeFont) = ScreenshotNotice?.Invoke(saved)
            ?? (saved ? "Screenshot saved" : "Screenshot not saved (the log says why)", null);
        _noticePath = saved ? ": " + path : null;
        _noticeUntil = Now + NoticeSeconds;
        _noticeFonts = Layer<Ui.UiLayer>()?.Fonts;
        _noticeFonts?.Gather(_noticeFont, _notice);
        if (_noticePath is not null)
            _noticeFonts?.Gather(null, _noticePath);
        _noticeFonts?.BakePending();
    }

    private Ui.FontLibrary? _noticeFonts;
    private EngineFont? _noticeFont;
    private string? _noticePath;

    /// <summary>
    /// The words and font of the notice after F12 in the player's language, given whether the picture was saved (its
    /// path follows the words). Null leaves the English words in the default face.
    /// </summary>
    public Func<bool, (string Text, EngineFont? Font)>? ScreenshotNotice { get; set; }

    private const double NoticeSeconds = 4.0;

    // Drawn after the picture is taken, so no screenshot holds the notice of the one before.
    private void DrawNotice()
    {
        if (_notice is null)
            return;
        var left = _noticeUntil - Now;
        if (left <= 0)
        {
            _notice = null;
            return;
        }
        var fade = (float)Math.Clamp(left / 0.6, 0.0, 1.0);
        var font = _noticeFonts?.FontFor(_noticeFont) ?? GetFontDefault();
        var pathFont = _noticeFonts?.FontFor(null) ?? GetFontDefault();
        var size = MathF.Max(18f, GetScreenHeight() / 34f);
        var width = MeasureTextEx(font, _notice, size, 1f).X;
        var pathWidth = _noticePath is null ? 0f : MeasureTextEx(pathFont, _noticePath, size, 1f).X;
        var x = 24f;
        var y = GetScreenHeight() - size - 30f;
        var ink = ColorAlpha(new Color(225, 210, 200, 255), fade);
        DrawRectangleRec(new Rectangle(x - 12f, y - 8f, width + pathWidth + 24f, size + 16f), ColorAlpha(new Color(8, 6, 6, 255), 0.78f * fade));
        DrawTextEx(font, _notice, new Vector2(x, y), size, 1f, ink);
        if (_noticePath is not null)
            DrawTextEx(pathFont, _noticePath, new Vector2(x + width, y), size, 1f, ink);
    }

    /// <summary>Asks for the next drawn frame to be saved as a PNG at <paramref name="path"/>.</summary>
    public bool SaveScreenshot(string path)
    {
        _screenshotPath = Path.GetFullPath(path);
        return true;
    }

    /// <summary>True when the last requested screenshot was written.</summary>
    public bool LastScreenshotSaved => _lastScreenshotSaved;

    /// <summary>Why the first screenshot that failed this run was not written, or null when none failed.</summary>
    public string? ScreenshotFailure { get; private set; }

    /// <summary>True when a screenshot was written whole to <paramref name="path"/> in this run.</summary>
    public bool ScreenshotWritten(string path) => _screenshotsWritten.Contains(Path.GetFullPath(path));

    private bool Capture(string path)
    {
        var image = LoadImageFromScreen();
        string? problem;
        try
        {
            problem = Rendering.ScreenshotFile.Save(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
        if (problem is null)
        {
            _screenshotsWritten.Add(path);
            return true;
        }
        Log.Error($"The screenshot '{path}' was not written: {problem}.");
        ScreenshotFailure ??= $"the screenshot '{path}' was not written: {problem}";
        return false;
    }

    public void Quit() => _quit = true;

    /// <inheritdoc/>
    public bool HasMouse => true;

    public void SetTargetFrameRate(int framesPerSecond) => FramePacing.TargetFrameRate = Math.Max(framesPerSecond, 0);

    public bool OpenBrowser(Uri address) => BrowserOpener.Open(address);

    public void Dispose()
    {
        foreach (var layer in _layers)
            layer.Dispose();
        _layers.Clear();
        FramePacing.End();
        if (_open)
            CloseWindow();
    }
}
