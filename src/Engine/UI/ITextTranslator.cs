namespace Engine.UI;

/// <summary>
/// Rewrites the texts of labels as they are laid out, for a language other than the one the game is
/// written in: a text keeps its source in <see cref="Text.TextGraphic.Text"/> and shows the translation.
/// Called only when a text, or the translator, changes.
/// </summary>
public interface ITextTranslator
{
    /// <summary>The text to show for <paramref name="source"/>; the source itself when there is nothing to change.</summary>
    string Translate(string source);
}
