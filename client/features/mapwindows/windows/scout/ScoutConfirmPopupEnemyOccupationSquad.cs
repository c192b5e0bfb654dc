using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The scout confirmation of another player's camp on an occupied tile, priced by the level of its owner's castle (the
/// base cost while that castle is not on the client's map).
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ScoutConfirmPopupEnemyOccupationSquad : ScoutConfirmPopup
{
    private Tile? _tile;
    private long _beforeOutpostInstanceId;
    private long _beforeOutpostAllianceInstanceId;
    private Hex _beforeOutpostHex = Hex.NaN;

    // The owner's castle may lie outside what the client has of the map; the realm's base cost is then the least the
    // server charges, where a 0 would promise a free scout.
    public override long Cost => My.User is not { } me ? 0
        : OwnerCastle is { } castle ? me.OptionValueCenter.GetScoutCost(castle)
        : me.OptionValueCenter.BaseScoutCost;

    public override Hex TargetHex => _beforeOutpostHex;

    private Castle? OwnerCastle => _tile?.OutpostCenter.Active?.Record.UserInstanceId is { } owner ? GameManager.Required.Managers.CastleManager.FindByUser(owner) : null;

    protected override bool Capture()
    {
        _tile = UiParameterContainer.Tile;
        _beforeOutpostHex = _tile?.Hex ?? Hex.NaN;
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
