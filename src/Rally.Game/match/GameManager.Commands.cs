using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Match;

public sealed partial class GameManager
{
    /// <summary>The pause button: shows or hides the pause panel and stops or restarts time.</summary>
    public void Pause()
    {
        var show = !pausePanel!.GetBool(PausePanelParameters.Show);
        pausePanel.SetBool(PausePanelParameters.Show, show);
        StartSequence(Freeze(show));
    }

    /// <summary>A player who leaves the window (focus lost, minimised) comes back to a paused match, not a lost point.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && pausePanel != null && !pausePanel.GetBool(PausePanelParameters.Show)) Pause();
    }

    /// <summary>Stops time a moment after the panel opens, so its opening animation plays; restarts it at once.</summary>
    internal IEnumerator<Wait> Freeze(bool freeze)
    {
        if (!freeze)
        {
            Time.TimeScale = 1f;
            GameOptions.UpdateAudioMixer();
            yield break;
        }
        yield return Wait.Seconds(1f / 3f);
        // A quick second press closes the panel before time stops; then the game must keep running.
        if (!pausePanel!.GetBool(PausePanelParameters.Show)) yield break;
        Time.TimeScale = 0f;
        GameOptions.UpdateAudioMixer();
    }

    /// <summary>
    /// The sound button (with true) and the start-up (with false): shows, and toggles, the sound level of the
    /// settings, so both places show one setting.
    /// </summary>
    public void SetAudio(bool change)
    {
        if (change) GameOptions.ToggleSound();
        audioLine!.SetActive(!GameOptions.SoundIsOn);
    }

    /// <summary>The vibration button (with true) and the start-up (with false): shows, and toggles, the vibration switch of the settings.</summary>
    public void SetHaptic(bool change)
    {
        if (change) ToggleSwitch.SetVibration(!ToggleSwitch.VibrationOn);
        vibrateLine!.SetActive(!ToggleSwitch.VibrationOn);
    }

    /// <summary>
    /// Off to the character shop, which comes back to this court: time runs again first, as the panel may have been
    /// opened before the first stroke, when nothing else restarts it.
    /// </summary>
    public void CharacterSelection()
    {
        Time.TimeScale = 1f;
        GameOptions.UpdateAudioMixer();
        ShopVisit.Of(Host).From = SceneObject.Scene!.Name;
        Scenes.Load("Player shop");
    }

    /// <summary>
    /// The character-shop buttons: before the first stroke straight to the shop; once the match is under way only
    /// after the user confirms leaving it, as the match is lost.
    /// </summary>
    public void AskCharacterSelection()
    {
        if (!MatchUnderWay)
        {
            CharacterSelection();
            return;
        }
        MessageBox.Show("Leave this match for the character shop? The match will not count.", "Character shop", () =>
        {
            Time.TimeScale = 1f;
            CharacterSelection();
        }, null, "Stay");
    }

    /// <summary>A stroke has been played or a point counted: leaving now gives the match up.</summary>
    private bool MatchUnderWay => serves > 0 || playerPoints + opponentPoints > 0;

    public void Restart()
    {
        Time.TimeScale = 1f;
        Scenes.Load(SceneObject.Scene!.BuildIndex);
    }

    public void Home()
    {
        Time.TimeScale = 1f;
        PracticeMatch.End(Host);
        LoadingScreenUI.LoadScene("MainMenu", LoadSceneMode.Single);
    }
}
