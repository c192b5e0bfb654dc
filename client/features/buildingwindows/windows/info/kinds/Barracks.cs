using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>
/// A barracks' levels of its own troop kind: the troops each level unlocks and the troops trained at once. One window
/// serves the four barracks, so its table is built again at each opening.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column4)]
public sealed class Barracks : BuildingInfoWindow<BarracksData, BuildingInformationEntryColumn4>
{
    private const string UnlockKey = "$str_lobby_UnlockedTroopKeys";
    private const string TrainKey = "$str_option_trainquantityplus_name";

    protected override IReadOnlyList<string> Heads => [UnlockKey, TrainKey];

    protected override bool RebuildsEachOpening => true;

    protected override IEnumerable<BarracksData> Rows(Building building)
    {
        var type = BuildingUpPopup.Barracks.TypeOf(building.Record.BuildingLevelType);
        return building.BarracksCenter.DataList.Where(row => row.BarracksType == type);
    }

    protected override IReadOnlyList<string> Values(BarracksData row) => [UnlockTexts.FirstTroop(row.UnlockedTroopKeys), Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:N0}", row.MaxTrainingTroopQuantity)];

    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building)
    {
        var rows = Rows(building).ToList();
        var level = building.Record.Level;
        if (rows.LastOrDefault(row => row.Level <= level && row.UnlockedTroopKeys is { Length: > 0 }) is { } unlocking)
        {
            yield return (UnlockKey, UnlockTexts.FirstTroop(unlocking.UnlockedTroopKeys));
        }

        yield return (TrainKey, rows.LastOrDefault(row => row.Level == level) is { } present ? Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("{0:N0}", present.MaxTrainingTroopQuantity) : "-");
    }
}
