using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Game.Profile;

public sealed partial class DanceScene
{
    private const int BracketSlots = 8;
    private const int OutfitDraws = 200;

    /// <summary>
    /// Draws a new bracket at a tournament's first win: who came through each quarter and who reaches the
    /// final. The user's next two opponents get the outfit indices the opponent counter will hold then.
    /// </summary>
    private void SetCharacterData()
    {
        PlayerProfile.Set(StoredKeys.MiddleLayerPlayerOpponent, 2 + Random.Range(0, 2));
        PlayerProfile.Set(StoredKeys.MiddleLayerTopCharacter, 4 + Random.Range(0, 2));
        PlayerProfile.Set(StoredKeys.MiddleLayerBottomCharacter, 6 + Random.Range(0, 2));
        PlayerProfile.Set(StoredKeys.MiddleLayerWinner, Random.Range(0, 2));

        var m = PlayerProfile.Get(StoredKeys.Match);
        PlayerProfile.Set(StoredKeys.BracketSlot.For(1), m);
        var r = Random.Range(0, OutfitDraws);
        var secondOpponent = PlayerProfile.Get(StoredKeys.MiddleLayerPlayerOpponent);
        PlayerProfile.Set(StoredKeys.BracketSlot.For(2), secondOpponent == 2 ? m + 1 : r);
        PlayerProfile.Set(StoredKeys.BracketSlot.For(3), secondOpponent == 3 ? m + 1 : r);
        for (var slot = 4; slot <= 7; slot++) PlayerProfile.Set(StoredKeys.BracketSlot.For(slot), Random.Range(0, OutfitDraws));

        var finalist = PlayerProfile.Get(StoredKeys.MiddleLayerWinner) == 0 ? PlayerProfile.Get(StoredKeys.MiddleLayerTopCharacter) : PlayerProfile.Get(StoredKeys.MiddleLayerBottomCharacter);
        PlayerProfile.Set(StoredKeys.BracketSlot.For(finalist), m + 2);
    }

    /// <summary>Puts the eight bracket figures in their booths, standing idle, each dressed by its slot.</summary>
    private void LoadCharacters()
    {
        // The missing template was reported at creation; without both there are no figures to show.
        if (playerTemplate == null || opponentTemplate == null) return;

        var user = Instantiate(playerTemplate, characters[0].Position, characters[0].Rotation);
        user.GetComponent<Player>()!.Enabled = false;
        user.GetComponent<Animator>()!.Controller = idle;

        for (var slot = 1; slot < BracketSlots; slot++)
        {
            var outfit = PlayerProfile.Get(StoredKeys.BracketSlot.For(slot));
            var figure = Instantiate(opponentTemplate, characters[slot].Position, characters[slot].Rotation);
            figure.GetComponent<ModifyOutfit>()!.InitializeRival(outfit);
            figure.GetComponent<Opponent>()!.Enabled = false;
            figure.GetComponent<Animator>()!.Controller = idle;
        }
    }

    /// <summary>
    /// Fills the bracket's picture frames: the middle layer one by one after the first win, at once after
    /// the second, which then also fills the final. The marker starts at the stage just reached.
    /// </summary>
    private IEnumerator<Wait> AssignTextures(int tournamentMatch)
    {
        var top = PlayerProfile.Get(StoredKeys.MiddleLayerTopCharacter);
        var bottom = PlayerProfile.Get(StoredKeys.MiddleLayerBottomCharacter);
        var k = tournamentMatch > 0 ? 2 : 1;
        indicatorTarget = targets[k].Position;
        playerIndicator!.Position = targets[k - 1].Position;
        var d = tournamentMatch == 0 ? revealDelay : 0f;
        yield return Pause(2f * d);

        images[0].Texture = characterTextures[0];
        yield return Pause(d);
        images[1].Texture = characterTextures[PlayerProfile.Get(StoredKeys.MiddleLayerPlayerOpponent)];
        yield return Pause(d);
        images[2].Texture = characterTextures[top];
        yield return Pause(d);
        images[3].Texture = characterTextures[bottom];
        if (tournamentMatch < 1) yield break;
        yield return Pause(revealDelay);

        images[4].Texture = characterTextures[0];
        yield return Pause(revealDelay);
        images[5].Texture = characterTextures[PlayerProfile.Get(StoredKeys.MiddleLayerWinner) == 0 ? top : bottom];
    }

    /// <summary>A wait of no time still lasts one frame.</summary>
    private static Wait Pause(float seconds) => seconds > 0f ? Wait.Seconds(seconds) : Wait.Frame;
}
