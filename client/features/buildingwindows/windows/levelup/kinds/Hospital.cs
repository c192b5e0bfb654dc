/*
 * Compares treatment speed and wounded capacity between a hospital's current and next level. Valid
 * rejects the popup unless its building is a hospital with an active hospital record, and logs
 * which of the two checks failed.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The hospital's level-up: treatment speed and the wounded it holds.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class Hospital : LevelEffectPopup<HospitalData>
{
    protected override string? IndicatorKey => "HospitalLevelUpPopup";

    /// <summary>The hospital of the building's owner.</summary>
    public Client.Hospital? Value => Building?.HospitalCenter.Active;

    protected override bool IsKind(Building building) => building.IsHospital;

    public override bool Valid()
    {
        // The pattern fails both for no building and for a building of another kind, so this log
        // line covers either case.
        if (Building is not { IsHospital: true })
        {
            Logger.WriteErrorLine("HospitalLevelUpPopup Building is Null");
            return false;
        }

        if (Value is null)
        {
            Logger.WriteErrorLine("HospitalLevelUpPopup Hospital is Null");
            return false;
        }

        return true;
    }

    protected override (HospitalData? Current, HospitalData? Next) LevelRows(Building building) => (building.HospitalCenter.CurrentLevelData, building.HospitalCenter.NextLevelData);

    /// <summary>
    /// Speed is formatted as a share and capacity as a count; swapping the format pairs would
    /// misprint both lines.
    /// </summary>
    protected override IEnumerable<LevelEffect> Effects(HospitalData current, HospitalData next) =>
    [
        new("$str_ui_aid_speed", current.IncreaseTreatmentSpeed, next.IncreaseTreatmentSpeed, LevelEffect.Share, LevelEffect.ShareIncrease),
        new("$str_lobby_MaxInpatientQuantity", current.MaxWoundedQuantity, next.MaxWoundedQuantity, LevelEffect.Count, LevelEffect.CountIncrease),
    ];
}
