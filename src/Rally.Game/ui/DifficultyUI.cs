using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>
/// The question the first Play asks: how strong the rival should be. A choice is stored and the match starts;
/// the settings window changes it later.
/// </summary>
public sealed class DifficultyUI : WindowShowHide
{
    /// <summary>The object name of a level's button, by which the autoplay bot and tests find it on screen.</summary>
    public static string ButtonName(int level) => "Difficulty " + Players.RivalDifficulty.Of(level).Name;

    /// <summary>Easy, normal and hard, in their stored order.</summary>
    public Button[] choices = [];

    protected override void OnCreate()
    {
        for (var i = 0; i < choices.Length; i++)
        {
            var level = i;
            choices[i].OnClick.AddListener(() => Choose(level));
        }
    }

    public void Choose(int level)
    {
        PlayerProfile.Set(StoredKeys.Difficulty, level);
        MainMenu.Instance?.PlayGame();
    }
}
