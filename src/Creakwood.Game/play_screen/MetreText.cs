using System.Globalization;

namespace Creakwood.Game;

/// <summary>
/// A distance as the meters show it: the whole part, truncated toward zero, directly followed by "m". The texts of
/// the first hundred metres are made once, so a meter written every frame allocates nothing.
/// </summary>
internal static class MetreText
{
    private static readonly string[] Cached = Enumerable.Range(0, 100).Select(Format).ToArray();

    public static string Of(float distance)
    {
        int whole = (int)distance;
        return whole >= 0 && whole < Cached.Length ? Cached[whole] : Format(whole);
    }

    private static string Format(int whole) => whole.ToString(CultureInfo.InvariantCulture) + "m";
}
