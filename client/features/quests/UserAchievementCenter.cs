using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's achievements by group and tier, and whether one waits to be claimed.</summary>
public sealed class UserAchievementCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private const long DefaultTopTier = 5;

    public IEnumerable<UserAchievement> All => Managers.UserAchievementManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>Kept by <see cref="UpdateAchievement"/> at each publishing of the player's achievements.</summary>
    public bool HasSatisfied { get; private set; }

    public UserAchievementData? FirstUserAchievementData => Rows is { Count: > 0 } rows ? rows[0] : null;

    public UserAchievementData? LastUserAchievementData => Rows is { Count: > 0 } rows ? rows[^1] : null;

    public long LastUserAchievementDataGroupTier => LastUserAchievementData?.GroupTier ?? DefaultTopTier;

    private static IReadOnlyList<UserAchievementData>? Rows => DataManager.Required.DataCaches.UserAchievement.Rows;

    public void UpdateAchievement() => HasSatisfied = All.Any(static achievement => achievement.Satisfied);

    /// <summary>
    /// The tier a group shows: above the highest claimed one, that one itself when it is the group's top tier, the
    /// lowest when none is claimed. The top tier is the group's own highest row.
    /// </summary>
    public UserAchievement? GetCurrentAchievementByGroupId(long groupId) =>
        CurrentOf([.. All.Where(achievement => achievement.Data?.GroupId == groupId)], TopTierOf(groupId));

    /// <summary>
    /// Every group's current tier (see <see cref="GetCurrentAchievementByGroupId"/>), lowest group id first. One walk
    /// of the achievements and the table serves all groups, where asking group by group walks them once per group.
    /// </summary>
    public IReadOnlyList<UserAchievement> GetCurrentAchievements()
    {
        var groups = new SortedDictionary<long, List<UserAchievement>>();
        foreach (var achievement in All)
        {
            if (achievement.Data is { } data)
            {
                if (!groups.TryGetValue(data.GroupId, out var tiers))
                {
                    groups.Add(data.GroupId, tiers = []);
                }

                tiers.Add(achievement);
            }
        }

        var topTiers = new Dictionary<long, long>();
        foreach (var row in Rows ?? [])
        {
            if (!topTiers.TryGetValue(row.GroupId, out var top) || row.GroupTier > top)
            {
                topTiers[row.GroupId] = row.GroupTier;
            }
        }

        var current = new List<UserAchievement>(groups.Count);
        foreach (var (groupId, tiers) in groups)
        {
            if (CurrentOf(tiers, topTiers.GetValueOrDefault(groupId, DefaultTopTier)) is { } achievement)
            {
                current.Add(achievement);
            }
        }

        return current;
    }

    /// <summary>The group's tier <paramref name="groupTier"/>, held at the group's top tier when asked past it.</summary>
    public UserAchievement? GetNextAchievementByGroupId(long groupId, long groupTier) => FindTier(groupId, Math.Min(groupTier, TopTierOf(groupId)));

    /// <summary>The highest tier the table gives the group; the default top tier for a group it does not list.</summary>
    public static long TopTierOf(long groupId)
    {
        long top = long.MinValue;
        if (Rows is { } rows)
        {
            foreach (var row in rows)
            {
                if (row.GroupId == groupId && row.GroupTier > top)
                {
                    top = row.GroupTier;
                }
            }
        }

        return top == long.MinValue ? DefaultTopTier : top;
    }

    // The tiers are one group's achievements, in the order of All.
    private static UserAchievement? CurrentOf(List<UserAchievement> tiers, long topTier)
    {
        UserAchievement? claimed = null;
        UserAchievement? lowest = null;
        foreach (var achievement in tiers)
        {
            var tier = achievement.Data!.GroupTier;
            if (achievement.Complete && (claimed is null || tier > claimed.Data!.GroupTier))
            {
                claimed = achievement;
            }

            if (lowest is null || tier < lowest.Data!.GroupTier)
            {
                lowest = achievement;
            }
        }

        if (claimed is null)
        {
            return lowest;
        }

        var next = claimed.Data!.GroupTier + 1;
        return claimed.Data.GroupTier >= topTier ? claimed : tiers.Find(achievement => achievement.Data!.GroupTier == next);
    }

    private UserAchievement? FindTier(long groupId, long tier) =>
        All.FirstOrDefault(achievement => achievement.Data is { } data && data.GroupId == groupId && data.GroupTier == tier);
}
