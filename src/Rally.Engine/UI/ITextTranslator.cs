namespace Rally.Engine;

/// <summary>
/// Turns a label's text into the text shown: the game's language tables behind it. Labels ask when they are laid
/// out, so code keeps writing its texts in one language and a change of language needs no code to run again.
/// </summary>
public interface ITextTranslator
{
    /// <summary>The text to show for a label's text; the text itself when there is nothing to change.</summary>
    string Translate(string text);
}
