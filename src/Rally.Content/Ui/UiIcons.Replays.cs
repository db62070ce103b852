using Rally.Engine;

namespace Rally.Content.Ui;

public static partial class UiIcons
{
    // A strip of film: the frame with its sprocket holes, a play mark in the middle.
    private static readonly Lazy<Sprite> replay = Icon("Replay", p => Cut(
        Box(p, 32, 32, 24, 17),
        Max(Max(Max(Box(p, 16, 44, 3, 2.5f), Box(p, 28, 44, 3, 2.5f)), Max(Box(p, 40, 44, 3, 2.5f), Box(p, 52, 44, 3, 2.5f))),
            Max(Max(Max(Box(p, 16, 20, 3, 2.5f), Box(p, 28, 20, 3, 2.5f)), Max(Box(p, 40, 20, 3, 2.5f), Box(p, 52, 20, 3, 2.5f))),
                Triangle(p, new(27, 25), new(40, 32), new(27, 39))))));

    // A bin: the lid with its handle, the body narrowing to the foot.
    private static readonly Lazy<Sprite> bin = Icon("Bin", p => Max(
        Max(Box(p, 32, 48, 18, 2.5f), Box(p, 32, 53, 6, 2.5f)),
        Cut(Polygon(p, new(16, 43), new(48, 43), new(44, 9), new(20, 9)),
            Max(Segment(p, new(26, 37), new(27, 15), 1.6f), Segment(p, new(38, 37), new(37, 15), 1.6f)))));

    public static Sprite Replay => replay.Value;
    public static Sprite Bin => bin.Value;
}
