/*
 * Parses the command line, then either prints the usage or hands the options to GameRun.Execute,
 * whose result becomes the process exit code.
 */
using SkyLance.Desktop.Options;
using SkyLance.Desktop.Running;

namespace SkyLance.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = GameOptionsParser.Parse(args);
        if (!parsed.Succeeded)
        {
            // Errors go to standard error, while requested help goes to standard output.
            Console.Error.WriteLine($"skylance: {parsed.Error}");
            Console.Error.WriteLine(GameOptionsParser.Usage);
            return ExitCodes.BadOptions;
        }
        if (parsed.Options.Help)
        {
            Console.WriteLine(GameOptionsParser.Usage);
            return ExitCodes.Normal;
        }
        return GameRun.Execute(parsed.Options);
    }
}
