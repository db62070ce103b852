using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.Race;

/// <summary>Shows how the last tennis match went: the won badge after a win, the lost badge otherwise.</summary>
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
