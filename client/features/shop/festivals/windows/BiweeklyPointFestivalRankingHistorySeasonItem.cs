/*
 * Rebuilds one season's block on each update: the heading, the start date worked out from the
 * kingdom's current season, and ten place rows, or the empty note when there are no ranks. Season
 * and Ranks must be set before the update that is to show them.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>A past biweekly season: its number, its start date and its ten first places.</summary>
public sealed class BiweeklyPointFestivalRankingHistorySeasonItem : SubUiBehaviour
{
    public const string SeasonText = "sys_txt_season";
    public const string BeginText = "sys_txt_begin_time";
    public const string Places = "sys_ranking";
    public const string RankingText = "sys_txt_ranking";
    public const string EmptyText = "sys_txt_empty";
    public const int Shown = 10;

    public int Season { get; set; }

    public IReadOnlyList<Rank> Ranks { get; set; } = [];

    public IReadOnlyList<BiweeklyPointFestivalRankingHistoryListItem> PlaceRows => List.GetAllEntries<BiweeklyPointFestivalRankingHistoryListItem>(Places);

    protected override void OnInitialize() =>
        OnUpdate += () =>
        {
            SetLabelText(SeasonText, FestivalTexts.Format("$str_ui_event_season", Season));
            var kingdom = My.Kingdom?.Record;
            var begin = kingdom is null ? null : BiweeklyFestivalRankingHistoryPopup.SeasonBegin(kingdom.CurrentBiweeklyFestivalStartDate, kingdom.CurrentBiweeklyFestivalSeason, Season);
            SetLabelPlainText(BeginText, begin is { } date ? string.Format(CultureInfo.InvariantCulture, @"UTC {0:MM\/dd\/yyyy}", date) : string.Empty);
            // The old rows are shut down first; otherwise each update would add ten more.
            foreach (var row in PlaceRows)
            {
                row.Shutdown();
            }

            if (Ranks.Count > 0)
            {
                for (var place = 1; place <= Shown; place++)
                {
                    // A for loop has one variable for all its passes, so a callback run after the
                    // loop would read 11; the copy keeps each row's own place.
                    var ranking = place;
                    List.Add<BiweeklyPointFestivalRankingHistoryListItem>(Places, row =>
                    {
                        row.Ranking = ranking;
                        // Ranks must be in place order. With 4 ranks, places 5 to 10 get null and
                        // show a dash.
                        row.Rank = ranking <= Ranks.Count ? Ranks[ranking - 1] : null;
                        row.Open();
                    });
                }
            }

            SetActive(RankingText, Ranks.Count > 0);
            SetActive(EmptyText, Ranks.Count == 0);
        };
}
