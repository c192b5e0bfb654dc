/*
 * Prices and sends a scout against a castle, working from values stored by Capture. The check
 * before scouting looks at the map again instead of at the held object, while Cost and TargetHex
 * read the held castle live.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>The scout confirmation of another player's castle.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ScoutConfirmPopupEnemyCastle : ScoutConfirmPopup
{
    private Castle? _castle;
    private long _beforeCastleInstanceId;
    private long _beforeCastleAllianceInstanceId;
    private Hex _beforeCastleHex = Hex.NaN;

    public override long Cost => _castle is { } castle && My.User is { } me ? me.OptionValueCenter.GetScoutCost(castle) : 0;

    public override Hex TargetHex => _castle?.Record.Hex ?? Hex.NaN;

    protected override bool Capture()
    {
        _castle = UiParameterContainer.Castle;
        _beforeCastleInstanceId = _castle?.Record.InstanceId ?? 0;
        _beforeCastleAllianceInstanceId = _castle?.UserCenter.Active?.Record.AllianceInstanceId ?? 0;
        _beforeCastleHex = _castle?.Hex ?? Hex.NaN;
        return true;
    }

    /// <summary>
    /// Looks up the stored hex: a castle that has moved away leaves nothing there, and another
    /// castle standing there has a different id, so either case ends in Refuse.
    /// </summary>
    protected override bool TargetUnchanged() =>
        GridIndexer.Find<Castle>(_beforeCastleHex) is { } found && found.Record.InstanceId == _beforeCastleInstanceId || Refuse(ScoutCommand.NoTargetKey);

    protected override void PlayScout() =>
        PlayCommand<ScoutCastle>(null, null, _castle, My.User, _beforeCastleInstanceId, _beforeCastleAllianceInstanceId, _beforeCastleHex, Cost);

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_castle);
}
