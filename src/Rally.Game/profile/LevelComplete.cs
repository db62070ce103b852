using System.Globalization;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Profile;

/// <summary>The continue button of a level-complete panel: on to a random match court behind the loading screen.</summary>
public sealed class LevelComplete : Component
{
    [RequiredReference] public Button? continueButton;
    [NotCopied] public int levelIndex;

    protected override void OnCreate() => continueButton!.OnClick.AddListener(ContinueGame);

    private void ContinueGame()
    {
        levelIndex = Random.Range(1, 7);
        LoadingScreenUI.LoadScene("Game scene " + levelIndex.ToString(CultureInfo.InvariantCulture), LoadSceneMode.Single);
    }
}
