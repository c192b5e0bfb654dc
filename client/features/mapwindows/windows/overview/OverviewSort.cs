using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>The sort choices of the overview's alliance and live lists, and the orders they give.</summary>
public static class OverviewSort
{
    public const string Grade = "Grade";
    public const string Power = "Power";
    public const string LordPower = "LordPower";
    public const string Ranking = "Ranking";

    public static readonly IReadOnlyList<string> AllianceChoices = [Grade, Power];
    public static readonly IReadOnlyList<string> LiveChoices = [LordPower, Ranking];

    /// <summary>The label of a choice; none for a choice the lists do not know.</summary>
    public static string? KeyOf(string sortType) => sortType switch
    {
        Grade => "$str_ui_map_order_alliance_rank",
        Power or LordPower => "$str_ui_map_order_lord_power",
        Ranking => "$str_ui_map_order_event_rank",
        _ => null,
    };

    /// <summary>The officers (above R3) whose user is loaded, by grade then power, or by power alone.</summary>
    public static List<AllianceMember> Members(IEnumerable<AllianceMember> members, string sortType)
    {
        var officers = members.Select(member => (member, user: UserOf(member.Record.UserInstanceId)))
            .Where(pair => pair.user is not null && pair.member.Record.AllianceMemberGrade > AllianceMemberGrade.R3);
        var ordered = sortType == Power
            ? officers.OrderByDescending(pair => pair.user!.LordPower)
            : officers.OrderByDescending(pair => pair.member.Record.AllianceMemberGrade).ThenByDescending(pair => pair.user!.LordPower);
        return [.. ordered.Select(pair => pair.member)];
    }

    /// <summary>
    /// The kingdom's live players whose user is loaded, by power, or by their festival rank (ranked players first, rank
    /// 1 on top; the unranked keep their order after them).
    /// </summary>
    public static List<UserLive> Lives(IEnumerable<UserLive> lives, long kingdomInstanceId, string sortType)
    {
        var held = lives.Select(live => (live, user: UserOf(live.Record.UserInstanceId)))
            .Where(pair => pair.user is not null && pair.live.Record.KingdomInstanceId == kingdomInstanceId);
        var ordered = sortType == Ranking
            ? held.OrderBy(pair => RankOf(pair.live.Record.UserInstanceId))
            : held.OrderByDescending(pair => pair.user!.LordPower);
        return [.. ordered.Select(pair => pair.live)];
    }

    private static long RankOf(long userInstanceId) =>
        GameManager.Required.Managers.RankManager.FindByTargetIdAndOrderType(userInstanceId, RankDataRecord.OrderByType.BiweeklyFestivalRank) is { } rank && rank.Record.Rank > 0
            ? rank.Record.Rank
            : long.MaxValue;

    private static User? UserOf(long userInstanceId) => GameManager.Required.Managers.UserManager.FindByInstanceId(userInstanceId);
}
