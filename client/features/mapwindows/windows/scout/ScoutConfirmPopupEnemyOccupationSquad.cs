using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>The scout confirmation of another player's camp on an occupied tile, priced by the level of its owner's castle.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ScoutConfirmPopupEnemyOccupationSquad : ScoutConfirmPopup
{
    private Tile? _tile;
    private long _beforeOutpostInstanceId;
    private long _beforeOutpostAllianceInstanceId;

    public override long Cost => OwnerCastle is { } castle && My.User is { } me ? me.OptionValueCenter.GetScoutCost(castle) : 0;

    public override Hex TargetHex => _tile?.Hex ?? Hex.NaN;

    private Castle? OwnerCastle => _tile?.OutpostCenter.Active?.Record.UserInstanceId is { } owner ? GameManager.Instance?.Managers.CastleManager.FindByUser(owner) : null;

    protected override bool Capture()
    {
        _tile = UiParameterContainer.Tile;
        var outpost = _tile?.OutpostCenter.Active;
        _beforeOutpostInstanceId = outpost?.Record.InstanceId ?? 0;
        _beforeOutpostAllianceInstanceId = outpost?.UserCenter.Active?.Record.AllianceInstanceId ?? 0;
        return true;
    }

    protected override bool TargetUnchanged() => true;

    protected override void PlayScout() =>
        PlayCommand<ScoutOutpost>(null, null, _beforeOutpostInstanceId, _beforeOutpostAllianceInstanceId, Cost, TargetHex);

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_tile?.OutpostCenter.Active);
}
