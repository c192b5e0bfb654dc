using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>The scout confirmation of another player's march gathering at a resource site, priced by the level of its owner's castle.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ScoutConfirmPopupEnemyResource : ScoutConfirmPopup
{
    private Treasure? _site;
    private long _beforeTreasureInstanceId;
    private long _beforeTreasureOwnerInstanceId;
    private long _beforeHeroSquadAllianceInstanceId;

    public override long Cost => GathererCastle is { } castle && My.User is { } me ? me.OptionValueCenter.GetScoutCost(castle) : 0;

    public override Hex TargetHex => _site?.Hex ?? Hex.NaN;

    // A gatherer whose castle the client does not hold costs nothing to show; the server prices it.
    private Castle? GathererCastle => _site?.HeroSquadCenter.Active?.Record.UserInstanceId is { } owner ? GameManager.Required.Managers.CastleManager.FindByUser(owner) : null;

    protected override bool Capture()
    {
        _site = UiParameterContainer.Treasure;
        _beforeTreasureInstanceId = _site?.Record.InstanceId ?? 0;
        _beforeTreasureOwnerInstanceId = _site?.Record.OwnerHeroSquadInstanceId ?? 0;
        _beforeHeroSquadAllianceInstanceId = _site?.HeroSquadCenter.Active?.UserCenter.Active?.Record.AllianceInstanceId ?? 0;
        return true;
    }

    protected override bool TargetUnchanged()
    {
        if (_site?.HeroSquadCenter.Active is null)
        {
            UiSystem.Required.ShowMessage("$str_ui_target_info_change");
            return false;
        }

        return true;
    }

    protected override void PlayScout() =>
        PlayCommand<TreasureScout>(null, null, _beforeTreasureInstanceId, _beforeTreasureOwnerInstanceId, _beforeHeroSquadAllianceInstanceId, Cost, TargetHex);

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_site);
}
