namespace Cluckdown.Engine.UI;

/// <summary>Character rules shared by the canvas field and the overlay's text field.</summary>
internal static class TextEditing
{
    /// <summary>Control characters some backends report alongside the keys (Backspace, Enter) are handled as keys, not text.</summary>
    public static bool IsTypable(char c) => !char.IsControl(c);

    /// <summary>Drops the last character, both halves of a surrogate pair together.</summary>
    public static string RemoveLast(string text)
    {
        if (text.Length == 0)
            return text;
        var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
        return text[..^cut];
    }
}
