/*
 * Wraps an in-memory store and makes the three setters throw for one key, while reads, deletes,
 * saves and writes of other keys go straight through.
 */
using Engine.Preferences;

namespace Varnis.Client.Tests.Support;

/// <summary>A preference store whose writes of one key fail, as a full or broken disk would.</summary>
public sealed class FailingPreferenceStore(string failingKey) : IPreferenceStore
{
    private readonly InMemoryPreferenceStore _inner = new();

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // Checked before the inner write, so a failed write leaves the key's earlier value, or its
        // absence, as it was.
        Fail(key);
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Fail(key);
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string? value)
    {
        Fail(key);
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public void Save() => _inner.Save();

    private void Fail(string key)
    {
        // The match is exact and case-sensitive; a key that merely starts with the failing one is
        // still written.
        if (key == failingKey)
        {
            throw new IOException("the preference file cannot be written");
        }
    }
}
