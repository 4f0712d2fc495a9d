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
    public static string Numbered(string prefix, int number) => prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
