namespace Rally.Game.UI;

/// <summary>The colour sets the game can draw its cues in: the standard one and one for each common kind of colour blindness.</summary>
public enum ColourPalette
{
    Standard,
    Deuteranopia,
    Protanopia,
    Tritanopia,
}
