using Rally.Engine;

namespace Rally.Game.UI;

public static class NameLabels
{
    /// <summary>Shows a name (a nickname, a rival's, a character's): names are never translated.</summary>
    public static void ShowName(this TextLabel label, string name)
    {
        label.Translate = false;
        label.Text = name;
    }
}
