/*
 * Checks the small helpers of the game's UI code by value: time text, rounding, index wrapping,
 * optional callbacks and label alpha, then two settings lookups. The number cases run without an
 * engine, while the label and sound cases first create an `EngineHost` and enter it. Each test
 * stands alone.
 */
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public sealed class UtilityTests
{
    /// <summary>
    /// Hundredths are cut, not rounded: 75.456 s gives 1 min 15 s and 45, not 46. A negative time
    /// prints its magnitude, and minutes run past 59 with no hours field.
    /// </summary>
    [Theory]
    [InlineData(75.456f, "01:15:45")]
    [InlineData(-5.25f, "00:05:25")]
    [InlineData(6000f, "100:00:00")]
    [InlineData(0f, "00:00:00")]
    public void RaceTimesPrintAsMinutesSecondsHundredths(float seconds, string text) => Assert.Equal(text, seconds.ToStringTime());

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    public void ToIntRoundsHalvesToEven(float value, int expected) => Assert.Equal(expected, value.ToInt());

    /// <summary>
    /// The upper bound is exclusive: in 0 to 5, the value 5 wraps to 0 and -1 to 4, while 12
    /// already lies in 10 to 13 and stays.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 5, 2)]
    [InlineData(-1, 0, 5, 4)]
    [InlineData(5, 0, 5, 0)]
    [InlineData(12, 10, 13, 12)]
    public void LoopClampWraps(int value, int min, int max, int expected) => Assert.Equal(expected, value.LoopClamp(min, max));

    [Fact]
    public void SafeInvokeCallsOnlyASetCallback()
    {
        Action? none = null;
        none.SafeInvoke();
        var got = 0;
        Action<int>? set = v => got = v;
        set.SafeInvoke(4);
        Assert.Equal(4, got);
    }

    [Fact]
    public void SetAlphaKeepsTheColour()
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });
        using var hostEntered = host.Enter();
        var label = new SceneObject("Label").AddComponent<TextLabel>();
        label.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        label.SetAlpha(0.3f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.3f), label.Color);
    }

    [Fact]
    public void DuplicateCollisionLayerKeepsTheFirstClip()
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });
        using var hostEntered = host.Enter();
        // Layer 3 stands at indexes 0 and 2, so clips "a" and "c" both match; the lower index must
        // win, and the unlisted layer 9 gives null.
        var sounds = new SoundSettings { m_Layers = [3, 5, 3], m_AudioClips = [ShellFixture.Clip("a"), ShellFixture.Clip("b"), ShellFixture.Clip("c")] };
        Assert.Equal("a", sounds.GetAudioClipCollision(3)?.Name);
        Assert.Null(sounds.GetAudioClipCollision(9));
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 60)]
    public void TargetFrameRateFollowsThePlatform(bool mobile, int fps) => Assert.Equal(fps, new GraphicsSettings().TargetFPSFor(mobile));
}
