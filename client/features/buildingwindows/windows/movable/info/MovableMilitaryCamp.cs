/*
 * Supplies the military camp's part of the information window, with two value columns for each
 * level. MovableInfoWindow calls RequireKind during initialisation and reads the title, level and
 * present effects through Building.
 */
using Varnis.Data;

namespace Varnis.Client.UI.MovableBuildingInfo;

/// <summary>A military camp's levels: the troops it adds to a training and the training speed it gives.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column4)]
public sealed class MovableMilitaryCamp : MovableInfoWindow<MovableMilitaryCampData, BuildingInformationEntryColumn4>
{
    public override IMovableBuilding? Building => ParameterCenter.MovableMilitaryCamp;

    protected override bool LocksWhileBuilding => false;

    protected override IReadOnlyList<string> Heads => ["$str_option_trainquantityplus_name", "$str_lobby_TrainingSpeedAccelerationRate"];

    protected override IEnumerable<MovableMilitaryCampData> TableRows() =>
        DataManager.Required.DataCaches.ArmyTent.Values.Where(static row => row.Level > 0);

    /// <summary>
    /// Values follow the order of Heads, so both must change together. The speed rate is stored as
    /// a fraction and scaled here: 0.125 becomes 12.5 and is shown as +12.5%.
    /// </summary>
    protected override IReadOnlyList<string> Values(MovableMilitaryCampData row) =>
        [Count(row.MaxTrainingTroopQuantity), Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:F1}%", row.TrainingSpeedAccelerationRate * 100d)];

    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableMilitaryCampRequired = true;
        listener.MovableMilitaryCampListening = true;
    }
}
