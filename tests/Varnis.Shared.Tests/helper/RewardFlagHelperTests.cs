/*
 * Checks that RewardFlagHelper builds its comma-separated tags identically under each listed
 * culture, which the test sets as the current one while the tags are made.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Shared.Tests.Helper;

public sealed class RewardFlagHelperTests
{
    /// <summary>
    /// The one-digit month, day, hour, minute and second show that each is padded to two digits.
    /// </summary>
    private static readonly DateTime Date = new(2024, 3, 9, 7, 5, 2, DateTimeKind.Utc);

    // The tags are compared with the server's: a culture with another calendar or digits must not change them.
    [Theory]
    [InlineData("")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void TagsAreWrittenTheSameInEveryCulture(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // The negative key also covers the minus sign, which a culture can change.
            Assert.Equal(
                "BiweeklyFestival,2024.03.09.07.05.02,-7",
                RewardFlagHelper.GetBiweeklyFestivalTag(Date, new FestivalPointRuleData { Key = -7 }));
            Assert.Equal("DailyQuestPoint,2024.03.09.07.05.02", RewardFlagHelper.GetDailyQuestPointTag(Date));
            Assert.Equal(
                "PointFestival,1,20,300",
                RewardFlagHelper.GetPointFestivalTag(
                    new FestivalData { Key = 1 }, new PointFestivalData { Key = 20 }, new FestivalPointRuleData { Key = 300 }));
        }
        finally
        {
            // Put back even after a failed assertion, so that later code on this thread does not
            // run under the test's culture.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
