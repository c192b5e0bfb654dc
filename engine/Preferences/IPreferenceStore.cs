namespace Engine.Preferences;

/// <summary>
/// Key-value preferences of three kinds: integers, floats and texts. A key holds one value of one kind;
/// setting a value of another kind replaces it. Reading a key as a kind other than the one it holds gives
/// the default, as if the key were absent (an integer key read as text gives the default text).
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>Stores the text; null is stored as the empty text.</summary>
    void SetString(string key, string? value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the values out, where the store has somewhere to write them.</summary>
    void Save();

    /// <summary>The latest trouble the player has not heard of yet, taken so that it is told once; none by default.</summary>
    PreferenceTrouble TakeTrouble() => PreferenceTrouble.None;
}
