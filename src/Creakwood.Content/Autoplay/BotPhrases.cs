namespace Creakwood.Content.Autoplay;

/// <summary>
/// The bot's goal lines and the captions it looks for that are made of parts ("taking " and a key's name, "Chapter "
/// and a number): each is joined once and kept, so a bot that keeps one goal for many frames does not make its line
/// again every frame.
/// </summary>
internal sealed class BotPhrases
{
    private readonly Dictionary<(string, string, string), string> _joined = new();
    private readonly Dictionary<(string, int, string), string> _numbered = new();

    /// <summary><paramref name="a"/>, <paramref name="b"/> and <paramref name="c"/> joined.</summary>
    public string Of(string a, string b, string c = "")
    {
        if (!_joined.TryGetValue((a, b, c), out var line))
        {
            line = string.Concat(a, b, c);
            _joined.Add((a, b, c), line);
        }
        return line;
    }

    /// <summary><paramref name="a"/>, the number <paramref name="n"/> and <paramref name="c"/> joined.</summary>
    public string Of(string a, int n, string c = "")
    {
        if (!_numbered.TryGetValue((a, n, c), out var line))
        {
            line = string.Concat(a, n.ToString(System.Globalization.CultureInfo.InvariantCulture), c);
            _numbered.Add((a, n, c), line);
        }
        return line;
    }

    /// <summary>Forgets the lines of the last scene (its objects' names go with it).</summary>
    public void Clear() => _joined.Clear();
}
