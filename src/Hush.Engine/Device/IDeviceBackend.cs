namespace Hush.Engine.Device;

/// <summary>What the platform does for <see cref="DeviceServices"/>: the parts that reach outside the process.</summary>
public interface IDeviceBackend
{
    /// <summary>Asks the platform to close the window and end the loop after this frame.</summary>
    void Quit();

    /// <summary>Sets the frames-per-second target; 0 or less means no limit.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Opens an already checked https address in the system browser; false when no browser could be started.</summary>
    bool OpenBrowser(Uri address);

    /// <summary>True on a desktop with a mouse, where play looks with the captured mouse unless the player turns it off.</summary>
    bool HasMouse => false;
}
