namespace Creakwood.Game;

/// <summary>The keys of the preferences store with a game meaning; numbered keys are the prefix followed by the number.</summary>
public static class PreferenceKeys
{
    public const string Initialization = "Initialization";
    public const string Chap2Unlock = "Chap2Unlock";
    public const string Coins = "Coins";
    public const string EnemySelection = "EnemySelection";
    public const string Lights = "Lights";
    public const string LightLife = "LightLife";
    public const string UnlockTorch = "unlock_Torch";
    public const string Lock = "Lock";
    public const string RP_Dialogue = "RP_Dialogue";
    public const string RA_Dialogue = "RA_Dialogue";

    /// <summary>A numbered key: "Chap2Unlock" and 1 give "Chap2Unlock1".</summary>
    /// <remarks>Made once per prefix and number: behaviours read numbered keys every frame.</remarks>
    public static string Numbered(string prefix, int number) =>
        NumberedKeys.GetOrAdd((prefix, number), static k => k.Prefix + k.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Prefix, int Number), string> NumberedKeys = new();
}
