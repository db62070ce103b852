using Rally.Engine.Desktop;

// Usage: Rally.FontAtlas FILE — writes the atlas of the fonts beside this program to FILE.
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: Rally.FontAtlas FILE");
    return 2;
}
if (UiFontSet.LayOut(args[0]) is { } problem)
{
    Console.Error.WriteLine($"Rally.FontAtlas: the interface font's atlas was not laid out: {problem}.");
    return 1;
}
return 0;
