/*
 * Checks how Exp turns rows of needed points into running totals, and a point total into a level,
 * fill amounts and labels. Convert maps each VIP row to a table entry, the constructor builds the
 * totals, and SetCurrentPoint picks the current entry and returns the same kind of object for
 * reading.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Model;

public sealed class ExpTests : IDisposable
{
    private readonly ClientHost _client = new();
    private static readonly VipData[] Rows =
    [
        new() { Vip = 1, NeedPoint = 0 },
        new() { Vip = 2, NeedPoint = 100 },
        new() { Vip = 3, NeedPoint = 250 },
    ];

    // The top level's label is a text: the texts' stand-in reads every key as itself.
    public ExpTests() => _client.StartStandIns();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void TheRows_GetRunningTotals_AndBuildingTwiceGivesTheSame()
    {
        var exp = Vip();
        // The constructor has already built the totals, so this second build must start from zero
        // again. They run 0, 0 + 100 and 100 + 250 = 350; the last row has no successor and
        // repeats its own total as the next one.
        exp.Init(Rows, Convert);

        Assert.Equal([0L, 100L, 350L], exp.All.Select(table => table.AccPoint));
        Assert.Equal([100L, 350L, 350L], exp.All.Select(table => table.NextAccPoint));
        Assert.Equal(350, exp.MaxPoint);
        Assert.Equal((1, 3), (exp.MinLevel, exp.MaxLevel));
    }

    /// <summary>
    /// With 150 points, level 2 began at 100 and ends at 350, so the level's own fill is 50/250 =
    /// 0.2 while the accumulated fill is 150/350. Exactly 100 already counts as level 2, and totals
    /// beyond the last row stay at the top level with full bars.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f, 0f, "0/100", "0/100")]
    [InlineData(100, 2, 0f, 100f / 350f, "0/250", "100/350")]
    [InlineData(150, 2, 0.2f, 150f / 350f, "50/250", "150/350")]
    [InlineData(350, 3, 1f, 1f, "$str_ui_MAX_txt", "$str_ui_MAX_txt")]
    [InlineData(9999, 3, 1f, 1f, "$str_ui_MAX_txt", "$str_ui_MAX_txt")]
    public void APointTotal_GivesItsLevelFillAndLabels(long points, int level, float fill, float accumulatedFill, string label, string accumulatedLabel)
    {
        using var culture = new CultureScope("");
        var exp = Vip().SetCurrentPoint(points);

        Assert.Equal(level, exp.CurrentLevel);
        Assert.Equal(fill, exp.FillAmount, 5);
        Assert.Equal(accumulatedFill, exp.AccumulatedFillAmount, 5);
        Assert.Equal(label, exp.LabelText);
        Assert.Equal(accumulatedLabel, exp.AccumulatedLabelText);
    }

    [Fact]
    public void ZeroPoints_GiveTheFirstRow_EvenWhenItNeedsPoints_AndShortOfItNoRowAtAll()
    {
        var exp = new Exp<VipData>([new() { Vip = 1, NeedPoint = 10 }, new() { Vip = 2, NeedPoint = 10 }], Convert);

        // The first row needs 10 points. Zero still selects it, whereas 5 falls short of it and
        // leaves no current table, for which the fill is 0.
        Assert.Equal(1, exp.SetCurrentPoint(0).CurrentLevel);
        Assert.Null(exp.SetCurrentPoint(5).CurrentTable);
        Assert.Equal(0f, exp.FillAmount);
    }

    private static Exp<VipData> Vip() => new(Rows, Convert);

    private static Exp<VipData>.Table Convert(VipData row) => new() { Level = row.Vip, NeedPoint = row.NeedPoint };
}
