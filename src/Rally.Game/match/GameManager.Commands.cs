using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Match;

public sealed partial class GameManager
{
    /// <summary>The pause button: shows or hides the pause panel and stops or restarts time.</summary>
    public void Pause()
    {
        var show = !pausePanel!.GetBool("Show");
        pausePanel.SetBool("Show", show);
        StartSequence(Freeze(show));
    }

    /// <summary>A player who leaves the window (focus lost, minimised) comes back to a paused match, not a lost point.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && pausePanel != null && !pausePanel.GetBool("Show")) Pause();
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
        if (!pausePanel!.GetBool("Show")) yield break;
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

    public void CharacterSelection() => Scenes.Load("Player shop");

    public void Restart()
    {
        Time.TimeScale = 1f;
        Scenes.Load(SceneObject.Scene!.BuildIndex);
    }

    public void Home()
    {
        Time.TimeScale = 1f;
        LoadingScreenUI.LoadScene("MainMenu", LoadSceneMode.Single);
    }
}
