/*
 * Checks two static rules of the ranking list, the text of a reward range and the colour of a
 * place.
 */
using Engine.Graphics;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Shop.Festivals.Windows;

/// <summary>A place reads "No. {0}".</summary>
public sealed class FestivalRankingRowsTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public FestivalRankingRowsTests() => _host.WithTexts(("$str_ui_event_ranking", "No. {0}"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A range starting at 1 to 3 shows only its start, so 3 to 5 reads No. 3. From 4 on both ends
    /// show, even when equal, and 1500 is cut to 999+.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "No. 1")]
    [InlineData(3, 5, "No. 3")]
    [InlineData(4, 10, "No. 4 ~ No. 10")]
    [InlineData(11, 11, "No. 11 ~ No. 11")]
    [InlineData(500, 1500, "No. 500 ~ No. 999+")]
    public void A_podium_range_reads_its_first_place_alone_any_other_both_ends(int min, int max, string text) =>
        Assert.Equal(text, PointFestivalRankingRewardListItem.RangeText(min, max));

    /// <summary>
    /// Places outside 1 to 3, zero included, take the fallback colour passed in, here white.
    /// </summary>
    [Theory]
    [InlineData(1, 0xDE, 0xC9, 0x1D)]
    [InlineData(2, 0xB7, 0xB5, 0xA3)]
    [InlineData(3, 0xB5, 0x86, 0x34)]
    [InlineData(4, 0xFF, 0xFF, 0xFF)]
    [InlineData(0, 0xFF, 0xFF, 0xFF)]
    public void The_first_three_places_stand_on_gold_silver_and_bronze(int rank, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromBytes(r, g, b), FestivalRankColors.Of(rank, Color.White));
}
