using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>
/// The level-up of the four barracks: the line naming the troops the next unlocking level brings, then the troops
/// trained at once, from the rows of the barracks' own troop kind.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class Barracks : LevelEffectPopup<BarracksData>
{
    protected override string? IndicatorKey => "BarracksLevelUpPopup";

    /// <summary>The troop kind of a barracks building; none for other buildings.</summary>
    public static BarracksType? TypeOf(BuildingLevelType kind) => kind switch
    {
        BuildingLevelType.ArcherBarracks => BarracksType.Archer,
        BuildingLevelType.ArtilleryBarracks => BarracksType.Artillery,
        BuildingLevelType.CavalryBarracks => BarracksType.Cavalry,
        BuildingLevelType.InfantryBarracks => BarracksType.Infantry,
        _ => null,
    };

    public const string UnlockKey = "$str_troop_unlock_effect";

    /// <summary>The line of the troops the barracks' next unlocking level brings; none when nothing is left to unlock.</summary>
    public static string? UnlockLine(Building building, Client.Barracks barracks, string format)
    {
        ArgumentNullException.ThrowIfNull(building);
        ArgumentNullException.ThrowIfNull(barracks);
        return TroopUnlockLine.Of(barracks.TroopCenter.NextUnlockLevel, barracks.TroopCenter.NextUnlockTroops, building.Name, format);
    }

    protected override bool IsKind(Building building) => building.IsBarracks;

    protected override string? UnlockLine(Building building) =>
        building.BarracksCenter.Active is { } barracks ? UnlockLine(building, barracks, Localized(UnlockKey)) : null;

    protected override (BarracksData? Current, BarracksData? Next) LevelRows(Building building)
    {
        var type = TypeOf(building.Record.BuildingLevelType);
        return ByLevel(building, building.BarracksCenter.DataList.Where(row => row.BarracksType == type));
    }

    protected override IEnumerable<LevelEffect> Effects(BarracksData current, BarracksData next) =>
        [new("$str_option_trainquantityplus_name", current.MaxTrainingTroopQuantity, next.MaxTrainingTroopQuantity, LevelEffect.Count, LevelEffect.CountIncrease)];
}
