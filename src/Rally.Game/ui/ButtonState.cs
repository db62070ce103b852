using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>A caption and colour set that a select button takes on in one of its states.</summary>
public sealed record ButtonState(string ButtonStr, ColorSet ColorBlock);
