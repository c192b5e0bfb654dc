/*
 * Checks when an alliance shop row refuses a purchase, which reason it gives, and how it shows its
 * stock. The constructor signs the player in, puts them in a level-3 alliance and fixes the clock,
 * so each age in seconds is exact. A case may add a purchase with Bought, then builds the row with
 * Row, which sets the product's values before opening it. Cases about labels or the running
 * cooldown also step frames.
 */
using Engine.UI;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>A shop product's row for the local player of a level-3 alliance, on a clock at 12:00 UTC.</summary>
public sealed class AllianceGoodsSlotItemTests : IDisposable
{
    private const long Me = 1001;
    private const long Goods = 200101;
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The texts are registered so that the assertions can compare the displayed words.
    /// </summary>
    private readonly BlocksHost _host = new(
        ("$str_ui_alliance_lv_less", "Alliance level too low"),
        ("$str_ui_can_buy_cooldown", "Cooling down"),
        ("$str_ui_out_of_stock", "Out of stock"),
        ("$str_ui_stock_value", "Stock {0}"));

    public AllianceGoodsSlotItemTests()
    {
        _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now));
        _host.Items.SignIn();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = 50 }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = 50, Level = 3 }]);
        Managers.Shout();
    }

    private Managers Managers => _host.Items.Managers;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fourth case fails on level, cooldown and stock at once and must name the level. The
    /// cooldown lasts 24 hours inclusive: 86,400 seconds after the purchase still blocks, 86,401
    /// does not. In the last case a recent purchase is ignored because the product has no cooldown.
    /// </summary>
    [Theory]
    [InlineData(5, 3, false, null, false, null)]
    [InlineData(0, 3, false, null, true, "Out of stock")]
    [InlineData(5, 4, false, null, true, "Alliance level too low")]
    [InlineData(0, 4, true, 60, true, "Alliance level too low")]
    [InlineData(5, 3, true, 23 * 3600 + 59 * 60, true, "Cooling down")]
    [InlineData(5, 3, true, 24 * 3600, true, "Cooling down")]
    [InlineData(5, 3, true, 24 * 3600 + 1, false, null)]
    [InlineData(5, 3, false, 60, false, null)]
    public void A_product_cannot_be_bought_for_the_alliance_level_then_the_cooldown_then_the_stock(
        long stock, int level, bool cooldown, int? boughtSecondsAgo, bool unavailable, string? why)
    {
        if (boughtSecondsAgo is { } ago)
        {
            Bought(Now.AddSeconds(-ago));
        }

        var row = Row(stock, level, cooldown);

        Assert.Equal(unavailable, row.Unavailable);
        // For an available product the reason text is left unchecked.
        if (why is not null)
        {
            Assert.Equal(why, row.UnavailableDescript);
        }
    }

    [Fact]
    public void A_player_without_an_alliance_counts_as_level_0()
    {
        // The record has the same InstanceId but no alliance, so it takes the player out of
        // alliance 50. Level 0 is then met and level 1 is not.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        Managers.Shout();

        Assert.False(Row(5, 0, false).Unavailable);
        Assert.True(Row(5, 1, false).Unavailable);
    }

    [Fact]
    public void A_cooldown_running_out_while_shown_is_announced_once()
    {
        // Bought 23:59:59 ago, so one second of the cooldown is left when the row opens.
        Bought(Now.AddDays(-1).AddSeconds(1));
        var ends = 0;
        GameStateHelper.OnAllianceGoodsItemCoolDownEnd += () => ends++;
        var row = Row(5, 3, true);
        _host.Step(2);
        Assert.Equal(0, ends);

        _host.Items.Model.Advance(TimeSpan.FromSeconds(2));
        // Several frames run after the end has passed, so an event raised on each frame would push
        // the count above 1.
        _host.Step(3);

        Assert.Equal(1, ends);
        Assert.False(row.DuringCooldown);
    }

    [Theory]
    [InlineData(0, "<#FF4A3DFF>Stock 0</color>")]
    [InlineData(1, "<#F0EDE3FF>Stock 1</color>")]
    public void The_stock_reads_in_the_lacking_colour_only_when_nothing_is_left(long stock, string shown)
    {
        // The colours are imported before the row is built, since the label's markup carries their
        // hexadecimal values.
        ItemsHost.Import(_host.Tables.Color,
            ItemsHost.Row<ColorData>(("Key", 1), ("ColorCode", "lacked"), ("ColorHexadecimal", "#FF4A3D")),
            ItemsHost.Row<ColorData>(("Key", 2), ("ColorCode", "text_basic"), ("ColorHexadecimal", "#F0EDE3")));
        var row = Row(stock, 3, false);
        _host.Step(2);

        Assert.Equal(shown, row.Find<TextLabel>(AllianceGoodsSlotItem.StockText)!.Text);
    }

    /// <summary>
    /// The Value reads "Stackable,200101", the same goods type and key that Row gives the product,
    /// which is how the purchase is matched to it.
    /// </summary>
    private void Bought(DateTime at) => Managers.ActionJournalManager.Upsert([new ActionJournalDataRecord
    {
        InstanceId = 1, UserInstanceId = Me, Type = ActionJournalType.AllianceShopPurchase, Value = "Stackable," + Goods, CreateTime = at, Count = 1,
    }]);

    private AllianceGoodsSlotItem Row(long stock, int level, bool cooldown)
    {
        var row = _host.BuildComponent<AllianceGoodsSlotItem>();
        row.GoodsType = GoodsType.Stackable;
        row.GoodsDataKey = Goods;
        row.Stock = stock;
        row.AllianceLevel = level;
        row.Cooldown = cooldown;
        row.Open();
        return row;
    }
}
