using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The barracks' tier list of the tier upgrade windows: one entry per troop kind the barracks offers, marked available,
/// counted and marked while a tier upgrade holds it; the window's own kind is selected and does nothing when tapped.
/// </summary>
public static class TroopTierList
{
    /// <param name="toggled">The window's entry handler, given each entry as it is lent (the list takes it off as the entry goes back).</param>
    public static void Show(UiBehaviour window, string listName, Barracks barracks, long ownKey, Action<SubUiBehaviour, string, bool> toggled)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(barracks);
        var entries = Shown(window, listName);
        if (entries.Count == 0)
        {
            foreach (var row in barracks.TroopCenter.AllTroops)
            {
                window.List.Add<TroopTrainingCenterEntry>(listName, added =>
                {
                    added.SetData(row);
                    added.OnToggled += toggled;
                })?.Open();
            }

            entries = Shown(window, listName);
        }

        var group = window.Find<ToggleGroup>(listName);
        foreach (var entry in entries)
        {
            if (entry.TroopData is not { } row)
            {
                continue;
            }

            entry.Refresh(barracks.TroopCenter.IsAvailable(row.Key), My.User?.TroopCenter.Find(row.Key)?.Count ?? 0, row.Key == barracks.Record.OldTroopKey);
            entry.ToggleGroup = group;
            entry.Select = row.Key == ownKey;
        }
    }

    /// <summary>The shown entries: rows pooled by an earlier opening stay hidden under the list.</summary>
    public static List<TroopTrainingCenterEntry> Shown(UiBehaviour window, string listName) =>
        [.. window.List.GetAllEntries<TroopTrainingCenterEntry>(listName).Where(static entry => entry.SceneObject.ActiveSelf)];

    /// <summary>
    /// The entry's kind when its toggle has just turned on; an entry turning off, and the window's own kind (selected
    /// as the list is shown), pick nothing.
    /// </summary>
    public static TroopData? Picked(SubUiBehaviour row, string control, bool isOn, long ownKey) =>
        isOn && control == TroopTrainingCenterEntry.IconToggle && row is TroopTrainingCenterEntry { TroopData: { } data } && data.Key != ownKey ? data : null;
}
