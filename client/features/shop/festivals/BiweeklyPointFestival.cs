using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The kingdom-wide festival whose season dates the local player's kingdom record carries: six days from Monday,
/// a rule for each day from Monday to Thursday and one for the rest of the week, closing for a day after its end.
/// </summary>
public sealed class BiweeklyPointFestival(FestivalData festivalData, BiweeklyPointFestivalData data) : FestivalKind<BiweeklyPointFestivalData>(festivalData, data)
{
    public static readonly TimeSpan SeasonLength = TimeSpan.FromDays(6) - TimeSpan.FromSeconds(1);

    public static readonly TimeSpan ClosingLength = TimeSpan.FromDays(1);

    public static readonly TimeSpan TeaserLength = TimeSpan.FromDays(7);

    public override long RuleKey => RuleKeyOf(TimeHelper.UtcNow.DayOfWeek);

    /// <summary>The current season's start; before the first season, the next one's.</summary>
    public override DateTime BeginTime
    {
        get
        {
            var kingdom = My.Kingdom?.Record;
            var current = kingdom?.CurrentBiweeklyFestivalStartDate ?? DateTime.MinValue;
            return current == DateTime.MinValue ? kingdom?.NextBiweeklyFestivalStartDate ?? DateTime.MinValue : current;
        }
    }

    public override DateTime EndTime => BeginTime + SeasonLength;

    public override bool IsClosing => IsEnded && TimeHelper.UtcNow <= EndTime + ClosingLength;

    /// <summary>The week before the next season's start; no next start (the minimum date) shows no teaser.</summary>
    public override bool IsTeaser
    {
        get
        {
            var next = My.Kingdom?.Record.NextBiweeklyFestivalStartDate ?? DateTime.MinValue;
            if (next < DateTime.MinValue + TeaserLength)
            {
                return false;
            }

            var now = TimeHelper.UtcNow;
            return next - TeaserLength <= now && now < next;
        }
    }

    /// <summary>The rule key of a weekday; Sunday keeps Friday and Saturday's rule.</summary>
    public long RuleKeyOf(DayOfWeek day) => day switch
    {
        DayOfWeek.Monday => Data.MondayRuleKey,
        DayOfWeek.Tuesday => Data.TuesdayRuleKey,
        DayOfWeek.Wednesday => Data.WednesdayRuleKey,
        DayOfWeek.Thursday => Data.ThursdayRuleKey,
        _ => Data.FridayAndSaturdayRuleKey,
    };
}
