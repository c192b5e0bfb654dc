namespace Engine.Preferences;

/// <summary>Preferences that live only as long as the process: for tests and tools.</summary>
public sealed class InMemoryPreferenceStore : PreferenceStore
{
    public override void Save()
    {
        lock (Gate)
        {
            IsDirty = false;
        }
    }
}
