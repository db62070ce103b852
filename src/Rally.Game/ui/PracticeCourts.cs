using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.UI;

/// <summary>The practice court list: each button starts a practice match on its court, behind the loading screen.</summary>
public sealed class PracticeCourts : Behaviour
{
    /// <summary>The courts' scenes, one for each button.</summary>
    public string[] scenes = [];
    public Button[] buttons = [];

    protected override void OnCreate()
    {
        for (var i = 0; i < buttons.Length && i < scenes.Length; i++)
        {
            var scene = scenes[i];
            buttons[i].OnClick.AddListener(() => Play(scene));
        }
    }

    public void Play(string scene)
    {
        PracticeMatch.Of(Host).Active = true;
        LoadingScreenUI.LoadScene(scene, LoadSceneMode.Single);
    }
}
