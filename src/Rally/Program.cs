/*
 * Parses the command line, exits with 2 on a bad one and 0 after help or version, and otherwise
 * returns the launcher's code or, for an escaped exception, the one Failures.Crash gives.
 */
using Rally;

var options = CommandLine.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"Rally: {error}");
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.ShowVersion)
{
    Console.WriteLine(CommandLine.Version);
    return 0;
}

var failures = new Failures(options);
failures.Watch();
try
{
    return Launcher.Run(options, failures);
}
catch (Exception e)
{
    return failures.Crash(e);
}
