/*
 * Checks the two steps that turn a saved window place into a usable one: Load parses key=value
 * text into a placement or null, then FittedTo moves and shrinks it to the given screen.
 */
using Rally.Engine;
using Rally.Engine.Desktop;

namespace Rally.Playthrough.Tests.Window;

public class WindowPlacementTests
{
    [Theory]
    [InlineData("x=10\ny=20\nwidth=640\nheight=900\nfullscreen=true\n", "10 20 640 900 True")]
    [InlineData("width = 640\nx=-5\nheight=900\ny=7\n", "-5 7 640 900 False")]
    [InlineData("x=10\ny=20\nwidth=640\n", null)]
    [InlineData("x=10\ny=20\nwidth=12\nheight=900\n", null)]
    [InlineData("x=ten\ny=20\nwidth=640\nheight=900\n", null)]
    [InlineData("\0\u0001garbage", null)]
    public void A_kept_place_is_read_back_and_a_broken_one_gives_none(string file, string? expected)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, file);
            var p = WindowPlacement.Load(path, new DiagnosticLog { WriteToConsole = false });
            // Flattening the placement to one string lets a single assertion cover all five values
            // and the null case; a file without a fullscreen line must give False.
            Assert.Equal(expected, p is { } v ? $"{v.X} {v.Y} {v.Width} {v.Height} {v.FullScreen}" : null);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(100, 100, 540, 960, 100, 100, 540, 960)]      // on the screen: unchanged
    [InlineData(3000, 2000, 540, 960, 1380, 120, 540, 960)]   // beyond a screen since unplugged: moved on
    [InlineData(-50, -50, 2500, 700, 0, 0, 1920, 700)]        // wider than the screen: shrunk to it
    public void A_place_is_fitted_to_the_screen_there_is_now(int x, int y, int w, int h, int fx, int fy, int fw, int fh)
    {
        // In the second case x becomes 1920 - 540 = 1380 and y becomes 1080 - 960 = 120, so the
        // size is kept.
        var fitted = new WindowPlacement(x, y, w, h, false).FittedTo(0, 0, 1920, 1080);
        Assert.Equal(new WindowPlacement(fx, fy, fw, fh, false), fitted);
    }
}
