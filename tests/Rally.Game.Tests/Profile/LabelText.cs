/*
 * Sets a label's text and hands back the same label in its own type, so it fits inside an
 * initialising expression.
 */
using Rally.Engine;

namespace Rally.Game.Tests.Profile;

internal static class LabelText
{
    public static T With<T>(this T label, string text) where T : TextLabel
    {
        label.Text = text;
        return label;
    }
}
