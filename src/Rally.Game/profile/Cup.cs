using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Shows the trophy of the current tournament: the cups take turns as tournaments are won.</summary>
public sealed class Cup : Component
{
    public SceneObject[] cups = [];

    protected override void OnCreate()
    {
        foreach (var cup in cups) cup.SetActive(false);
        cups[PlayerProfile.Get(StoredKeys.Tournament) % cups.Length].SetActive(true);
    }
}
