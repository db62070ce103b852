namespace Rally.Game.UI;

/// <summary>Who listens to the options in one running game, the sound level a mute button put aside, and whether scene loads re-select the mixer state.</summary>
internal sealed class GameOptionsState
{
    public Action<float>? MusicChanged;
    public Action? QualityChanged;
    public float LevelBeforeMute = 1f;
    public bool FollowsSceneLoads;
}
