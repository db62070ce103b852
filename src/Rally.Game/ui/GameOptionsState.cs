namespace Rally.Game.UI;

/// <summary>Who listens to the options in one running game, and the sound level a mute button put aside.</summary>
internal sealed class GameOptionsState
{
    public Action<float>? MusicChanged;
    public Action? QualityChanged;
    public float LevelBeforeMute = 1f;
}
