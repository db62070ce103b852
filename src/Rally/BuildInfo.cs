using System.Runtime.InteropServices;
using Rally.Engine.Desktop;

namespace Rally;

/// <summary>What the log's first line and a crash file say about this build and the machine it runs on.</summary>
public static class BuildInfo
{
    public static string System
    {
        get
        {
            var glibc = SystemRequirements.Glibc() is { } version ? $", glibc {version}" : "";
            return $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}{glibc})";
        }
    }

    public static string Runtime => $"{RuntimeInformation.FrameworkDescription} ({RuntimeInformation.RuntimeIdentifier})";

    /// <summary>The log's first line: date, version, system, runtime and who draws.</summary>
    public static string LogHeader(string graphics) =>
        $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC {CommandLine.Version} on {System}, {Runtime}, graphics: {graphics}";
}
