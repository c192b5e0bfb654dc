/*
 * Fills the shared info window from the building's own trap data, using the same two keys for the
 * column heads and for the present effects, so both parts carry matching titles.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The trap tower's levels: the traps each level unlocks and the traps it holds.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column4)]
public sealed class Trap : BuildingInfoWindow<TrapData, BuildingInformationEntryColumn4>
{
    private const string UnlockKey = "$str_lobby_UnlockedTroopKeys";
    private const string CapacityKey = "$str_option_trapmaximumpercent_name";

    protected override IReadOnlyList<string> Heads => [UnlockKey, CapacityKey];

    protected override IEnumerable<TrapData> Rows(Building building) => building.TrapCenter.DataList;

    protected override IReadOnlyList<string> Values(TrapData row) => [UnlockTexts.AllTroops(row.UnlockedTroopKeys), Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("{0:N0}", row.MaxTrapCapacity)];

    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building)
    {
        var level = building.Record.Level;
        // Takes the last match, so the list must run in ascending level. With unlocks at levels 1
        // and 4 and empty rows between, a level 6 building gets the level 4 row; before the first
        // unlock it is null.
        var unlocking = Rows(building).LastOrDefault(row => row.Level <= level && row.UnlockedTroopKeys is { Length: > 0 });
        return
        [
            (UnlockKey, unlocking is null ? "-" : UnlockTexts.FirstTroop(unlocking.UnlockedTroopKeys)),
            (CapacityKey, building.TrapCenter.CurrentLevelData is { } row ? Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("{0:N0}", row.MaxTrapCapacity) : "-"),
        ];
    }
}
