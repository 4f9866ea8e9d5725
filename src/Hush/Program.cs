using Hush;
using Hush.Engine;
using Hush.Engine.Device;
using Hush.Raylib;

StartTrace.Mark("main entered");

LogFile? logFile = null;
try
{
    var options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }
    if (options.ShowVersion)
    {
        Console.WriteLine($"Hush {DeviceServices.Version}");
        return 0;
    }
    if (options.IconFile is { } iconFile)
    {
        var icon = Hush.Content.Art.GameIcon.Draw(256);
        Hush.Content.Level.Plans.PngFile.Write(iconFile, icon.Width, icon.Height, icon.Pixels!);
        return 0;
    }
    logFile = RunLog.Start(options, args);
    // A thread other than the main one that fails ends the process at once: its stack still reaches the file.
    AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    {
        if (e.ExceptionObject is Exception failure)
            RunLog.Report(failure, logFile, Console.Error, null);
    };
    // A player at the window is told there; a check's run (a fixed number of frames, a built-in player) must
    // not wait for a key that nobody will press.
    var interactive = options is { Frames: null, Autoplay: null, Monkey: null, Headless: false };
    var status = RunLog.Guard(() => GameHost.Run(options), logFile, Console.Error, interactive ? (title, lines) => CrashScreen.Show(title, lines) || SystemMessage.Show(title, lines) : null);
    Log.Info($"Exit status {status}.");
    return status;
}
catch (UsageException e)
{
    Console.Error.WriteLine($"hush: {e.Message}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
finally
{
    Log.Sink = null;
    logFile?.Dispose();
}
