using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The sample player's castle moves to another kingdom of the realm, refused for the reasons the client tests before
/// it asks: the kingdom it is in already, the day's transfers used up (the lord setting
/// "BaseKingdomMigrationDailyMaxCount"; none without it), a castle at the level that breaks shields or above, a member
/// of an alliance, a march out on the map. A transfer is written in the player's action journal.
/// </summary>
internal sealed class KingdomMigrationAnswer : Answer<KingdomMigration>
{
    protected override Packet Reply(KingdomMigration request, AnswerContext context)
    {
        var world = context.World;
        var player = context.Player;
        if (request.InstanceId == player.CurrentKingdom.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.SameKingdom);
        }
        var index = world.OtherKingdoms.FindIndex(k => k.InstanceId == request.InstanceId);
        if (index < 0)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (TransfersToday(context) >= SampleTables.LordSetting(ItemKey.BaseLordSettings.BaseKingdomMigrationDailyMaxCount))
        {
            return AnswerContext.Refusal(RefusalCodes.OverLimit);
        }
        if (player.Castle().Level >= TempBalanceData.ShieldBreakCastleLevel)
        {
            return AnswerContext.Refusal(RefusalCodes.CastleLevelTooHigh);
        }
        if (player.Alliance.InstanceId != 0)
        {
            return AnswerContext.Refusal(RefusalCodes.AllianceMember);
        }
        if (world.Marches.All.Count > 0)
        {
            return AnswerContext.Refusal(RefusalCodes.MarchOut);
        }

        var target = world.OtherKingdoms[index];
        world.OtherKingdoms.RemoveAt(index);
        world.OtherKingdoms.Add(player.CurrentKingdom);
        world.OtherKingdoms.Sort(static (a, b) => a.Number.CompareTo(b.Number));
        player.TransferTo(target);
        var journal = new ActionJournalDataRecord
        {
            Count = 1,
            CreateTime = context.UtcNow,
            InstanceId = world.NextInstanceId(),
            Type = ActionJournalType.KingdomMigration,
            UserInstanceId = context.Player.UserId,
            Value = target.Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        player.Journal.Add(journal);
        context.Changed(Copy(journal), journal.InstanceId);
        context.Changed(player.User(), context.Player.UserId);
        foreach (var kingdom in world.OtherKingdoms.Prepend(target))
        {
            context.Changed(SamplePlayer.KingdomRecord(kingdom), kingdom.InstanceId);
        }
        return context.ChangedRecords();
    }

    /// <summary>The transfers of the current day of the server's clock, by the journal.</summary>
    private static long TransfersToday(AnswerContext context) => context.Player.Journal
        .Where(j => j.Type == ActionJournalType.KingdomMigration && j.CreateTime >= context.UtcNow.Date)
        .Sum(static j => j.Count);

    public static ActionJournalDataRecord Copy(ActionJournalDataRecord journal) => new()
    {
        Count = journal.Count,
        CreateTime = journal.CreateTime,
        InstanceId = journal.InstanceId,
        Type = journal.Type,
        UserInstanceId = journal.UserInstanceId,
        Value = journal.Value,
    };
}
