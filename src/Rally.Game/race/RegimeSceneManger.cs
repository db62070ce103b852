using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.Race;

/// <summary>Shows the driver's title on the race screen: the champion's after a won tennis match, the rookie's otherwise.</summary>
public sealed class RegimeSceneManger : Component
{
    public SceneObject? levelComplete;
    public SceneObject? levelFail;

    protected override void OnStart()
    {
        if (GameManager.loadSuccess) levelComplete?.SetActive(true);
        else levelFail?.SetActive(true);
    }
}
