namespace Rally.Engine;

/// <summary>One wrapped line of a text label: its characters and its width in reference pixels.</summary>
public readonly record struct TextLine(string Text, float Width);
