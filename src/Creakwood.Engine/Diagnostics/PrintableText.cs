using System.Text;

namespace Creakwood.Engine.Diagnostics;

/// <summary>
/// Makes a line safe to print to a terminal. Values read from a player's files (a language, a key name, a path) may
/// hold escape codes that would drive the terminal, or a newline that would forge a second "error:" line; each
/// control character is written as its escape instead (\n, \r, \t, \x1B, \u202E), so the line stays one line and
/// says what the file held.
/// </summary>
public static class PrintableText
{
    public static string Escape(string text)
    {
        int first = FirstUnprintable(text);
        if (first < 0) return text;
        var built = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!IsUnprintable(c))
            {
                built.Append(c);
                continue;
            }
            built.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                < '\u0100' => $"\\x{(int)c:X2}",
                _ => $"\\u{(int)c:X4}",
            });
        }
        return built.ToString();
    }

    private static int FirstUnprintable(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (IsUnprintable(text[i])) return i;
        }
        return -1;
    }

    /// <summary>
    /// The C0 and C1 controls and delete, the line and paragraph separators, and the marks that turn the direction
    /// of the text (which can make a line read as something else).
    /// </summary>
    private static bool IsUnprintable(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
