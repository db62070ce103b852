using Raylib_cs;

namespace Rally.Floor;

/// <summary>An empty window of the game's size and kind: opened, cleared for some frames, closed.</summary>
public static class FloorWindow
{
    public const int Width = 540, Height = 960;

    public static int Run(int frames)
    {
        Open();
        for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Opens it as the game does where the processor draws: resizable, no multisampling, quiet, unpaced.</summary>
    public static void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "floor");
        Raylib.SetTargetFPS(0);
    }
}
