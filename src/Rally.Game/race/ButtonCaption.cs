using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>A select button takes the caption and colours of its state.</summary>
internal static class ButtonCaption
{
    public static void Show(Button? button, StyledTextLabel? caption, ButtonState? state)
    {
        if (state == null) return;
        if (caption != null) caption.Text = state.ButtonStr;
        if (button != null) button.Colors = state.ColorBlock;
    }
}
