/*
 * Parses the arguments and returns GameHost.Run's result as the exit code; a UsageException from
 * either prints the usage and gives 2.
 */
using Hush;
using Hush.Engine;

StartTrace.Mark("main entered");

try
{
    var options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }
    return GameHost.Run(options);
}
catch (UsageException e)
{
    Console.Error.WriteLine($"hush: {e.Message}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
