using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Game.Profile;

/// <summary>
/// Puts the two dancers of the results scene on stage: copies of the base characters with their match
/// behaviour switched off, dancing to the scene's controllers, their dust stopped.
/// </summary>
public sealed class DanceSetup : Component
{
    [RequiredReference] public Transform? playerPosition;
    [RequiredReference] public Transform? opponentPosition;
    public AnimatorController? danceController;
    public AnimatorController? opponentdanceController;
    [NotCopied] public SceneObject? playerTemplate;
    [NotCopied] public SceneObject? opponentTemplate;

    protected override void OnCreate()
    {
        if (!CharacterTemplates.TryLoad(Host, out playerTemplate, out opponentTemplate)) return;

        var opponent = Instantiate(opponentTemplate!, opponentPosition!.Position, opponentPosition.Rotation);
        opponent.GetComponent<Opponent>()!.Enabled = false;
        var player = Instantiate(playerTemplate!, playerPosition!.Position, playerPosition.Rotation);
        player.GetComponent<Player>()!.Enabled = false;

        var opponentAnimator = opponent.GetComponent<Animator>()!;
        var playerAnimator = player.GetComponent<Animator>()!;
        opponentAnimator.Controller = opponentdanceController;
        playerAnimator.Controller = danceController;

        var scene = Scenes.FindObjectOfType<DanceScene>()!;
        scene.player = playerAnimator;
        scene.opponent = opponentAnimator;

        player.GetComponentInChildren<ParticleSystem>()?.Stop();
        opponent.GetComponentInChildren<ParticleSystem>()?.Stop();
    }
}
