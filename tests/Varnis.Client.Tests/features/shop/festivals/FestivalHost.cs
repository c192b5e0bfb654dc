/*
 * Sets up the game state shared by the festival tests: table rows, a fixed clock and a signed-in
 * player. The constructor imports the tables before signing in and upserting the user record.
 * Tests then feed server records through Kingdom, Festival, Rank and Flag, and move the clock with
 * SetNow. Those helpers go through the real managers, so festivals, ranks and reward flags are
 * joined by the same keys as in the game. Disposing the host disposes the wrapped ItemsHost.
 */
using System.Globalization;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Shop.Festivals;

/// <summary>
/// A signed-in player of kingdom 7 with one festival of each kind and two faulty ones:
/// 11 point festival (row 101, 2026-05-01 00:00 to 2026-05-03 00:00, rule 1001);
/// 12 biweekly (row 201, rules 2001 to 2004 Monday to Thursday, 2005 Friday and Saturday, total rewards group 9);
/// 13 boss raid (row 301, Friday 10:00 to 14:00, rule 3001); 14 point festival whose kind row 199 is missing;
/// 15 boss raid whose times (row 302) do not parse. Rule 1001 has milestones 501 (100 points), 502 (200) and 503 (0),
/// ranking group 8. The clock starts Friday 2026-05-01 12:00 UTC.
/// </summary>
internal sealed class FestivalHost : IDisposable
{
    public const long Me = ItemsHost.Me;
    public const long KingdomId = 7;

    /// <param name="windows">Builds the window layer too (without the image loader, so pictures show at once).</param>
    public FestivalHost(bool windows = false)
    {
        Items = windows ? new ItemsHost(StartUpLayer.Windows, typeof(ImageLoader)) : new ItemsHost();
        // This Friday noon lies inside the point festival's term and inside the boss raid's window
        // from 10:00 to 14:00, so both run unless a test moves the clock.
        SetNow(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        var tables = Items.Tables;
        TableRows.Import(
            tables.Festival,
            FestivalRow(11, FestivalType.PointFestival, 101),
            FestivalRow(12, FestivalType.BiweeklyPointFestival, 201),
            FestivalRow(13, FestivalType.BossRaidPointFestival, 301),
            FestivalRow(14, FestivalType.PointFestival, 199),
            FestivalRow(15, FestivalType.BossRaidPointFestival, 302));
        TableRows.Import(
            tables.PointFestival,
            TableRows.Row<PointFestivalData>(101, $"<BeginTime>{Iso(new DateTime(2026, 5, 1))}</BeginTime><EndTime>{Iso(new DateTime(2026, 5, 3))}</EndTime><FestivalPointRuleKey>1001</FestivalPointRuleKey>"));
        // Friday and Saturday share one rule key, and there is no key for Sunday.
        TableRows.Import(
            tables.BiweeklyPointFestival,
            TableRows.Row<BiweeklyPointFestivalData>(201, "<FridayAndSaturdayRuleKey>2005</FridayAndSaturdayRuleKey><MondayRuleKey>2001</MondayRuleKey><ThursdayRuleKey>2004</ThursdayRuleKey><TotalRankingRewardGroupKey>9</TotalRankingRewardGroupKey><TuesdayRuleKey>2002</TuesdayRuleKey><WednesdayRuleKey>2003</WednesdayRuleKey>"));
        TableRows.Import(
            tables.BossRaidPointFestival,
            TableRows.Row<BossRaidPointFestivalData>(301, "<BeginDay>Friday</BeginDay><BeginTime>10:00</BeginTime><EndDay>Friday</EndDay><EndTime>14:00</EndTime><RuleKey>3001</RuleKey>"),
            TableRows.Row<BossRaidPointFestivalData>(302, "<BeginDay>Friday</BeginDay><BeginTime>ten</BeginTime><EndDay>Friday</EndDay><EndTime>14:00</EndTime>"));
        // Of the biweekly rules only 2001 and 2005 have rows here. The keys 2002 to 2004 can be
        // read from the biweekly row but lead to no rule data, milestones or rewards.
        TableRows.Import(
            tables.FestivalPointRule,
            Rule(1001, 8, 501, 502, 503),
            Rule(2001, 0, 501),
            Rule(2005, 0, 501, 502),
            Rule(3001, 0, 501));
        // Milestone 503 needs 0 points and comes last, so a test can tell whether a milestone
        // counts for a player who has no points.
        TableRows.Import(
            tables.PointMilestoneReward,
            TableRows.Row<PointMilestoneRewardData>(501, "<MilestonePoint>100</MilestonePoint>"),
            TableRows.Row<PointMilestoneRewardData>(502, "<MilestonePoint>200</MilestonePoint>"),
            TableRows.Row<PointMilestoneRewardData>(503, "<MilestonePoint>0</MilestonePoint>"));
        // Row 62 of group 9 lies between the two rows of group 8, so a lookup by group has
        // something to skip.
        TableRows.Import(
            tables.PointRankingReward,
            TableRows.Row<PointRankingRewardData>(61, "<RankRewardGroupKey>8</RankRewardGroupKey>"),
            TableRows.Row<PointRankingRewardData>(62, "<RankRewardGroupKey>9</RankRewardGroupKey>"),
            TableRows.Row<PointRankingRewardData>(63, "<RankRewardGroupKey>8</RankRewardGroupKey>"));

        Items.SignIn();
        // Places the player in the kingdom whose record Kingdom sends, which ties the biweekly
        // dates to this player.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", KingdomInstanceId = KingdomId }]);
    }

    public ItemsHost Items { get; }

    public Managers Managers => Items.Managers;

    /// <summary>
    /// Expects a time of kind Utc: DateTimeOffset reads an unspecified kind as the machine's local
    /// time, which would shift the clock by the local offset.
    /// </summary>
    public void SetNow(DateTime utc) => Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(utc));

    /// <summary>The kingdom record with the biweekly dates; it also makes the client's own biweekly festival.</summary>
    public void Kingdom(DateTime current, DateTime next) =>
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = KingdomId, CurrentBiweeklyFestivalStartDate = current, NextBiweeklyFestivalStartDate = next }]);

    /// <summary>
    /// Sends a festival record and returns the kept object. The data key must name a festival row,
    /// otherwise the manager keeps nothing and the result is null. Using an instance id again
    /// updates the festival already kept under it.
    /// </summary>
    public Festival Festival(long dataKey, long instanceId)
    {
        Managers.FestivalManager.Upsert([new FestivalDataRecord { DataKey = dataKey, InstanceId = instanceId }]);
        return Managers.FestivalManager.FindByInstanceId(instanceId)!;
    }

    /// <summary>
    /// What selects a rank depends on the order type. Point festivals match dataKey with their kind
    /// row, such as 101. Biweekly day ranks match the rule key, such as 2001, together with the
    /// season start in eventBegin, and biweekly totals need only the season start.
    /// </summary>
    public void Rank(RankDataRecord.OrderByType order, long target, long value, int rank = 1, long dataKey = 0, DateTime eventBegin = default) =>
        Managers.RankManager.Upsert([new RankDataRecord { OrderBy = order, TargetInstanceId = target, Value = value, Rank = rank, TargetDataKey = dataKey, EventBeginTime = eventBegin }]);

    /// <summary>
    /// Marks one milestone as taken. The flag counts only if the tag equals the festival's current
    /// RewardTag, and rewardDataKey is the milestone's key.
    /// </summary>
    public void Flag(long iid, string tag, long rewardDataKey) =>
        Managers.RewardFlagManager.Upsert([new RewardFlagDataRecord { InstanceId = iid, UserInstanceId = Me, RewardTag = tag, RewardDataKey = rewardDataKey, Flag = true }]);

    public void StepSeconds(float seconds) => Items.Model.Client.Host.Step(seconds);

    public void Publish() => Items.Model.Game.UpdateDataRecords();

    public void Dispose() => Items.Dispose();

    /// <summary>
    /// The kind row's key goes into a list with one entry, and the festival type tells which table
    /// it belongs to.
    /// </summary>
    private static string FestivalRow(long key, FestivalType type, long kindKey) =>
        TableRows.Row<FestivalData>(key, $"<FestivalType>{type}</FestivalType><FestivalTypeDataKeys><long>{kindKey}</long></FestivalTypeDataKeys>");

    /// <summary>
    /// A ranking group of 0 matches none of the ranking rows imported here, so such a rule has no
    /// ranking rewards.
    /// </summary>
    private static string Rule(long key, long rankingGroup, params long[] milestones) => TableRows.Row<FestivalPointRuleData>(
        key,
        $"<PointMilestoneRewardKeys>{string.Concat(milestones.Select(static m => $"<long>{m}</long>"))}</PointMilestoneRewardKeys><PointRankingRewardGroupKey>{rankingGroup}</PointRankingRewardGroupKey>");

    /// <summary>
    /// The constructor's dates have no kind, so they are marked as UTC first. The text then ends in
    /// Z, as in 2026-05-01T00:00:00.0000000Z, and does not depend on the machine's time zone.
    /// </summary>
    private static string Iso(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);
}
