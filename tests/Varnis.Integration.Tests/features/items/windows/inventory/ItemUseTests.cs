using System.Text;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Integration.Tests.UI.Inventory;

/// <summary>The inventory's use button for the sample player, against the stand-in server.</summary>
public sealed class ItemUseTests : IAsyncLifetime
{
    /// <summary>
    /// These keys exist only because AddTestItems creates their rows; LordsNotes is the exception
    /// and comes with the sample player's own bag.
    /// </summary>
    private const long Troops = 910001;
    private const long VipPoints = 910002;
    private const long Contribution = 910003;
    private const long LordExp = 910004;
    private const long ActionPoints = 910005;
    private const long Banner = 910006;
    private const long HeroExp = 910007;
    private const long LordsNotes = 250001;
    private const long WarBuff = 920001;
    private const long OtherWarBuff = 920002;

    private Harness _harness = null!;
    private UiSystem _registry = null!;

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        SamplePlayerSession.SignIn(_harness);
        // Needs the signed-in player, since the new bag rows carry the player's id, and comes
        // before the window layer starts so the inventory opens on the complete bag.
        AddTestItems();
        _registry = WindowLayer.Start();
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    /// <summary>
    /// The quantities must stay within what the bag holds: 20 boxes, 9 of each added item, and the
    /// sample's own packs and notes. LordExp and LordsNotes both lead to LordExpGain, one as an
    /// added row and one as a sample item.
    /// </summary>
    [Theory]
    [InlineData(220001, 10, "RewardGain", 10)]
    [InlineData(200101, 3, "ResourceGain", 3)]
    [InlineData(Troops, 4, "TroopGain", 4)]
    [InlineData(VipPoints, 2, "VipPointGain", 2)]
    [InlineData(Contribution, 5, "AllianceContributionGain", 5)]
    [InlineData(LordExp, 6, "LordExpGain", 6)]
    [InlineData(LordsNotes, 2, "LordExpGain", 2)]
    [InlineData(ActionPoints, 7, "LordApGain", 7)]
    public void Using_an_item_sends_its_request_with_the_chosen_quantity_and_tells_it_was_used(long key, int quantity, string packet, int sentQuantity)
    {
        var window = OpenAt(key);
        window.UseQuantity!.Quantity = quantity;

        window.Click(InventoryPopup.UseButton);
        var request = WaitForRequest(packet);

        var item = My.User!.StackableCenter.FindByDataKey(key)!;
        // The request names the bag row by its instance id, not by the data key the test opened
        // the window with.
        Assert.Equal((item.Record.InstanceId, sentQuantity), Sent(request));
        Assert.True(_registry.IsVisible<NoticeMessage>());
        Assert.Equal($"Used {item.Title} x{quantity}.", UiParameterContainer.LocaleStringKey);
        if (key == ActionPoints)
        {
            // The row's value is 20 and 7 are used, yet the expected text is +20: it shows the
            // value of one item, not the total of 140.
            Assert.Equal("+20", UiParameterContainer.Message);
        }
    }

    [Fact]
    public void The_samples_lord_experience_books_raise_the_lords_experience_by_their_value()
    {
        var window = OpenAt(LordsNotes);
        // Read before the click, so the later wait can tell that the answer has changed it.
        var before = My.Lord!.Record.Exp;
        window.UseQuantity!.Quantity = 3;

        window.Click(InventoryPopup.UseButton);
        WaitForRequest(nameof(LordExpGain));

        // Three notes of 100 each.
        Assert.True(_harness.RunUntil(() => My.Lord!.Record.Exp != before), "the lord's experience stayed");
        Assert.Equal(before + 300, My.Lord!.Record.Exp);
    }

    [Fact]
    public void An_item_with_no_request_here_sends_nothing_and_says_its_content_is_not_ready()
    {
        // The row has the same GainExp type as LordExp and differs in its Hero subtype, so this
        // covers a choice made on the subtype.
        var window = OpenAt(HeroExp);

        window.Click(InventoryPopup.UseButton);
        // There is no request to wait for, so the harness is stepped twice to give a wrongly sent
        // one time to reach the server before the list is checked.
        _harness.StepAll();
        _harness.StepAll();

        // The item requests in the quantity test all end in Gain, so the suffix catches any of
        // them while letting unrelated requests through.
        Assert.DoesNotContain(_harness.Server.Requests.Snapshot(), r => r.PacketName.EndsWith("Gain", StringComparison.Ordinal));
        Assert.True(_registry.IsVisible<NoticeMessage>());
        Assert.Equal("$str_content_not_ready", UiParameterContainer.LocaleStringKey);
    }

    /// <summary>
    /// The 0 in the first two rows is not a quantity: with no running buff the request is still
    /// expected with 1, and with a refused question nothing is expected at all.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void A_buff_item_asks_before_replacing_a_running_buff_of_its_timer_group(bool running, bool confirm, int expectedQuantity)
    {
        if (running)
        {
            // The running buff is a different one from the Banner's, but both are in timer group
            // 7, and that shared group is what brings up the question.
            RunBuff(OtherWarBuff);
        }

        var window = OpenAt(Banner);
        window.Click(InventoryPopup.UseButton);
        _harness.StepAll();
        Assert.Equal(running, _registry.IsVisible<NoticePopup>());
        if (running)
        {
            Assert.Equal("$str_common_warning", UiParameterContainer.TitleLocaleStringKey);
            _registry.All.OfType<NoticePopup>().Single().Click(confirm ? NoticePopup.OkButton : NoticePopup.CancelButton);

            _harness.StepAll();
        }

        // A request is due unless the question was asked and refused.
        var sent = !running || confirm;
        if (sent)
        {
            var request = (LordBuffStackableUse)WaitForRequest(nameof(LordBuffStackableUse));
            Assert.Equal((My.Lord!.Record.InstanceId, My.User!.StackableCenter.FindByDataKey(Banner)!.Record.InstanceId, expectedQuantity == 0 ? 1 : expectedQuantity), (request.LordInstanceId, request.StackableInstanceId, request.UseQuantity));
        }
        else
        {
            _harness.StepAll();
            Assert.DoesNotContain(_harness.Server.Requests.Snapshot(), r => r.PacketName == nameof(LordBuffStackableUse));
        }

        // A single-use buff item tells nothing of its use.
        Assert.False(_registry.IsVisible<NoticeMessage>());
    }

    private InventoryPopup OpenAt(long key) => ItemSession.OpenInventoryAt(_harness, _registry, key);

    private Packet WaitForRequest(string packet) => ItemSession.WaitForRequest(_harness, packet);

    /// <summary>
    /// The two lord packets carry a list of used stacks. Their patterns match only a list of
    /// exactly one entry, so an empty or longer list falls through to the exception and fails the
    /// test.
    /// </summary>
    private static (long Item, int Quantity) Sent(Packet packet) => packet switch
    {
        RewardGain p => (p.StackableInstanceId, p.UseStackableQuantity),
        ResourceGain p => (p.StackableInstanceId, p.UseStackableQuantity),
        TroopGain p => (p.StackableInstanceId, p.UseStackableQuantity),
        VipPointGain p => (p.StackableInstanceId, p.UseStackableQuantity),
        AllianceContributionGain p => (p.StackableInstanceId, p.UseStackableQuantity),
        LordExpGain { StackableUsingDatas: [var one] } => (one.StackableInstanceId, one.UseStackableQuantity),
        LordApGain { StackableUsingDatas: [var one] } => (one.StackableInstanceId, one.UseStackableQuantity),
        _ => throw new InvalidOperationException(packet.GetType().Name),
    };

    /// <summary>Items of kinds the sample has none of, 20 boxes, and a buff table with one timer group.</summary>
    private void AddTestItems()
    {
        // For the Banner the value is not an amount but the key of the buff it starts, which ties
        // the item to the WarBuff row imported below.
        ItemSession.AddItemRows(_harness, Item(Troops, "GiveTroops", "Battle") + Item(VipPoints, "Vip", "Special", value: 100) + Item(Contribution, "AllianceContribution", "Special")
            + Item(LordExp, "GainExp", "Special", subType: "Lord") + Item(ActionPoints, "GainAp", "Special", value: 20)
            + Item(Banner, "Buff", "Battle", value: (int)WarBuff, singleUse: true) + Item(HeroExp, "GainExp", "Special", subType: "Hero"));
        DataManager.Instance!.DataCaches.Buff.Import(Encoding.UTF8.GetBytes("<ArrayOfBuffData>" + Buff(WarBuff) + Buff(OtherWarBuff) + "</ArrayOfBuffData>"));
        var managers = GameManager.Instance!.Managers;
        var me = My.UserInstanceId;
        var box = My.User!.StackableCenter.FindByDataKey(220001)!.Record;
        // Reusing the instance id of the sample's box row makes this replace that row instead of
        // adding a second stack; 20 boxes leave room for the case that uses 10.
        managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = box.InstanceId, Key = box.Key, Quantity = 20, UserInstanceId = me }]);
        long id = 880000;
        // Ids are handed out in array order, from 880000 for Troops to 880006 for HeroExp.
        managers.StackableManager.Upsert([.. new[] { Troops, VipPoints, Contribution, LordExp, ActionPoints, Banner, HeroExp }
            .Select(key => new StackableDataRecord { InstanceId = id++, Key = key, Quantity = 9, UserInstanceId = me })]);
        managers.StackableManager.Shout();
    }

    private void RunBuff(long key)
    {
        _harness.Client.Enter();
        var now = _harness.Client.Host.DeviceTime.GetUtcNow().UtcDateTime;
        // The buff is attached to the lord and runs for an hour from the client's device time, not
        // the test machine's clock, so it counts as running when the item is used.
        GameManager.Instance!.Managers.BuffManager.Upsert([new BuffDataRecord { InstanceId = 66001, DataKey = key, AttachTargetInstanceId = My.Lord!.Record.InstanceId, BeginTime = now, EndTime = now.AddHours(1) }]);
    }

    private static string Item(long key, string type, string category, int value = 1, string subType = "", bool singleUse = false) =>
        ItemSession.ItemRow(key, type, category, value, subType, singleUse);

    /// <summary>
    /// The fixed timer group puts every buff built here in the same group, which the replacement
    /// test relies on.
    /// </summary>
    private static string Buff(long key) => $"<BuffData><Key>{key}</Key><AttachTarget>Lord</AttachTarget><TimerGroupId>7</TimerGroupId></BuffData>";
}
