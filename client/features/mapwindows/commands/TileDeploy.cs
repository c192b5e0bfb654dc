using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Sends a march of the local player to hold a tile: a bare one, or one held by another player's camp, which the
/// march fights for on arrival. Started by the target sides of the bare tile's and the camp's windows.
/// </summary>
/// <remarks>
/// Argument 0: the tile; 1: the sending player; 2: the camp's instance id when the window opened, 0 for a bare tile;
/// 3: the alliance id of the camp's owner then.
/// </remarks>
public sealed class TileDeploy : MarchCommand
{
    public const string NoTargetKey = "$str_ui_toast_no_target";
    public const string InfoChangeKey = "$str_ui_toast_occupy_info_change";
    public const string MyAllianceKey = "$str_ui_toast_occupy_cell_myalliance";
    public const string UnableKey = "$str_ui_toast_unable_occupy_cell";
    public const string SuccessKey = "$str_ui_toast_occupation_sent";

    public Tile? Tile => Arguments is [Tile tile, ..] ? tile : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    protected override bool CheckValid()
    {
        if (Tile is not { } tile)
        {
            return Tell(NoTargetKey);
        }

        if (!MarchFree(sound: false))
        {
            return false;
        }

        return GridIndexer.Find<Outpost>(tile.Hex) is { Alive: true } outpost ? CampMayBeTaken(outpost) : BareTileMayBeHeld(tile);
    }

    protected override void DoSend() => DoDeploy();

    private void DoDeploy()
    {
        // With the checks off the tile may be missing; the request needs it.
        if (Tile is not { } tile || Builder is not { } builder)
        {
            Refuse(NoTargetKey);
            return;
        }

        OnOk -= TellSuccess;
        OnOk += TellSuccess;
        SendMarch(new SquadWorldTileDeployStart { TargetHex = tile.Hex, TroopsArgument = builder.TroopsArgument }, tile.Hex, SchedulePlayPurposeType.Occupation, isPvE: false);
    }

    // The camp must be the one the window showed; the player's own camp counts as the alliance's, even outside one.
    private bool CampMayBeTaken(Outpost outpost)
    {
        if (outpost.UserCenter.Active is not { } owner || outpost.Record.InstanceId != BeforeTargetInstanceId)
        {
            return Tell(InfoChangeKey);
        }

        return OwnerAllianceUnchanged(owner, BeforeTargetAllianceInstanceId, MyAllianceKey)
            && TroopsChosen()
            && NotOwnAlliance(owner, MyAllianceKey)
            && (owner.Record.InstanceId != My.UserInstanceId || Tell(MyAllianceKey));
    }

    private bool BareTileMayBeHeld(Tile tile) =>
        (!GridIndexer.Has(tile.Hex) || Tell(UnableKey))
        && (BeforeTargetInstanceId == 0 || Tell(InfoChangeKey))
        && TroopsChosen();

    // The success is told when the command ends well, that is when the reply brought the march.
    private static void TellSuccess(Command command) => ClientWindows.Current.ShowMessage(SuccessKey);
}
