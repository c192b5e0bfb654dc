using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a cart with some of the local player's resources to another castle of the player's alliance.</summary>
/// <remarks>
/// Argument 0: the target castle; 1: the sending player; 2 and 3: the castle's instance id and its owner's alliance
/// id when the window opened; 4: the amounts by the instance id of each resource balance; 5: their total weight; 6:
/// the castle's tile then.
/// </remarks>
public sealed class TransportResource : MarchCommand
{
    public const string NoAuctionHouseKey = "$str_ui_toast_no_my_auction_house";
    public const string EnemyKey = "$str_ui_toast_unable_transport_enemy";
    public const string NothingKey = "$str_ui_toast_unable_transport_resource_zero";
    public const string OverCapacityKey = "$str_ui_toast_unable_transport_over_capacity";
    public const string NoMemberAuctionHouseKey = "$str_ui_toast_no_clan_member_auction_house";

    public Castle? Castle => Arguments is [Castle castle, ..] ? castle : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    public IReadOnlyDictionary<long, (long InstanceId, long Quantity)> TransportResources =>
        Arguments is [_, _, _, _, IReadOnlyDictionary<long, (long, long)> amounts, ..] ? amounts : new Dictionary<long, (long, long)>();

    public float TotalWeight => Arguments is [_, _, _, _, _, float weight, ..] ? weight : 0f;

    public Hex BeforeHex => Arguments is [_, _, _, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    private static long MyAlliance => My.User?.Record.AllianceInstanceId ?? 0;

    protected override bool CheckValid()
    {
        if (Castle is not { Record.Deleted: false }
            || GridIndexer.Find<Castle>(BeforeHex) is not { } found
            || found.UserCenter.Active is not { } owner
            || found.Record.InstanceId != BeforeTargetInstanceId)
        {
            return Tell(ScoutNoTargetKey);
        }

        return ((My.User?.BuildingCenter.AuctionHouse?.Record.Level ?? 0) >= 1 || Tell(NoAuctionHouseKey))
            && MarchFree(sound: true)
            && OwnerStillAllied(owner)
            && (TotalWeight <= (My.User?.OptionValueCenter.TransportVolume ?? 0) || Tell(OverCapacityKey))
            && (TransportResources.Values.Any(static amount => amount.Quantity > 0) || Tell(NothingKey))
            && (MyAlliance == 0 || owner.Record.AllianceInstanceId == MyAlliance || Tell(EnemyKey));
    }

    protected override void DoSend()
    {
        if (Castle is not { } castle)
        {
            Refuse(ScoutNoTargetKey);
            return;
        }

        var carried = TransportResources.Values.Where(static amount => amount.Quantity > 0).ToArray();
        SendMarch(new SquadWorldTransport { PointInfos = carried, TargetCastleInstanceId = castle.Record.InstanceId, TargetHex = castle.Hex }, castle.Hex, SchedulePlayPurposeType.Transport, isPvE: false);
    }

    protected override void OnSucceeded()
    {
        UiSystem.Instance?.Close<HeroSquadBuilderPopup>();
        base.OnSucceeded();
    }

    protected override void OnRetry(RetryReasonType reason) =>
        Refuse(reason == RetryReasonType.NoAuctionHouseTransportationUser ? NoMemberAuctionHouseKey : "$str_ui_target_info_change", sound: false);

    // A change of the owner's alliance sounds the error; it refuses only when the owner left the player's alliance.
    private bool OwnerStillAllied(User owner)
    {
        var alliance = owner.Record.AllianceInstanceId;
        if (alliance == BeforeTargetAllianceInstanceId)
        {
            return true;
        }

        AudioSystem.Instance?.PlaySfx(ErrorSound);
        return MyAlliance == 0 || alliance == MyAlliance || Tell(EnemyKey, sound: false);
    }
}
