/*
 * Lists the top rows of the festival ranking season by season, from the current one down to season
 * 1; a current season of 0 gives an empty list.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The biweekly festival's past seasons: the first ten of each total ranking, the season in the record's number.</summary>
internal sealed class BiweeklyFestivalRankHistoryAnswer : Answer<BiweeklyFestivalRankHistory>
{
    public const int Shown = 10;

    protected override Packet Reply(BiweeklyFestivalRankHistory request, AnswerContext context)
    {
        var kingdom = context.World.Festival.Dated(context.Player.Kingdom());
        var rows = new List<RankDataRecord>();
        for (var season = kingdom.CurrentBiweeklyFestivalSeason; season >= 1; season--)
        {
            // Seasons are 14 days apart, counted back from the current start: with season 5
            // running, season 3 began (3 - 5) * 14 = -28 days from it.
            var begin = kingdom.CurrentBiweeklyFestivalStartDate.AddDays((season - kingdom.CurrentBiweeklyFestivalSeason) * 14);
            foreach (var row in SampleRankings.Rows(context, RankDataRecord.OrderByType.BiweeklyFestivalRank, global: false, referenceTime: begin).Take(Shown))
            {
                row.TargetNumber = season;
                rows.Add(row);
            }
        }

        return new MyGameDataReply { RankDataRecords = [.. rows] };
    }
}
