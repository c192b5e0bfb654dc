using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The top ten of every past biweekly season, newest first. A season is listed when it ended after the kingdom began
/// or when the history holds its ranks, so a large season number lists no seasons before the kingdom existed.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class BiweeklyFestivalRankingHistoryPopup : MainUiBehaviour
{
    public const string Seasons = "sys_ranking_history";

    public IReadOnlyList<BiweeklyPointFestivalRankingHistorySeasonItem> SeasonRows => List.GetListedEntries<BiweeklyPointFestivalRankingHistorySeasonItem>(Seasons);

    /// <summary>A season's start: the current start moved 14 days a season; none when out of the calendar's range.</summary>
    public static DateTime? SeasonBegin(DateTime currentStart, long current, long season)
    {
        var days = (season - current) * 14.0;
        return days >= (DateTime.MinValue - currentStart).TotalDays && days <= (DateTime.MaxValue - currentStart).TotalDays
            ? currentStart.AddDays(days)
            : null;
    }

    /// <summary>The seasons to list, newest first, with their ranks in rank order.</summary>
    public static IEnumerable<(int Season, List<Rank> Ranks)> SeasonsOf(IEnumerable<Rank> histories, long current, DateTime currentStart, DateTime kingdomCreated)
    {
        var held = histories.ToList();
        for (var season = current; season >= 1; season--)
        {
            var ranks = held.Where(rank => rank.Record.TargetNumber == season).OrderBy(static rank => rank.Record.Rank).ToList();
            var begin = SeasonBegin(currentStart, current, season);
            if (ranks.Count > 0 || (begin is { } start && start + BiweeklyPointFestival.SeasonLength > kingdomCreated))
            {
                yield return ((int)season, ranks);
            }
            else if (begin is null || begin + BiweeklyPointFestival.SeasonLength <= kingdomCreated)
            {
                // Seasons further back only end earlier.
                yield break;
            }
        }
    }

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            SendAndWait(new BiweeklyFestivalRankHistory());
            return true;
        };
        OnUpdate += () =>
        {
            List.Clear<BiweeklyPointFestivalRankingHistorySeasonItem>(Seasons);
            if (My.Kingdom?.Record is not { } kingdom || UiParameterContainer.Festival is not { } festival)
            {
                return;
            }

            foreach (var (season, ranks) in SeasonsOf(festival.RankCenter.BiweeklyRankHistories, kingdom.CurrentBiweeklyFestivalSeason, kingdom.CurrentBiweeklyFestivalStartDate, kingdom.CreateTime))
            {
                List.Add<BiweeklyPointFestivalRankingHistorySeasonItem>(Seasons, row =>
                {
                    row.Season = season;
                    row.Ranks = ranks;
                    row.Open();
                });
            }
        };
    }
}
