using Rally.Engine;

namespace Rally.Game.UI;

public static class UIExtentions
{
    /// <summary>Keeps the graphic's colour and replaces only its alpha.</summary>
    public static void SetAlpha(this UiGraphic graphic, float newAlpha) => graphic.Color = graphic.Color with { A = newAlpha };
}
