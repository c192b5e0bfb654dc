/*
 * Pins down the order in which WireNameComparer sorts property names, an order that
 * WireProperties.Of must also give for a packet class. Fixed pairs state the rules, a culture
 * switch shows that the thread's settings have no say, and random identifiers are held against the
 * invariant culture's own comparison.
 */
using System.Globalization;
using Varnis.Packets;
using Varnis.Shared.Tests.Packets.Fixtures;

namespace Varnis.Shared.Tests.Packets.Codec;

public sealed class WireNameComparerTests
{
    /// <summary>
    /// Letters decide before case: Ab precedes aZ because b precedes z, and aB precedes Ab only
    /// because their letters match. Digits compare singly, so Item10 precedes Item2.
    /// </summary>
    [Theory]
    [InlineData("MovingEventPosition", "MovingEvents")]
    [InlineData("MovingEvents", "MovingEventType")]
    [InlineData("AllianceInstanceId", "Count")]
    [InlineData("GoldPassKey", "PrivilegeKey")]
    [InlineData("LordTalentDataKey", "LordTalentPageInstanceId")]
    [InlineData("HeroRoadStageInstnaceId", "HeroSquadTroops")]
    [InlineData("SenderToken", "Short")]
    [InlineData("Id", "Ids")]
    [InlineData("Ids", "Image")]
    [InlineData("Slot1", "SlotA")]
    [InlineData("Slot1", "Slot2")]
    [InlineData("Item10", "Item2")]
    [InlineData("A_b", "Ab")]
    [InlineData("A_b", "A1")]
    [InlineData("a", "A")]
    [InlineData("aB", "Ab")]
    [InlineData("Ab", "aZ")]
    [InlineData("iD", "Id")]
    public void OrdersTheFirstBeforeTheSecond(string first, string second)
    {
        Assert.True(WireNameComparer.Instance.Compare(first, second) < 0);
        Assert.True(WireNameComparer.Instance.Compare(second, first) > 0);
        Assert.Equal(0, WireNameComparer.Instance.Compare(first, first));
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("da-DK")]
    [InlineData("lt-LT")]
    [InlineData("sv-SE")]
    [InlineData("ja-JP")]
    [InlineData("")]
    public void TheOrderIsTheSameUnderEveryCulture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Danish rules sort Aa after Z and Lithuanian ones put y beside i, so a culture-bound
            // comparer would move Aaron or Yard. The finally block restores the culture for later
            // tests on this thread.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
            string[] names = ["Yard", "Id", "Aaron", "Zebra", "Item", "Ab", "Ids", "Image", "Index", "IJssel", "Vat", "Wax"];

            var sorted = names.Order(WireNameComparer.Instance).ToArray();

            Assert.Equal(
                ["Aaron", "Ab", "Id", "Ids", "IJssel", "Image", "Index", "Item", "Vat", "Wax", "Yard", "Zebra"],
                sorted);
        }
        finally
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = saved;
        }
    }

    [Fact]
    public void AgreesWithTheLinguisticComparisonOnIdentifiers()
    {
        // The rule stands for a culture-aware comparison; check it against one where one is available.
        if (CultureInfo.InvariantCulture.CompareInfo.Compare("a", "B") >= 0)
        {
            // In globalization-invariant mode the comparison is ordinal, where a (97) follows B
            // (66), so the test ends here without comparing anything.
            return;
        }
        var random = new Random(20240601);
        const string alphabet = "aAbBeEiIsStTyYzZ019";
        for (var i = 0; i < 5000; i++)
        {
            var x = Identifier(random, alphabet);
            var y = Identifier(random, alphabet);

            // Comparers promise only a sign, not a size, so both results are reduced to -1, 0 or
            // 1.
            var expected = Math.Sign(CultureInfo.InvariantCulture.CompareInfo.Compare(x, y, CompareOptions.None));
            Assert.True(
                expected == Math.Sign(WireNameComparer.Instance.Compare(x, y)),
                $"{x} against {y}");
        }
    }

    [Fact]
    public void WireOrderOfAClassIgnoresDeclarationOrder()
    {
        var names = WireProperties.Of(typeof(MovingSample)).Select(p => p.Name);

        Assert.Equal(["MovingEventPosition", "MovingEvents", "MovingEventType", "SenderToken"], names);
    }

    /// <summary>
    /// The upper bound of Next is exclusive, so lengths run from 1 to 5.
    /// </summary>
    private static string Identifier(Random random, string alphabet) =>
        new([.. Enumerable.Range(0, random.Next(1, 6)).Select(_ => alphabet[random.Next(alphabet.Length)])]);
}
