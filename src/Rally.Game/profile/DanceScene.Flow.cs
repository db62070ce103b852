using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

public sealed partial class DanceScene
{
    private IEnumerator<Wait> Continue()
    {
        if (!won)
        {
            Scenes.Load(nextScene);
            yield break;
        }

        tournamentInfo!.SetActive(true);
        mainPanel!.SetTrigger("Fade");
        if (wonTournament)
        {
            // The marker stays put: the user leaves through the cup's bonus button.
            tournamentGroup!.Alpha = 0f;
            cupGroup!.Alpha = 1f;
            bonusButton!.SetActive(true);
            yield break;
        }

        StartSequence(AssignTextures(StoredValues.TournamentMatchNumber - 1));
        yield return Wait.Seconds(5f * revealDelay);
        moveIndicator = true;
    }

    /// <param name="bonus">Not used: the bonus button goes to a random court like a tap.</param>
    private IEnumerator<Wait> LoadScene(bool bonus)
    {
        levelIndex = Random.Range(1, 7);
        transition!.SetTrigger("transition");
        yield return Wait.Seconds(0.25f);
        Scenes.Load(nextScene + " " + levelIndex.ToString(CultureInfo.InvariantCulture));
    }
}
