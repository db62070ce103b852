using Rally.Engine;

namespace Rally.Game.Race;

/// <summary>The race mode's single instances of the running game; a destroyed one counts as absent.</summary>
internal sealed class RaceInstances
{
    public GameController? Controller;
    public SelectCarMenuUI? CarMenu;
    public CarSelectionItem? CarItem;
    public SelectLevelUI? LevelItem;
    public starFxController? StarFx;

    public static RaceInstances Current => EngineHost.Current.Services.Get<RaceInstances>();
}
