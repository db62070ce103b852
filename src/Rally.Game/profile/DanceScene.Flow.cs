using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Profile;

public sealed partial class DanceScene
{
    private IEnumerator<Wait> Continue()
    {
        if (practice)
        {
            Home();
            yield break;
        }
        if (!won)
        {
            Scenes.Load(Courts.FirstMatch);
            yield break;
        }

        tournamentInfo!.SetActive(true);
        mainPanel!.SetTrigger(MotionTriggers.Fade);
        if (wonTournament)
        {
            // The marker stays put: the user leaves through the cup's bonus button.
            tournamentGroup!.Alpha = 0f;
            cupGroup!.Alpha = 1f;
            bonusButton!.SetActive(true);
            yield break;
        }

        StartSequence(AssignTextures(PlayerProfile.Get(StoredKeys.TournamentMatchNumber) - 1));
        yield return Wait.Seconds(5f * revealDelay);
        moveIndicator = true;
    }

    /// <summary>
    /// On to the next match: the bonus court after a won tournament's bonus button, otherwise a court drawn from the
    /// ordinary ones, so the final (or any match) is never the bonus match by chance.
    /// </summary>
    private IEnumerator<Wait> LoadScene(bool bonus)
    {
        levelIndex = bonus ? Courts.Bonus : Courts.DrawOrdinary(Random);
        transition!.SetTrigger(MotionTriggers.Transition);
        yield return Wait.Seconds(0.25f);
        Scenes.Load(Courts.SceneName(levelIndex));
    }
}
