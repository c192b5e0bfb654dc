/*
 * Keeps the building chosen on the map for the base confirmation popup. Capture stores the object
 * with its instance id and hex, TargetUnchanged tests the live record, and PlayScout hands both
 * the live object and the stored values to the command. With no building the id is 0 and the hex
 * is Hex.NaN.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>The scout confirmation of another alliance's building, at the realm's flat scout cost.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ScoutConfirmPopupEnemyAllianceBuilding : ScoutConfirmPopup
{
    private AllianceBuilding? _building;
    private long _beforeAllianceBuildingInstanceId;
    private Hex _beforeAllianceBuildingHex = Hex.NaN;

    public override long Cost => My.User?.OptionValueCenter.BaseScoutCost ?? 0;

    public override Hex TargetHex => _building?.Record.Hex ?? Hex.NaN;

    protected override void OnInitialize()
    {
        ParameterCenter.MyCastleRequired = true;
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.AllianceBuildingRequired = true;
        base.OnInitialize();
    }

    protected override bool Capture()
    {
        _building = UiParameterContainer.AllianceBuilding;
        _beforeAllianceBuildingInstanceId = _building?.Record.InstanceId ?? 0;
        _beforeAllianceBuildingHex = _building?.Record.Hex ?? Hex.NaN;
        return true;
    }

    /// <summary>
    /// A null building fails the pattern just as a deleted one does, so both reach Refuse, whose
    /// result becomes the answer.
    /// </summary>
    protected override bool TargetUnchanged() => _building is { Record.Deleted: false } || Refuse(ScoutCommand.NoTargetKey);

    protected override void PlayScout() =>
        PlayCommand<ScoutAllianceBuilding>(null, null, _building, My.User, _beforeAllianceBuildingInstanceId, _beforeAllianceBuildingHex, Cost);

    protected override void ReportClosed()
    {
        KingdomObjectSelectionHelper.Unfocus(_building);
        KingdomObjectSelectionHelper.Deselect(_building);
    }
}
