/*
 * Checks how a random box is resolved into the list of what it can give, with shares, quantity
 * ranges and probability words. Contents imports modules and draws, then asks RandomBoxContents.Of
 * about the box, whose Value1 of 77 matches the SetId that Module writes. A module names a reward
 * set, and a draw of type Random leads on to a further set. An entry's share is its weight over
 * the total of its set, multiplied by the share of the rows that led there.
 */
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Items;

public sealed class RandomBoxContentsTests : IDisposable
{
    private const long Box = 220001;
    private const long Gem = 300;
    private const long Scroll = 301;
    private const long Shard = 302;
    private const long Food = 10001;

    private readonly ItemsHost _host = new();

    public RandomBoxContentsTests()
    {
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", Box), ("Type", "Box"), ("Value1", 77)),
            Row<StackableData>(("Key", Gem)),
            Row<StackableData>(("Key", Scroll)),
            Row<StackableData>(("Key", Shard)));
        Import(_host.Tables.Point, Row<PointData>(("Key", Food), ("Type", "Resource")));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both tables must be filled before Of runs, because it reads the modules and draws from the
    /// tables it is given.
    /// </summary>
    private List<RandomBoxEntry> Contents(string[] modules, params string[] rows)
    {
        Import(_host.Tables.RewardModule, modules);
        Import(_host.Tables.RewardRandom, rows);
        return RandomBoxContents.Of(_host.Tables.Stackable.Find(Box)!, _host.Tables);
    }

    private static string Module(long key, long set) => Row<RewardModuleData>(("Key", key), ("SetId", 77), ("RewardRandomSetId", set));

    /// <summary>
    /// For the type Random, reward is the SetId of the nested set and not an item key. The ratio is
    /// a weight, so a set may add up to any total.
    /// </summary>
    private static string Draw(long key, long set, string type, long reward, float ratio, int quantity = 1) =>
        Row<RewardRandomData>(("Key", key), ("SetId", set), ("Type", type), ("RewardId", reward), ("Ratio", ratio), ("Quantity", quantity));

    [Fact]
    public void Shares_are_weights_over_the_set_and_a_nested_set_shares_its_rows_weight()
    {
        var entries = Contents([Module(1, 10)],
            Draw(1, 10, "Stackable", Gem, 30f),
            Draw(2, 10, "Stackable", Scroll, 70f),
            Draw(3, 10, "Random", 20, 100f),
            Draw(4, 20, "Stackable", Shard, 1f),
            Draw(5, 20, "Point", Food, 3f, 500));

        // Set 10 weighs 30 + 70 + 100 = 200, which gives Gem 30 / 200 = 0.15 and the nested set
        // 0.5. Set 20 weighs 4 and splits that half: 0.5 * 1/4 = 0.125 for Shard and 0.5 * 3/4 =
        // 0.375 for Food. Rounding absorbs the error of single precision.
        Assert.Equal(
            [(Gem, 0.15f, "$str_ui_low"), (Scroll, 0.35f, "$str_ui_normal"), (Shard, 0.125f, "$str_ui_low"), (Food, 0.375f, "$str_ui_normal")],
            entries.Select(e => (e.DataKey, MathF.Round(e.Ratio, 4), e.ProbabilityKey)));
    }

    [Theory]
    [InlineData(1f, "$str_ui_always")]
    [InlineData(0.8f, "$str_ui_high")]
    [InlineData(0.75f, "$str_ui_high")]
    [InlineData(0.5f, "$str_ui_normal")]
    [InlineData(0.25f, "$str_ui_low")]
    [InlineData(0.1f, "$str_ui_low")] // 0.1 in single precision lies just above 0.1 in double precision
    [InlineData(0.09f, "$str_ui_very_low")]
    [InlineData(0.05f, "$str_ui_very_low")]
    public void The_share_is_told_in_words(float ratio, string key) =>
        Assert.Equal(key, new RandomBoxEntry(RewardRandomType.Stackable, Gem, 1, 1, ratio).ProbabilityKey);

    [Fact]
    public void An_item_in_two_rows_is_listed_per_row_with_the_summed_share_and_the_quantity_range()
    {
        var entries = Contents([Module(1, 10)],
            Draw(1, 10, "Stackable", Gem, 1f, 5),
            Draw(2, 10, "Stackable", Gem, 1f, 10),
            Draw(3, 10, "Hero", 9, 2f));

        // The total is 1 + 1 + 2 = 4: the Hero row is not listed, but its weight counts. Both Gem
        // rows carry the joint share 2/4 and the joint range from 5 to 10.
        Assert.Equal([(Gem, 5, 10, 0.5f), (Gem, 5, 10, 0.5f)], entries.Select(e => (e.DataKey, e.MinQuantity, e.MaxQuantity, e.Ratio)));
    }

    /// <summary>
    /// 10 closes the loop through the parent set, and 20 makes the nested set name itself directly.
    /// </summary>
    [Theory]
    [InlineData(10L)]
    [InlineData(20L)]
    public void A_set_that_contains_itself_ends_instead_of_recursing_without_end(long back)
    {
        var entries = Contents([Module(1, 10)],
            Draw(1, 10, "Stackable", Gem, 1f),
            Draw(2, 10, "Random", 20, 1f),
            Draw(3, 20, "Stackable", Shard, 1f),
            Draw(4, 20, "Random", back, 1f));

        // The row that leads back adds no entry but keeps its weight, so Shard gets 0.5 * 1/2 =
        // 0.25 and the shares do not add up to 1.
        Assert.Equal([(Gem, 0.5f), (Shard, 0.25f)], entries.Select(e => (e.DataKey, e.Ratio)));
    }

    [Fact]
    public void Two_modules_list_their_sets_in_order_and_unknown_rows_are_left_out()
    {
        var entries = Contents([Module(1, 10), Module(2, 30)],
            Draw(1, 10, "Stackable", Gem, 1f),
            Draw(2, 30, "Stackable", 999, 1f),
            Draw(3, 30, "Point", Food, 1f, 0));

        // Each module's set starts from a full share of its own. Stackable 999 has no row and is
        // dropped, yet its weight still halves Food's share, and a quantity of 0 does not remove
        // Food.
        Assert.Equal([(Gem, 1f), (Food, 0.5f)], entries.Select(e => (e.DataKey, e.Ratio)));
    }

    [Fact]
    public void A_set_reached_by_two_paths_is_listed_once_for_each_path()
    {
        var entries = Contents([Module(1, 10), Module(2, 40)],
            Draw(1, 10, "Random", 20, 1f),
            Draw(2, 10, "Random", 30, 1f),
            Draw(3, 20, "Random", 40, 1f),
            Draw(4, 30, "Random", 40, 1f),
            Draw(5, 40, "Stackable", Gem, 1f));

        // The loop guard may look only at the sets on the current path. Set 40 is reached through
        // 20, through 30 and straight from module 2, and remembering it for the whole walk would
        // lose the later entries. Shares from different paths are not summed.
        Assert.Equal([(Gem, 0.5f), (Gem, 0.5f), (Gem, 1f)], entries.Select(e => (e.DataKey, e.Ratio)));
    }

    [Fact]
    public void A_set_whose_weights_add_up_to_nothing_gives_shares_of_nothing()
    {
        var entries = Contents([Module(1, 10)],
            Draw(1, 10, "Stackable", Gem, 0f),
            Draw(2, 10, "Random", 20, 0f),
            Draw(3, 20, "Stackable", Shard, 1f));

        // With a total of 0 a plain division would give NaN. The share must be 0 instead, and
        // Shard inherits it from the row above: 0 * 1 = 0.
        Assert.Equal([(Gem, 0f), (Shard, 0f)], entries.Select(e => (e.DataKey, e.Ratio)));
    }
}
