using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Match;

/// <summary>Puts the user's nickname and this court's opponent on the match screen and on the point cut scene's card.</summary>
public static class MatchNameLabels
{
    public static GamePlayProfile Build(MatchScreenParts screen, GoalCutScene cutScene)
    {
        var profile = new SceneObject("Game play profile").AddComponent<GamePlayProfile>();
        profile.PlayerName = screen.PlayerName;
        profile.OpponentPlayerName = screen.OpponentName;
        profile.PlayerNameInCutScene = cutScene.PlayerName;
        profile.OpponentPlayerNameInCutScene = cutScene.OpponentName;
        return profile;
    }
}
