namespace Creakwood.Engine.Preferences;

/// <summary>Arithmetic on stored counters.</summary>
public static class PreferenceStoreExtensions
{
    /// <summary>
    /// Adds <paramref name="amount"/> to the int at <paramref name="key"/> and returns the new value; a sum beyond the
    /// int range stops at its end instead of wrapping, so a full purse never turns into a debt.
    /// </summary>
    public static int AddInt(this IPreferenceStore store, string key, int amount)
    {
        ArgumentNullException.ThrowIfNull(store);
        long sum = (long)store.GetInt(key) + amount;
        int value = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        store.SetInt(key, value);
        return value;
    }
}
