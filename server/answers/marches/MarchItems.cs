using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the speed-up and recall answers share, whether the item is held or bought at once for its gold price: the
/// march must be the sender's and in the state the item acts on; a speed-up item takes its percent (Value1)
/// off the time left of the leg, a recall turns an outgoing march round over the share of the route it covered.
/// </summary>
internal static class MarchItems
{
    public const long GoldKey = 10000;

    /// <summary>The item that calls a rally home; the march recall item does not.</summary>
    public const long RallyRecallKey = 820002;

    /// <summary>The march to speed up, or the refusal: a march out of the player's, or no longer in the state the client saw.</summary>
    public static MyGameDataReply? SpeedUpRefusal(AnswerContext context, long marchInstanceId, HeroSquadStateType seen, out SampleMarch march)
    {
        march = null!;
        if (context.World.Marches.OwnedBy(context.Player.UserId, marchInstanceId) is not { } found)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        march = found;
        return march.State is HeroSquadStateType.Moving or HeroSquadStateType.Returning && march.State == seen
            ? null
            : AnswerContext.Refusal(RefusalCodes.WrongMarchState);
    }

    /// <summary>The march to recall, or the refusal: a march out of the player's, a rally's, or one not on its way out.</summary>
    public static MyGameDataReply? RecallRefusal(AnswerContext context, long marchInstanceId, long rallyInstanceId, out SampleMarch march)
    {
        march = null!;
        // A rally is called home with its own item, which breaks it up.
        if (rallyInstanceId != 0 || context.World.Marches.OwnedBy(context.Player.UserId, marchInstanceId) is not { Rally: null } found)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        march = found;
        return march.State == HeroSquadStateType.Moving ? null : AnswerContext.Refusal(RefusalCodes.WrongMarchState);
    }

    public static bool SpeedsUpMarches(StackableData row) => row.AccelerationTargetType == AccelerationTargetType.HeroSquad && row.Value1 is >= 1 and <= 99;

    /// <summary>The gold price of the items, or the refusal when they are not sold for gold or the player has too little.</summary>
    public static MyGameDataReply? PriceRefusal(AnswerContext context, StackableData row, int quantity, out long price)
    {
        price = (long)row.PurchaseGold * quantity;
        if (!row.IsPurchaseByGold || row.PurchaseGold <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        return context.Player.PointHoldings.QuantityOf(GoldKey) < price ? AnswerContext.Refusal(RefusalCodes.NotEnoughGold) : null;
    }

    /// <summary>The march goes on from where it stands, its time left cut by the item's percent once per item.</summary>
    public static RecordSet SpeedUp(AnswerContext context, SampleMarch march, StackableData row, int quantity)
    {
        var now = context.UtcNow;
        var left = (march.LegEnd - now).TotalMilliseconds * Math.Pow(1 - (row.Value1 / 100d), quantity);
        march.Change(now, MovingEventType.Acceleration, march.Progress(now), now.AddMilliseconds(Math.Max(0, left)));

        var records = MarchRecords.Changed(context, march);

        // The fight announced as the march left comes sooner with it.
        if (context.World.Battles.Find(march.BattleInstanceId) is { } announced)
        {
            var sooner = new BattleDataRecord { InstanceId = announced.InstanceId, BattleType = announced.BattleType, ImpactTime = march.LegEnd, TargetHex = announced.TargetHex };
            BattleRecords.Changed(context, sooner);
            records.Add(sooner);
        }

        return records;
    }

    /// <summary>The rally march to call home, or the refusal: a march out of the player's, one leading no rally, or one already fighting or home-bound.</summary>
    public static MyGameDataReply? RallyRecallRefusal(AnswerContext context, long marchInstanceId, out SampleMarch march)
    {
        march = null!;
        if (context.World.Marches.OwnedBy(context.Player.UserId, marchInstanceId) is not { Rally: not null } found)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        march = found;
        return march.State is HeroSquadStateType.Waiting or HeroSquadStateType.Moving ? null : AnswerContext.Refusal(RefusalCodes.WrongMarchState);
    }

    /// <summary>
    /// The rally breaks up as recalled and its march comes home: a march still gathering is home at once, one on its
    /// way turns round as a recalled march does.
    /// </summary>
    public static RecordSet RallyRecall(AnswerContext context, SampleMarch march)
    {
        var rally = march.Rally;
        march.Rally = null;
        RecordSet records;
        if (march.State == HeroSquadStateType.Waiting)
        {
            var now = context.UtcNow;
            march.Begin(HeroSquadStateType.Returning, march.Home, march.Home, now, now, MovingEventType.Withdraw, 1f);
            records = MarchRecords.Changed(context, march);
        }
        else
        {
            records = Recall(context, march);
        }

        if (rally is not null)
        {
            rally.EndType = RallyEndType.RallyRecall;
            rally.Deleted = true;
            PlayerAlliance.ForMembers(context, rally.AllianceInstanceId, rally, rally.InstanceId);
            records.Add(rally);
            // The members' joined marches no longer have a rally to wait for.
            foreach (var joiner in RallyJoining.Joined(context, rally).Where(m => context.World.Marches.All.Contains(m)).ToList())
            {
                MarchRecords.AsOwner(context, joiner, owner => joiner.State == HeroSquadStateType.Moving ? Recall(owner, joiner) : HomeFromWaiting(owner, joiner));
            }
        }
        return records;
    }

    private static RecordSet HomeFromWaiting(AnswerContext context, SampleMarch march)
    {
        MarchTimeline.TurnHome(context, march, context.UtcNow, TimeSpan.Zero);
        return new RecordSet();
    }

    /// <summary>The march turns round where it stands and comes back over what it covered, so it arrives at nothing.</summary>
    public static RecordSet Recall(AnswerContext context, SampleMarch march)
    {
        var now = context.UtcNow;
        var covered = march.Progress(now);
        var back = march.RouteTime(march.Home, march.Target).TotalMilliseconds * covered;
        march.Begin(HeroSquadStateType.Returning, march.Target, march.Home, now, now.AddMilliseconds(back), MovingEventType.Withdraw, Math.Clamp(1f - covered, 0f, 1f));
        return MarchRecords.Changed(context, march);
    }
}
