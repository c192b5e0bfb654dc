/*
 * Imports a few point and gem rows, builds barter goods from an offer and compares their name and
 * description with the loaded texts. The game host must have loaded its texts first, since both
 * the goods and the expected values come from them.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Shop;

/// <summary>
/// The texts of a barter offer's goods: point 10001 has a name and no description (as every point row), point 10002
/// both, gem 31 neither.
/// </summary>
public sealed class BarterGoodsTests : IDisposable
{
    private const string EmptyKeyWarning = "KEY IS EMPTY";

    private readonly GameHost _game = new();

    public BarterGoodsTests()
    {
        // The texts load while the game runs, so the constructor waits for them and stops here if
        // they never arrive.
        Assert.True(_game.RunUntil(static () => LocaleStringSystem.Instance?.Loaded == true), "the texts did not load");
        var tables = DataManager.Instance!.DataCaches;
        TableRows.Import(
            tables.Point,
            TableRows.Row<PointData>(10001, "<DisplayName>$str_point_food</DisplayName>"),
            TableRows.Row<PointData>(10002, "<DisplayName>$str_point_wood</DisplayName><Description>$str_point_food</Description>"));
        TableRows.Import(tables.Gem, TableRows.Row<GemData>(31, string.Empty));
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(BarterGoodsType.Point, 10001L, "$str_point_food", null)]
    [InlineData(BarterGoodsType.Point, 10002L, "$str_point_wood", "$str_point_food")]
    [InlineData(BarterGoodsType.Gem, 31L, null, null)]
    public void Goods_texts_are_their_keys_texts_and_a_missing_key_is_no_text_without_a_warning(BarterGoodsType type, long key, string? name, string? description)
    {
        // Lines logged during startup are dropped, so a warning found later can only come from
        // building or reading the goods.
        _game.Lines.Clear();

        var goods = BarterGoods.Of(new BarterRestockData { GoodsType = type, GoodDataKey = key }, null)!;

        Assert.Equal((Text(name), Text(description)), (goods.Name, goods.Description));
        Assert.Empty(_game.Lines.Containing(EmptyKeyWarning));
    }

    /// <summary>
    /// A null key expects the empty string without a lookup, so the helper cannot cause the warning
    /// that the test forbids.
    /// </summary>
    private static string Text(string? key) => key is null ? string.Empty : LocaleStringSystem.Text(key);
}
