using System.Globalization;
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

    /// <summary>
    /// "Lv.N", the building's name and the troops that level unlocks, put into <paramref name="format"/> (the unlock
    /// text); none when no later level unlocks anything.
    /// </summary>
    public static string? UnlockLine(Building building, Client.Barracks barracks, string format)
    {
        ArgumentNullException.ThrowIfNull(building);
        ArgumentNullException.ThrowIfNull(barracks);
        var level = barracks.TroopCenter.NextUnlockLevel;
        if (level < 1)
        {
            return null;
        }

        var names = string.Join(", ", barracks.TroopCenter.NextUnlockTroops.Select(static troop => Localized(troop.DisplayName ?? string.Empty)));
        return string.Format(
            CultureInfo.CurrentCulture,
            format,
            "<color=#FFE50B><B>Lv." + level.ToString(CultureInfo.InvariantCulture) + "</B></color> ",
            building.Name,
            "<color=#FFE50B><B>" + names + "</B></color>");
    }

    protected override bool IsKind(Building building) => building.IsBarracks;

    // The unlock line comes before the effect rows; a line made earlier keeps its text when nothing is left to unlock.
    protected override void UpdateEffectAndRewardData()
    {
        if (Building is { } building && building.BarracksCenter.Active is { } barracks && UnlockLine(building, barracks, Localized(UnlockKey)) is { } line)
        {
            if (List.GetAllEntries<BarracksLevelUpEffectEntry>(EffectList).FirstOrDefault() is not { } row)
            {
                row = List.Add<BarracksLevelUpEffectEntry>(EffectList);
                row?.SceneObject.SetAsFirstSibling();
                row?.Open();
            }

            if (row is not null)
            {
                row.EffectValue = line;
            }
        }

        base.UpdateEffectAndRewardData();
    }

    protected override (BarracksData? Current, BarracksData? Next) LevelRows(Building building)
    {
        var type = TypeOf(building.Record.BuildingLevelType);
        return ByLevel(building, building.BarracksCenter.DataList.Where(row => row.BarracksType == type));
    }

    protected override IEnumerable<LevelEffect> Effects(BarracksData current, BarracksData next) =>
        [new("$str_option_trainquantityplus_name", current.MaxTrainingTroopQuantity, next.MaxTrainingTroopQuantity, LevelEffect.Count, LevelEffect.CountIncrease)];
}
