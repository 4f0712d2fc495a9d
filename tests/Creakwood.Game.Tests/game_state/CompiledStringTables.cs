using Creakwood.Engine.Localization;

namespace Creakwood.Game.Tests.game_state;

/// <summary>The string tables as the game assembly carries them, read straight from its resources.</summary>
internal static class CompiledStringTables
{
    /// <summary>The table of language <paramref name="code"/>; fails the test when it is not compiled in or does not parse.</summary>
    public static Dictionary<string, string> Table(string code)
    {
        using var stream = typeof(GameStrings).Assembly.GetManifestResourceStream(GameStrings.ResourcePrefix + code + ".json");
        Assert.True(stream != null, $"no '{code}' table is compiled in");
        using var reader = new StreamReader(stream);
        var table = StringTableFile.Parse(reader.ReadToEnd(), out var error);
        Assert.True(error == null, $"'{code}': {error}");
        return table!;
    }
}
