using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Sends a cart of resources to a castle of the player's alliance: the target must still be the castle the window
/// saw, the player's auction house built and a march slot free; the owner must still be an ally, the load within the
/// cart's volume and not empty. The cart's march is predicted at once; the server's records bring it.
/// </summary>
/// <remarks>
/// Argument 0: the target castle; 1: the sending player; 2 and 3: the castle's instance id and its owner's alliance
/// id when the window opened; 4: the resources to carry, by the instance id of the player's balance of each (the id
/// again and the amount); 5: their total weight; 6: the castle's tile then.
/// </remarks>
public sealed class TransportResource : MarchCommand
{
    public const string NoTargetKey = "$str_ui_toast_no_target";
    public const string NoAuctionHouseKey = "$str_ui_toast_no_my_auction_house";
    public const string EnemyKey = "$str_ui_toast_unable_transport_enemy";
    public const string NothingKey = "$str_ui_toast_unable_transport_resource_zero";
    public const string SuccessKey = "$str_ui_toast_transport_sent";

    public Castle? Castle => Arguments is [Castle castle, ..] ? castle : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    public IReadOnlyDictionary<long, (long InstanceId, long Quantity)> TransportResources =>
        Arguments is [_, _, _, _, IReadOnlyDictionary<long, (long, long)> resources, ..] ? resources : new Dictionary<long, (long, long)>();

    public float TotalWeight => Arguments is [_, _, _, _, _, float weight, ..] ? weight : 0f;

    public Hex BeforeHex => Arguments is [_, _, _, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    protected override bool CheckValid()
    {
        if (Castle is not { Record.Deleted: false } || GridIndexer.Find<Castle>(BeforeHex) is not { } found || found.UserCenter.Active is not { } owner
            || found.Record.InstanceId != BeforeTargetInstanceId)
        {
            return Tell(NoTargetKey);
        }

        if ((My.User?.BuildingCenter.AuctionHouse?.Record.Level ?? 0) < 1)
        {
            return Tell(NoAuctionHouseKey);
        }

        if (!MarchFree(sound: true) || !OwnerAllianceUnchanged(owner, BeforeTargetAllianceInstanceId, EnemyKey))
        {
            return false;
        }

        // Over the cart's volume the command ends with nothing told: the window keeps the load within it.
        if (TotalWeight > (My.User?.OptionValueCenter.TransportVolume ?? 0))
        {
            return false;
        }

        if (!TransportResources.Values.Any(static value => value.Quantity > 0))
        {
            return Tell(NothingKey);
        }

        var mine = My.User?.Record.AllianceInstanceId ?? 0;
        return mine == 0 || owner.Record.AllianceInstanceId == mine || Tell(EnemyKey);
    }

    protected override void DoSend() => DoTransport();

    private void DoTransport()
    {
        var castle = Castle!.Record;
        var request = new SquadWorldTransport
        {
            PointInfos = [.. TransportResources.Values.Where(static value => value.Quantity > 0)],
            TargetCastleInstanceId = castle.InstanceId,
            TargetHex = castle.Hex,
        };
        SendMarch(request, castle.Hex, SchedulePlayPurposeType.Transport, isPvE: false);
    }

    protected override void OnSucceeded()
    {
        ClientWindows.Current.ShowMessage(SuccessKey);
        base.OnSucceeded();
    }
}
