using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Players;

namespace Rally.Game.Profile;

/// <summary>
/// Creates the user's player and the opponent of a match scene from their base templates, pairs them with
/// each other, the match controller and the camera, and hands the player its match screen objects.
/// Runs at creation, so everything is in place before the match controller first runs.
/// </summary>
public sealed class LoadCharacters : Component
{
    [RequiredReference] public Transform? playerPosition;
    [RequiredReference] public Transform? opponentPosition;
    public Animator? comboLabel;
    public TextLabel? comboNumberLabel;
    public Animator? swipeLabel;
    public Animator? shootTip;
    public Animator? startPanel;
    public SceneObject? gamePanel;
    public SceneObject? scoreTexts;
    public SceneObject? matchLabel;
    [RequiredReference] public CameraMovement? cameraMovement;
    public bool playerOnly;
    [NotCopied] public SceneObject? playerTemplate;
    [NotCopied] public SceneObject? opponentTemplate;

    protected override void OnCreate()
    {
        if (!CharacterTemplates.TryLoad(Host, out playerTemplate, out opponentTemplate)) return;

        var player = Instantiate(playerTemplate!, playerPosition!.Position, playerPosition.Rotation).GetComponent<Player>()!;
        var manager = Scenes.FindObjectOfType<GameManager>()!;
        manager.player = player;

        Opponent? created = null;
        if (!playerOnly)
        {
            created = Instantiate(opponentTemplate!, opponentPosition!.Position, opponentPosition.Rotation).GetComponent<Opponent>()!;
            manager.opponent = created;
            created.player = player.Transform;
            created.lookAt = player.Transform;
            player.opponent = created.Transform;
        }

        // The player faces the opponent it plays against, even if the scene holds another one (a cut-scene double).
        var opponent = created ?? Scenes.FindObjectOfType<Opponent>()!;
        player.lookAt = opponent.Transform;
        if (playerOnly)
        {
            player.opponent = opponent.Transform;
            opponent.lookAt = player.Transform;
            opponent.player = player.Transform;
        }

        cameraMovement!.camTarget = player.Transform;
        AssignPlayerReferences(player);
    }

    private void AssignPlayerReferences(Player player)
    {
        player.comboLabel = comboLabel;
        player.comboNumberLabel = comboNumberLabel;
        player.swipeLabel = swipeLabel;
        player.shootTip = shootTip;
        player.startPanel = startPanel;
        player.gamePanel = gamePanel;
        player.scoreTexts = scoreTexts;
        player.matchLabel = matchLabel;
        player.cameraMovement = cameraMovement;
    }
}
