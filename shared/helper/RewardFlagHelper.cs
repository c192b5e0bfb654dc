using System.Globalization;
using Varnis.Data;

namespace Varnis.Shared.Helper;

/// <summary>
/// The tags under which the server records that a periodic reward was taken. Written in the invariant
/// culture: the tags are compared with the server's, whatever the player's culture and calendar.
/// </summary>
public static class RewardFlagHelper
{
    public static string GetBiweeklyFestivalTag(DateTime dateTime, FestivalPointRuleData festivalPointRuleData) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0},{1:yyyy.MM.dd.HH.mm.ss},{2}",
            RewardFlagType.BiweeklyFestival,
            dateTime,
            festivalPointRuleData.Key);

    public static string GetDailyQuestPointTag(DateTime dateTime) =>
        string.Format(CultureInfo.InvariantCulture, "{0},{1:yyyy.MM.dd.HH.mm.ss}", RewardFlagType.DailyQuestPoint, dateTime);

    public static string GetPointFestivalTag(
        FestivalData festivalData, PointFestivalData pointFestivalData, FestivalPointRuleData festivalPointRuleData) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0},{1},{2},{3}",
            RewardFlagType.PointFestival,
            festivalData.Key,
            pointFestivalData.Key,
            festivalPointRuleData.Key);
}
