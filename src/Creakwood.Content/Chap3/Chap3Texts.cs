using System.Globalization;

namespace Creakwood.Content.Chap3;

/// <summary>
/// Chapter 3's objective lines, by description number: the chain shows exactly the line of its description counter,
/// which every pick-up and every return to play moves on by one. The texts are the string-table entries
/// "chap3.panel.0" to "chap3.panel.18" and "chap3.ending".
/// </summary>
public static class Chap3Texts
{
    public const int Count = 19;

    /// <summary>Shown over the last scene until the menu comes back.</summary>
    public const string EndingKey = "chap3.ending";

    public static string Key(int index) => "chap3.panel." + index.ToString(CultureInfo.InvariantCulture);
}
