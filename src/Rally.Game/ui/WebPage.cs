using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>Pages the game can send to the system browser: only when an address is set, and only http or https.</summary>
internal static class WebPage
{
    /// <summary>True when the page went to the browser; false when no address is set, it is refused, or the browser failed.</summary>
    public static bool TryOpen(EngineHost host, string? url, string what)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!SafeUrl.IsWebAddress(url))
        {
            host.Log.Warning($"The {what} address \"{url}\" is not an http or https address; the game shows its own page instead.");
            return false;
        }
        if (host.Platform.OpenUrl(url)) return true;
        host.Log.Warning($"The browser did not open the {what} at {url}; the game shows its own page instead.");
        return false;
    }
}
