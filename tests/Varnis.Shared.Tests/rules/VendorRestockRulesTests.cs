/*
 * Pins when a vendor's product is restocked. Only the PerNDay type with a positive interval has a
 * next time; the other cases return the default DateTime, which the tests write as null.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Rules;

public sealed class VendorRestockRulesTests
{
    private static readonly DateTime Morning = new(2026, 3, 4, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Days are counted from the creation date, and the result lies after today: created on 28
    /// February with an interval of 3, 4 March is day 4, so the next multiple is day 6, 6 March. On
    /// day 0 it is a full interval away.
    /// </summary>
    [Theory]
    [InlineData(VendorRestockType.PerNDay, 1, "2026-03-04", "2026-03-05")]
    [InlineData(VendorRestockType.PerNDay, 3, "2026-03-04", "2026-03-07")]
    [InlineData(VendorRestockType.PerNDay, 3, "2026-03-03", "2026-03-06")]
    [InlineData(VendorRestockType.PerNDay, 3, "2026-02-28", "2026-03-06")]
    [InlineData(VendorRestockType.PerNDay, 0, "2026-03-04", null)]
    [InlineData(VendorRestockType.PerAccount, 1, "2026-03-04", null)]
    [InlineData(VendorRestockType.Unlimited, 1, "2026-03-04", null)]
    public void TheRestockTime_IsTheNextMultipleOfTheIntervalSinceTheKingdomsCreation(VendorRestockType type, int interval, string created, string? expected)
    {
        var row = new VendorProductData { RestockType = type, RestockInterval = interval };

        var time = VendorRestockRules.NextRestock(row, Morning, Day(created));

        Assert.Equal(expected is null ? default : Day(expected), time);
    }

    private static DateTime Day(string text) => DateTime.SpecifyKind(DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
