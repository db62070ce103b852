using Rally.Game.UI;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Writes the user's nickname and this court's opponent on the match screen and in the point cut scene.</summary>
public sealed class GamePlayProfile : Component
{
    /// <summary>Each match court and who plays there; a court not listed keeps its labels as authored.</summary>
    private static readonly (string Scene, string Opponent)[] Opponents =
    [
        ("Game scene", "Quillan"),
        ("Game scene 1", "Pemrova"),
        ("Game scene 2", "Torvin"),
        ("Game scene 3", "Dravik"),
        ("Game scene 4", "Ostrelka"),
        ("Game scene 5", "Tesra Volmink"),
        ("Game scene 6", "Emberto"),
    ];

    [RequiredReference] public StyledTextLabel? PlayerName;
    [RequiredReference] public StyledTextLabel? PlayerNameInCutScene;
    [RequiredReference] public StyledTextLabel? OpponentPlayerName;
    [RequiredReference] public StyledTextLabel? OpponentPlayerNameInCutScene;

    protected override void OnStart()
    {
        var nick = PlayerProfile.NickName;
        PlayerName!.ShowName(nick);
        PlayerNameInCutScene!.ShowName(nick);

        var scene = Scenes.ActiveScene.Name;
        foreach (var (court, opponent) in Opponents)
        {
            if (court != scene) continue;
            OpponentPlayerName!.ShowName(opponent);
            OpponentPlayerNameInCutScene!.ShowName(opponent);
            return;
        }
    }
}
