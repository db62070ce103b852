using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Languages;

/// <summary>The game's languages: English, the texts as written in the game, then Spanish and German.</summary>
public static class Languages
{
    public static void Register(EngineHost host)
    {
        var catalogue = LanguageCatalogue.Of(host);
        catalogue.Add(English.Build());
        catalogue.Add(Spanish.Build());
        catalogue.Add(German.Build());
    }
}
