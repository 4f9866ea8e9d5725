using System.Diagnostics;

namespace Hush.Checks.Nights;

/// <summary>How to start the game as a child process: the program to run and the arguments that come first.</summary>
public sealed record GameCommand(string FileName, IReadOnlyList<string> Leading)
{
    /// <summary>The program that is running now, started again (its own executable, or the dotnet host with its assembly).</summary>
    public static GameCommand Current()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("the path of the running program is unknown");
        var entry = System.Reflection.Assembly.GetEntryAssembly()?.Location;
        return IsDotnetHost(process) && !string.IsNullOrEmpty(entry)
            ? new GameCommand(process, [entry])
            : new GameCommand(process, []);
    }

    /// <summary>The game's assembly <paramref name="gameDll"/> run by the dotnet host (as tests start it).</summary>
    public static GameCommand ForAssembly(string gameDll)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host) || !File.Exists(host))
            host = Environment.ProcessPath is { } path && IsDotnetHost(path) ? path : "dotnet";
        return new GameCommand(host, [gameDll]);
    }

    /// <summary>
    /// Runs the game with <paramref name="args"/>; returns its exit status and standard output. Called off through
    /// <paramref name="cancel"/>, the child is ended at once and the status is -1.
    /// </summary>
    /// <remarks>Standard error (the game's log) is read and dropped, so a chatty child never blocks on a full pipe.</remarks>
    public (int Status, string Output) Run(IEnumerable<string> args, TimeSpan timeout, CancellationToken cancel = default)
    {
        var start = new ProcessStartInfo(FileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in Leading.Concat(args))
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"could not start {FileName}");
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginErrorReadLine();
        var output = child.StandardOutput.ReadToEndAsync();
        bool exited;
        using (cancel.Register(() => End(child)))
            exited = child.WaitForExit(timeout);
        if (cancel.IsCancellationRequested)
        {
            child.WaitForExit();
            return (-1, "called off");
        }
        if (!exited)
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return (-1, $"killed after {timeout.TotalSeconds:0} s of wall time");
        }
        child.WaitForExit();
        return (child.ExitCode, output.GetAwaiter().GetResult());
    }

    private static void End(Process child)
    {
        try
        {
            child.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }
    }

    private static bool IsDotnetHost(string path) =>
        Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
}
