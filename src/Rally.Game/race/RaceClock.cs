using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>Every change of the race's time scale goes through here, so the sound follows the pause.</summary>
internal static class RaceClock
{
    public static void SetTimeScale(Time time, float scale)
    {
        time.TimeScale = scale;
        GameOptions.UpdateAudioMixer();
    }
}
