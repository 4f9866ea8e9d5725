using Hush.Engine.Device;
using Hush.Engine.Input;

namespace Hush.Engine.Platform;

/// <summary>
/// No window and no sound: the loop runs at full speed on a clock that the caller moves (tests, checks).
/// Input comes from <see cref="Next"/>, which tests fill in as a person would press and drag.
/// </summary>
public sealed class HeadlessPlatform : IPlatform, IDeviceBackend
{
    /// <summary>A headless platform with a drawing area of the given size.</summary>
    public HeadlessPlatform(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The input that the next frame reads; kept until changed.</summary>
    public InputFrame Next { get; } = new();

    /// <summary>The simulated clock in seconds.</summary>
    public double Clock { get; set; }

    /// <summary>How far the clock moves per frame when the loop runs on its own.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    /// <summary>True after the game asked to quit.</summary>
    public bool QuitAsked { get; private set; }

    /// <summary>Frames "drawn".</summary>
    public int RenderCount { get; private set; }

    /// <summary>The last frame-rate target the game set.</summary>
    public int TargetFrameRate { get; private set; } = -1;

    /// <summary>Addresses the game asked to open.</summary>
    public List<Uri> OpenedAddresses { get; } = new();

    /// <inheritdoc/>
    public bool IsHeadless => true;

    /// <inheritdoc/>
    public double Now => Clock;

    /// <inheritdoc/>
    public bool ShouldClose => QuitAsked;

    /// <inheritdoc/>
    public int Width { get; set; }

    /// <inheritdoc/>
    public int Height { get; set; }

    /// <inheritdoc/>
    public IDeviceBackend Device => this;

    /// <inheritdoc/>
    public void PollInput(InputFrame frame)
    {
        if (!ReferenceEquals(frame, Next))
        {
            Array.Copy(Next.KeysDown, frame.KeysDown, frame.KeysDown.Length);
            frame.PointersDown.Clear();
            frame.PointersDown.AddRange(Next.PointersDown);
            // A window holding the mouse for looking reports no click of it, as the desktop one does.
            if (MouseCapture.Captured)
                frame.PointersDown.RemoveAll(static p => p.Id == 0);
            frame.MousePosition = Next.MousePosition;
            frame.MouseDelta = Next.MouseDelta;
            frame.Wheel = Next.Wheel;
            frame.HasFocus = Next.HasFocus;
            frame.PadConnected = Next.PadConnected;
            Array.Copy(Next.PadAxes, frame.PadAxes, frame.PadAxes.Length);
            Array.Copy(Next.PadButtonsDown, frame.PadButtonsDown, frame.PadButtonsDown.Length);
            Next.ClearMotion();
        }
    }

    /// <inheritdoc/>
    public void Render()
    {
        RenderCount++;
        Clock += FrameSeconds;
    }

    /// <inheritdoc/>
    public bool SaveScreenshot(string path) => false;

    /// <inheritdoc/>
    public void Quit() => QuitAsked = true;

    /// <summary>Plays a desktop with a mouse (false by default: the tests' pointers are fingers unless they say so).</summary>
    public bool HasMouse { get; set; }

    /// <inheritdoc/>
    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    /// <summary>Set to act as a machine with no browser: every address fails to open.</summary>
    public bool NoBrowser { get; set; }

    /// <inheritdoc/>
    public bool OpenBrowser(Uri address)
    {
        if (NoBrowser)
            return false;
        OpenedAddresses.Add(address);
        return true;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
