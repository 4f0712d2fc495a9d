namespace Creakwood.Engine.Preferences;

/// <summary>
/// Int and float values by string key that outlive the process. Reads and writes are in memory and cheap; a
/// persistent store writes them out off the frame path. An absent key reads 0 or 0.0.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    /// <summary>Writes pending changes out now (on quit); a no-op for stores that keep nothing.</summary>
    void Flush();
}
