using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// Content switches the server's design data turns on by the presence of a row in the lord settings table.
/// The named flags are read once per run: adding the row later has no effect until the next start.
/// </summary>
public static class ContentsFlagHelper
{
    private static readonly InstanceSlot<Flags> Slot = new(static _ => new Flags());

    /// <summary>The newer lookup of controls by name.</summary>
    public static bool NewFindAll => Slot.Current.NewFindAll ??= Get("ContentsFlag-NewFindAll");

    /// <summary>The chat's megaphone mode.</summary>
    public static bool Speaker => Slot.Current.Speaker ??= Get("ContentsFlag-Speaker");

    /// <summary>Whether the lord settings table holds a row named <paramref name="key"/>; its values are not read.</summary>
    public static bool Get(string key) => DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(key) is not null;

    private sealed class Flags
    {
        public bool? NewFindAll { get; set; }

        public bool? Speaker { get; set; }
    }
}
