using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Sends a march of the local player to occupy a kingdom tile, empty or held by another player's outpost.</summary>
/// <remarks>
/// Argument 0: the tile; 1: the sending player; 2: the instance id of the outpost on the tile when the window opened
/// (0 when the tile was empty); 3: that outpost's owner's alliance id then.
/// </remarks>
public sealed class TileDeploy : MarchCommand
{
    public const string InfoChangedKey = "$str_ui_toast_occupy_info_change";
    public const string SameAllianceKey = "$str_ui_toast_occupy_cell_myalliance";
    public const string UnableKey = "$str_ui_toast_unable_occupy_cell";

    public Tile? Tile => Arguments is [Tile tile, ..] ? tile : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    protected override void OnStart()
    {
        OnDestroyed -= CloseBuilder;
        OnDestroyed += CloseBuilder;
        base.OnStart();
    }

    protected override bool CheckValid()
    {
        if (Tile is not { } tile)
        {
            return Tell(ScoutNoTargetKey);
        }

        if (!MarchFree(sound: false))
        {
            return false;
        }

        if (GridIndexer.Find<Outpost>(tile.Hex) is { } outpost)
        {
            if (outpost.UserCenter.Active is not { } owner || outpost.Record.InstanceId != BeforeTargetInstanceId)
            {
                return Tell(InfoChangedKey);
            }

            return OwnerAllianceUnchanged(owner, BeforeTargetAllianceInstanceId, SameAllianceKey)
                && TroopsChosen()
                && NotOwnAlliance(owner, SameAllianceKey);
        }

        return (!GridIndexer.Has(tile.Hex) || Tell(UnableKey))
            && (BeforeTargetInstanceId == 0 || Tell(InfoChangedKey))
            && TroopsChosen();
    }

    protected override void DoSend()
    {
        if (Tile is not { } tile || Builder is not { } builder)
        {
            Refuse(ScoutNoTargetKey);
            return;
        }

        SendMarch(new SquadWorldTileDeployStart { TargetHex = tile.Hex, TroopsArgument = builder.TroopsArgument }, tile.Hex, SchedulePlayPurposeType.Occupation, isPvE: false);
    }

    // The march window stays open until the reply, and closes however the command ends.
    private static void CloseBuilder(Command command) => UiSystem.Instance?.Close<HeroSquadBuilderPopup>();
}
