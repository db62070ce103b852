namespace Rally.Engine.Desktop;

/// <summary>How the game window opens. Portrait by default, like the phone the game is laid out for.</summary>
public sealed record DesktopWindowOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Rally";
    /// <summary>A PNG shown as the window's icon; null leaves the system's.</summary>
    public string? IconFile { get; init; }

    public bool Resizable { get; init; } = true;

    /// <summary>4x multisampling; the window opens without it where the driver has none or draws in software.</summary>
    public bool Msaa { get; init; } = true;

    /// <summary>The file that keeps the window's size, place and full-screen state between starts; null keeps nothing.</summary>
    public string? PlacementFile { get; init; }

    /// <summary>Lets the drawing and sound libraries print their own messages to the console.</summary>
    public bool Verbose { get; init; }
}
