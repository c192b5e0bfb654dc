using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the research answers share: the sender's research found and judged by the shared rules (its next level row,
/// running, mastered, locked, full), the effect of donations, and the end of a running research when its time comes.
/// </summary>
internal static class AllianceResearches
{
    /// <summary>The research's alliance record, the sender's membership, the research and its next level row.</summary>
    public readonly record struct Target(AllianceDataRecord Alliance, AllianceMemberDataRecord Member, AllianceResearchDataRecord Research, AllianceResearchLevelData Next);

    /// <summary>The sender's research of that id and its next level, or the refusal: outside an alliance, an unknown research, a mastered one.</summary>
    public static (Target? Target, MyGameDataReply? Refusal) Find(AnswerContext context, long researchInstanceId)
    {
        var allianceId = context.Player.Alliance.InstanceId;
        if (allianceId == 0 || context.World.Map.People.FindAlliance(allianceId) is not { } found || PlayerAlliance.Sender(context) is not { } member)
        {
            return (null, AnswerContext.Refusal(RefusalCodes.NotAllied));
        }

        if (context.World.AllianceResearches.Find(context.World, allianceId, researchInstanceId) is not { } research
            || AllianceResearchTables.Topic(research.DataKey) is not { } topic)
        {
            return (null, AnswerContext.Refusal(RefusalCodes.NoTarget));
        }

        if (research.Level >= topic.MaxLevel)
        {
            return (null, AnswerContext.Refusal(RefusalCodes.MaxLevel));
        }

        if (AllianceResearchRules.RowOf(AllianceResearchTables.Levels(topic.Key), AllianceResearchRules.NextLevel(research.Level, topic.MaxLevel)) is not { } next)
        {
            return (null, AnswerContext.Refusal(RefusalCodes.UnknownRow));
        }

        return (new Target(found.Alliance, member, research, next), null);
    }

    /// <summary>Why the research takes no donation now: running, locked or full; none when it takes one.</summary>
    public static MyGameDataReply? DonationRefusal(AnswerContext context, Target target)
    {
        if (Running(target.Alliance, context.UtcNow) && target.Alliance.AllianceResearchInstanceId == target.Research.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        if (!RequisitesMet(context, target))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }

        return target.Research.Exp >= target.Next.ExpCost ? AnswerContext.Refusal(ExpFull) : null;
    }

    public const string ExpFull = "AlreadyAllianceResearchDonationExpMax";

    public static bool RequisitesMet(AnswerContext context, Target target)
    {
        var researches = context.World.AllianceResearches.Of(context.World, target.Alliance.AllianceInstanceId);
        return AllianceResearchRules.RequisitesMet(target.Next, key => researches.FirstOrDefault(r => r.DataKey == key)?.Level);
    }

    /// <summary>The alliance runs a research whose end has not come.</summary>
    public static bool Running(AllianceDataRecord alliance, DateTime now) => alliance.AllianceResearchInstanceId >= 1 && alliance.AllianceResearchEndTime > now;

    /// <summary>The member's donations now, by the settings.</summary>
    public static int Allowance(AllianceMemberDataRecord member, DateTime now) =>
        AllianceResearchRules.Allowance(member.DonationCount, member.LastDonationCountUpdateTime, now, CoolMinutes, MaxCount);

    /// <summary>
    /// Counts <paramref name="count"/> donations, already paid for: the research's experience (up to the level's
    /// cost), the alliance's experience, the member's allowance (only resource donations take it), and the member's
    /// alliance points in a reward that names the research.
    /// </summary>
    public static MyGameDataReply Donate(AnswerContext context, Target target, int count, bool takesAllowance)
    {
        var now = context.UtcNow;
        var (alliance, member, research, next) = target;
        var exp = (long)count * (long)AllianceTables.Setting(ItemKey.BaseAllianceSettings.RewardResearchExp);
        research.Exp = (int)Math.Min(next.ExpCost, research.Exp + exp);
        var bonus = research.Recommended ? 1 + AllianceTables.Setting(ItemKey.BaseAllianceSettings.RecommendBonus) : 1;
        alliance.Exp += count * AllianceTables.Setting(ItemKey.BaseAllianceSettings.RewardAllianceExp) * bonus;
        if (takesAllowance)
        {
            var left = Allowance(member, now) - count;
            member.LastDonationCountUpdateTime = AllianceResearchRules.StoredAt(member.DonationCount, member.LastDonationCountUpdateTime, now, CoolMinutes, MaxCount);
            member.DonationCount = left;
        }

        member.TodayDonationCount += count;
        member.LastDonationTime = now;
        var points = ItemUse.AddPoint(context, ItemKey.Point.HonorPoint, count * (long)AllianceTables.Setting(ItemKey.BaseAllianceSettings.RewardAlliancePoint));
        var reward = new RewardDataRecord
        {
            CreateTime = now,
            InstanceId = context.World.NextInstanceId(),
            Reason = RewardReasonType.AllianceResearchDonation,
            CauseInstanceId = research.InstanceId,
            SourceDataKey = research.DataKey,
            SourceQuantity = exp,
            Results = [new RewardResult { Type = RewardResultType.Point, DataKey = ItemKey.Point.HonorPoint, PreviousQuantity = points.Previous, Quantity = points.Record.Quantity }],
            UserInstanceId = context.Player.UserId,
        };
        PlayerAlliance.ForMembers(context, alliance.AllianceInstanceId, research, research.InstanceId);
        PlayerAlliance.ForMembers(context, alliance.AllianceInstanceId, alliance, alliance.AllianceInstanceId);
        PlayerAlliance.ForMembers(context, alliance.AllianceInstanceId, member, member.InstanceId);
        context.Changed(reward, reward.InstanceId);
        return context.ChangedRecords();
    }

    /// <summary>The sender's alliance's research whose end has come gains its level, and the alliance runs none; every seeded member hears it.</summary>
    public static void SettleDue(AnswerContext context)
    {
        var allianceId = context.Player.Alliance.InstanceId;
        if (allianceId == 0 || context.World.Map.People.FindAlliance(allianceId) is not { } found)
        {
            return;
        }

        var alliance = found.Alliance;
        if (alliance.AllianceResearchInstanceId < 1 || alliance.AllianceResearchEndTime > context.UtcNow)
        {
            return;
        }

        if (context.World.AllianceResearches.Find(context.World, allianceId, alliance.AllianceResearchInstanceId) is { } research)
        {
            research.Level++;
            research.Exp = 0;
            research.Recommended = false;
            PlayerAlliance.ForMembers(context, allianceId, research, research.InstanceId);
        }

        alliance.AllianceResearchInstanceId = 0;
        alliance.AllianceResearchStartTime = default;
        alliance.AllianceResearchEndTime = default;
        PlayerAlliance.ForMembers(context, allianceId, alliance, allianceId);
    }

    /// <summary>The sender may recommend and start researches: R4 and above.</summary>
    public static bool Officer(Target target) => target.Member.AllianceMemberGrade >= AllianceMemberGrade.R4;

    private static double CoolMinutes => AllianceTables.Setting(ItemKey.BaseAllianceSettings.DonationCoolTime);

    private static int MaxCount => (int)AllianceTables.Setting(ItemKey.BaseAllianceSettings.DonationMaxCount);
}
