/*
 * Loads each screenshot given, rewrites its pixels in place through ColourBlindness.Simulate, and
 * exports one PNG per kind. It returns 2 without arguments and 1 at the first missing path, by
 * which time the paths before it have their outputs.
 */
using Raylib_cs;
using Rally.Testing;
using EngineColor = Rally.Engine.Color;

// Writes how a screenshot looks with each kind of colour blindness: shot.png gives shot.deuteranopia.png,
// shot.protanopia.png and shot.tritanopia.png beside it.
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: Rally.ColourSim SHOT.png [SHOT.png ...]");
    return 2;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
foreach (var path in args)
{
    if (!File.Exists(path))
    {
        Console.Error.WriteLine($"no such file: {path}");
        return 1;
    }
    foreach (var kind in Enum.GetValues<ColourBlindness.Kind>())
    {
        // Loaded afresh for each kind, because the loop below overwrites the pixels and a second
        // kind would otherwise be applied on top of the first.
        var image = Raylib.LoadImage(path);
        // The loop steps four bytes a pixel, so the image must be RGBA with eight bits a channel;
        // the fourth byte, alpha, is left as it was.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        unsafe
        {
            var pixels = (byte*)image.Data;
            for (var i = 0; i < image.Width * image.Height * 4; i += 4)
            {
                var seen = ColourBlindness.Simulate(new EngineColor(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f), kind);
                pixels[i] = (byte)MathF.Round(seen.R * 255f);
                pixels[i + 1] = (byte)MathF.Round(seen.G * 255f);
                pixels[i + 2] = (byte)MathF.Round(seen.B * 255f);
            }
        }
        var output = Path.ChangeExtension(path, "." + kind.ToString().ToLowerInvariant() + ".png");
        Raylib.ExportImage(image, output);
        Raylib.UnloadImage(image);
        Console.WriteLine(output);
    }
}
return 0;
