/*
 * Checks the rules behind a draw's reveal without opening a window: which rarity's reveal plays,
 * how long a piece holds back the next, and how repeated items are merged. The constructor fills
 * the item table that rarities are looked up in by key, and the Drawn and Result helpers build
 * rewards from keys and quantities.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop.Gacha.Windows;

/// <summary>Items 1 to 6 are of rarities Common to Mythic in turn; key 9 has no item row.</summary>
public sealed class GachaRevealTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public GachaRevealTests() =>
        Import(_host.Tables.Stackable, [.. Enum.GetValues<RarityType>().Take(6).Select(static (rarity, i) => Row<StackableData>(("Key", i + 1), ("Rarity", rarity), ("Type", "Fragment")))]);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The order of the pieces does not matter, only the best rarity does. Key 9 is passed over
    /// when another piece has a row, and alone it falls back to common.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1 }, "common")]
    [InlineData(new long[] { 1, 2, 1 }, "uncommon")]
    [InlineData(new long[] { 3, 1 }, "rare")]
    [InlineData(new long[] { 2, 4, 3 }, "unique")]
    [InlineData(new long[] { 1, 1, 1, 5, 2 }, "legendary")]
    [InlineData(new long[] { 6, 1 }, "common")]
    [InlineData(new long[] { 9, 3 }, "rare")]
    [InlineData(new long[] { 9 }, "common")]
    public void The_reveal_plays_the_best_item_rarity_drawn_and_common_beyond_legendary(long[] keys, string reveal) =>
        Assert.Equal(reveal, GachaRarity.KeyOf(Drawn(keys)));

    /// <summary>
    /// The wait does not simply grow with rarity: the mythic item 6 gets the short delay, as does
    /// key 9, which has no row.
    /// </summary>
    [Theory]
    [InlineData(1, 83)]
    [InlineData(3, 83)]
    [InlineData(4, 600)]
    [InlineData(5, 600)]
    [InlineData(6, 83)]
    [InlineData(9, 83)]
    public void A_unique_or_legendary_piece_holds_the_next_one_back(long key, int milliseconds) =>
        Assert.Equal(TimeSpan.FromMilliseconds(milliseconds), new GachaResultEntity { RewardResultManipulator = Result(key, 0, 1) }.Delay);

    [Fact]
    public void The_pick_up_popup_merges_an_item_received_twice_and_leaves_out_what_did_not_change()
    {
        // Item 7 goes from 3 to 5 and then from 5 to 8, which becomes one entry from 3 to 8 with a
        // gain of 5. It keeps the place of its first appearance. Item 8 stays at 2 and is dropped.
        var merged = GachaPickupRewardPopup.Merged([Result(7, 3, 5), Result(8, 2, 2), Result(9, 0, 1), Result(7, 5, 8)]);

        Assert.Equal([(7L, 3L, 8L, 5), (9L, 0L, 1L, 1)], merged.Select(static r => (r.RewardResult.DataKey, r.RewardResult.PreviousQuantity, r.RewardResult.Quantity, r.DeltaCount)));
    }

    private static Reward Drawn(long[] keys) => new(
        new RewardDataRecord { InstanceId = 1, Results = [.. keys.Select(static key => Result(key, 0, 1).RewardResult)] },
        null);

    private static RewardResultManipulator Result(long key, long previous, long quantity) =>
        new(new RewardResult { DataKey = key, PreviousQuantity = previous, Quantity = quantity, Type = RewardResultType.Stackable });
}
