/*
 * Supplies the healing ward's part of the information window: its building, table rows and single
 * value column. MovableInfoWindow calls RequireKind during initialisation and derives the title,
 * level and present effects from Building.
 */
using Varnis.Data;

namespace Varnis.Client.UI.MovableBuildingInfo;

/// <summary>A healing ward's levels: the wounded it holds.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column3)]
public sealed class MovableHealingWard : MovableInfoWindow<MovableHealingWardData, BuildingInformationEntryColumn3>
{
    public override IMovableBuilding? Building => ParameterCenter.MovableHealingWard;

    protected override IReadOnlyList<string> Heads => ["$str_lobby_MaxInpatientQuantity"];

    /// <summary>
    /// Rows at level 0 or below are left out, so the table starts at level 1 or higher.
    /// </summary>
    protected override IEnumerable<MovableHealingWardData> TableRows() =>
        DataManager.Required.DataCaches.Ward.Values.Where(static row => row.Level > 0);

    protected override IReadOnlyList<string> Values(MovableHealingWardData row) => [Count(row.MaxWoundedQuantity)];

    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableHealingWardRequired = true;
        listener.MovableHealingWardListening = true;
    }
}
