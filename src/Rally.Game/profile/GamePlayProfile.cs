using Rally.Game.UI;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.Profile;

/// <summary>Writes the user's nickname and this court's opponent on the match screen and in the point cut scene.</summary>
public sealed class GamePlayProfile : Component
{
    [RequiredReference] public StyledTextLabel? PlayerName;
    [RequiredReference] public StyledTextLabel? PlayerNameInCutScene;
    [RequiredReference] public StyledTextLabel? OpponentPlayerName;
    [RequiredReference] public StyledTextLabel? OpponentPlayerNameInCutScene;

    protected override void OnStart()
    {
        var nick = PlayerProfile.NickName;
        PlayerName!.ShowName(nick);
        PlayerNameInCutScene!.ShowName(nick);

        // A scene that is no court keeps its labels as authored.
        if (CourtCatalogue.Of(Host).Find(Scenes.ActiveScene.Name) is not { } court) return;
        OpponentPlayerName!.ShowName(court.Rival);
        OpponentPlayerNameInCutScene!.ShowName(court.Rival);
    }
}
