namespace Grillora.Engine.Text;

/// <summary>Which face a text prefers where several would do.</summary>
public enum FontRole
{
    /// <summary>The player's language: spaces, digits and punctuation take the face of the words around them.</summary>
    Main,

    /// <summary>Digits and English-only texts: the game's face wherever it has the glyph.</summary>
    English,
}
