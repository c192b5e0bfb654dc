/*
 * Opens the march menus on the map and checks what their buttons send to the loopback server, what
 * they show and when they close. The constructor loads small item and shop tables with known
 * prices, adds two players and enters the map. A test then sets the held items and gold with Hold,
 * makes a march with March and shows it with Open, which passes the march to the menu through the
 * static UiParameterContainer. ExpectSentOrShop reads the outcome from the server's request list
 * or from the shop popup. Player data goes straight into the managers and is followed by Shout.
 */
using System.Text;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>
/// The march menus against a loopback server: a speed-up or recall uses a held item, else buys one when the gold
/// pays for it, else sends the player to the shop; a rally and a stationed reinforcement are called home their own
/// way; the menus close when their march no longer needs them.
/// </summary>
public sealed class MarchMenuTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Other = 7009;
    /// <summary>
    /// The prices differ between the kinds of item, so a test that charged for the wrong one would
    /// miss its gold limit: 200 gold pays for a plain recall but not for a rally recall at 300.
    /// </summary>
    private const long SpeedUpPrice = 60;
    private const long RecallPrice = 200;
    private const long RallyRecallPrice = 300;

    private readonly GameHost _game = new();

    public MarchMenuTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        // The menus look items up by the keys in MarchMenuItems, so the table must hold rows under
        // those keys. The speed-ups also carry the HeroSquad target type.
        tables.Stackable.Import(Encoding.UTF8.GetBytes("<ArrayOfStackableData>"
            + Item(MarchMenuItems.FirstSpeedUpKey, "Acceleration", "<AccelerationTargetType>HeroSquad</AccelerationTargetType><Value1>25</Value1>", SpeedUpPrice)
            + Item(MarchMenuItems.SecondSpeedUpKey, "Acceleration", "<AccelerationTargetType>HeroSquad</AccelerationTargetType><Value1>50</Value1>", 100)
            + Item(MarchMenuItems.RecallKey, "Withdraw", string.Empty, RecallPrice)
            + Item(MarchMenuItems.RallyRecallKey, "Withdraw", string.Empty, RallyRecallPrice) + "</ArrayOfStackableData>"));
        // Each shop row points to its item through GoodsDataKey and repeats the item's price, so
        // the price is the same whichever table it is read from.
        tables.Shop.Import(Encoding.UTF8.GetBytes("<ArrayOfShopData>"
            + Shop(9101, MarchMenuItems.FirstSpeedUpKey, SpeedUpPrice) + Shop(9102, MarchMenuItems.SecondSpeedUpKey, 100)
            + Shop(MarchMenuItems.RecallShopKey, MarchMenuItems.RecallKey, RecallPrice) + Shop(9103, MarchMenuItems.RallyRecallKey, RallyRecallPrice) + "</ArrayOfShopData>"));
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "Me" }, new UserDataRecord { InstanceId = Other, NickName = "Other" }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        // The menus belong to the map, so the constructor does not return until the scene switch
        // has finished.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// The last two rows stand on both sides of the price: 60 gold buys the speed-up, 59 gold leads
    /// to the shop. In the first row the gold is zero, so only the held item can pay.
    /// </summary>
    public static TheoryData<long, long, string?> SpeedUps => new()
    {
        // speed-ups held, gold, request sent (none: the shop is offered)
        { 1, 0, nameof(HeroSquadSpeedUp) },
        { 0, SpeedUpPrice, nameof(HeroSquadSpeedUpImmediately) },
        { 0, SpeedUpPrice - 1, null },
    };

    [Theory]
    [MemberData(nameof(SpeedUps))]
    public void A_speed_up_uses_a_held_item_else_buys_one_the_gold_pays_for_else_offers_the_shop(long held, long gold, string? sent)
    {
        Hold(MarchMenuItems.FirstSpeedUpKey, held, gold);

        Open<HeroSquadFocusMenu>(March(71, Me, HeroSquadStateType.Moving)).Click(HeroSquadFocusMenu.AccelerateButton1);

        // Both outcomes are checked against the first speed-up's key, since the first accelerate
        // button was pressed.
        ExpectSentOrShop(sent, MarchMenuItems.FirstSpeedUpKey);
        Assert.True(Windows.IsVisible<HeroSquadFocusMenu>(), "a speed-up keeps the menu open");
    }

    /// <summary>
    /// The rows cross the kind of march with the means to pay. A reinforcement still on its way is
    /// recalled like a plain march, but a stationed one (Deploying) goes home with neither item nor
    /// gold.
    /// </summary>
    public static TheoryData<SchedulePlayPurposeType, HeroSquadStateType, long, long, string?> Recalls => new()
    {
        // purpose, state, recall items held, gold, request sent (none: the shop is offered)
        { SchedulePlayPurposeType.MonsterBattle, HeroSquadStateType.Moving, 1, 0, nameof(HeroSquadWithdraw) },
        { SchedulePlayPurposeType.MonsterBattle, HeroSquadStateType.Moving, 0, RecallPrice, nameof(HeroSquadWithdrawImmediately) },
        { SchedulePlayPurposeType.MonsterBattle, HeroSquadStateType.Moving, 0, RecallPrice - 1, null },
        { SchedulePlayPurposeType.RallyCastleBattle, HeroSquadStateType.Moving, 1, 0, nameof(HeroSquadRallyWithdraw) },
        { SchedulePlayPurposeType.RallyStrongholdBattle, HeroSquadStateType.Waiting, 0, RallyRecallPrice, nameof(HeroSquadRallyWithdrawImmediately) },
        { SchedulePlayPurposeType.RallyCastleBattle, HeroSquadStateType.Moving, 0, RallyRecallPrice - 1, null },
        { SchedulePlayPurposeType.ReinforcementCastle, HeroSquadStateType.Moving, 1, 0, nameof(HeroSquadWithdraw) },
        { SchedulePlayPurposeType.ReinforcementCastle, HeroSquadStateType.Deploying, 0, 0, nameof(HeroSquadInReinforcementWithdraw) },
    };

    [Theory]
    [MemberData(nameof(Recalls))]
    public void A_recall_goes_the_way_of_the_marchs_purpose_and_the_menu_closes_once_it_is_sent(SchedulePlayPurposeType purpose, HeroSquadStateType state, long held, long gold, string? sent)
    {
        var rally = purpose is SchedulePlayPurposeType.RallyCastleBattle or SchedulePlayPurposeType.RallyStrongholdBattle;
        // Only the item that fits the purpose is given, so a rally that asked for the plain recall
        // item would find none held.
        Hold(rally ? MarchMenuItems.RallyRecallKey : MarchMenuItems.RecallKey, held, gold);
        var march = March(74, Me, state, purpose);

        // A waiting or stationed march closes the menu at its redraw; its recall is asked of the menu of another one.
        bool closed;
        if (state == HeroSquadStateType.Moving)
        {
            Open<HeroSquadFocusMenu>(march).Click(HeroSquadFocusMenu.ReturnButton);
            // Visibility is read directly after the click, with no frame run between, so the menu
            // must close at once and not at a later redraw.
            closed = !Windows.IsVisible<HeroSquadFocusMenu>();
        }
        else
        {
            // March 73 only provides an open menu, while march 74 is the one recalled. The
            // returned value takes the place of the visibility check used for a moving march.
            closed = MarchMenuActions.Recall(Open<HeroSquadFocusMenu>(March(73, Me, HeroSquadStateType.Moving)), march);
        }

        ExpectSentOrShop(sent, rally ? MarchMenuItems.RallyRecallKey : MarchMenuItems.RecallKey);
        // A rally closes the menu even when the shop is offered: with 299 gold nothing is sent,
        // yet closed is true. A plain march with 199 gold keeps its menu open.
        Assert.Equal(sent is not null || rally, closed);
        if (rally)
        {
            // The slash in front makes this match the plain request alone; a path ending in
            // /HeroSquadRallyWithdraw does not end in /HeroSquadWithdraw.
            Assert.DoesNotContain(_game.Server.Requests, static r => r.Path.EndsWith("/" + nameof(HeroSquadWithdraw), StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The same purpose can give different strips: an alliance building visit shows its own strip
    /// only while Deploying and the general one while Moving, and a castle reinforcement does
    /// likewise.
    /// </summary>
    public static TheoryData<SchedulePlayPurposeType, HeroSquadStateType, string, bool> Groups => new()
    {
        // purpose, state, the one strip shown, recall button shown
        { SchedulePlayPurposeType.AllianceBuildingVisit, HeroSquadStateType.Deploying, HeroSquadFocusMenu.AllianceBuildingGroup, true },
        { SchedulePlayPurposeType.AllianceBuildingVisit, HeroSquadStateType.Moving, HeroSquadFocusMenu.EtcGroup, true },
        { SchedulePlayPurposeType.RallyCastleBattle, HeroSquadStateType.Moving, HeroSquadFocusMenu.RallyGroup, true },
        { SchedulePlayPurposeType.RallyStrongholdJoin, HeroSquadStateType.Moving, HeroSquadFocusMenu.RallyJoinGroup, false },
        { SchedulePlayPurposeType.ReinforcementCastle, HeroSquadStateType.Moving, HeroSquadFocusMenu.EtcGroup, true },
        { SchedulePlayPurposeType.ReinforcementCastle, HeroSquadStateType.Deploying, HeroSquadFocusMenu.ReinforcementGroup, true },
        { SchedulePlayPurposeType.Transport, HeroSquadStateType.Moving, HeroSquadFocusMenu.TransportGroup, true },
        { SchedulePlayPurposeType.Scout, HeroSquadStateType.Moving, HeroSquadFocusMenu.EtcGroup, true },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_march_menu_shows_the_strip_of_its_marchs_purpose(SchedulePlayPurposeType purpose, HeroSquadStateType state, string strip, bool recall)
    {
        var groups = HeroSquadFocusMenu.GroupsFor(March(75, Me, state, purpose));

        // The recall group is left out of the comparison because it may be on beside the strip.
        // Exactly one other group may be true.
        Assert.Equal([strip], groups.Where(static g => g.Value && g.Key != HeroSquadFocusMenu.ReturnGroup).Select(static g => g.Key));
        Assert.Equal(recall, groups.GetValueOrDefault(HeroSquadFocusMenu.ReturnGroup));
        // GetValueOrDefault gives false both for a missing key and for a stored false, so this
        // second check settles that a march without recall has no such key at all.
        Assert.Equal(!recall, !groups.ContainsKey(HeroSquadFocusMenu.ReturnGroup));
    }

    [Fact]
    public void The_rows_show_the_count_up_to_99_plus_or_the_gold_price_of_an_item_none_of_which_is_held()
    {
        // One hundred is the first count above the two digits shown, so row 1 must read 99+. The
        // second speed-up gets no record, which makes row 2 the row with none held.
        Hold(MarchMenuItems.FirstSpeedUpKey, 100, 0);

        var menu = Open<HeroSquadFocusMenu>(March(76, Me, HeroSquadStateType.Moving));

        Assert.Equal("99+", Text(menu, MarchMenuItems.QuantityText(1)));
        Assert.True(menu.Find<Image>(MarchMenuItems.CountImage(1))!.SceneObject.ActiveSelf);
        Assert.False(menu.Find<TextLabel>(MarchMenuItems.GoldText(1))!.SceneObject.ActiveSelf);
        // The text is read even though its count image is hidden, so a row with none held still
        // has 0 written in it.
        Assert.Equal("0", Text(menu, MarchMenuItems.QuantityText(2)));
        Assert.Equal("100", Text(menu, MarchMenuItems.GoldText(2)));
        Assert.True(menu.Find<TextLabel>(MarchMenuItems.GoldText(2))!.SceneObject.ActiveSelf);
        Assert.False(menu.Find<Image>(MarchMenuItems.CountImage(2))!.SceneObject.ActiveSelf);
        // No castle has been placed on the target hex in this test, so the destination is given as
        // coordinates and not as a lord's name.
        Assert.Equal("To : X:510 Y:510", Text(menu, HeroSquadFocusMenu.DestinationText));
    }

    [Fact]
    public void The_march_menu_closes_once_its_march_turns_home_and_the_return_menu_once_the_way_home_is_over()
    {
        var march = March(77, Me, HeroSquadStateType.Moving);
        Open<HeroSquadFocusMenu>(march);

        // The same id is written again with a new state, so the open menu sees its own march turn
        // home rather than a second march appear.
        March(77, Me, HeroSquadStateType.Returning);
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<HeroSquadFocusMenu>()), "the march menu stayed open");

        // A way home that ended already: no model change comes, the frame's check closes the menu.
        UiParameterContainer.HeroSquad = March(78, Me, HeroSquadStateType.Returning, end: TimeHelper.UtcNow.AddSeconds(-5));
        Windows.Open<HeroSquadReturnMenu>();
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<HeroSquadReturnMenu>()), "the return menu stayed open");
    }

    [Fact]
    public void Only_a_returning_march_opens_the_return_menu_and_another_players_march_shows_its_owner()
    {
        // The parameter is set by hand here because Open asserts that the menu becomes visible,
        // and this menu must not.
        UiParameterContainer.HeroSquad = March(79, Me, HeroSquadStateType.Moving);
        Windows.Open<HeroSquadReturnMenu>();
        // A condition that is always false runs the full three frames. Its result is ignored, as
        // it only gives the menu time to appear by mistake.
        _game.RunUntil(() => false, maxFrames: 3);
        Assert.False(Windows.IsVisible<HeroSquadReturnMenu>());

        var other = Open<HeroSquadInfoElseMenu>(March(80, Other, HeroSquadStateType.Moving));
        Assert.Equal("Other", Text(other, HeroSquadInfoElseMenu.LordName));
    }

    [Theory]
    [MemberData(nameof(HostileText.Names), MemberType = typeof(HostileText))]
    public void Another_players_name_shows_as_written_as_the_owner_of_a_march_and_as_the_lord_a_march_goes_to(string nickName)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, NickName = nickName }]);
        // The castle stands on 510,510, the target hex that March gives to its marches, so a march
        // there has a lord whose name can be shown.
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 29, UserInstanceId = Other, Hex = new Hex(510, 510), Level = 5 }]);
        Managers.Shout();

        var owner = Open<HeroSquadInfoElseMenu>(March(81, Other, HeroSquadStateType.Moving));
        HostileText.ShownAsWritten(nickName, nickName, Text(owner, HeroSquadInfoElseMenu.LordName));

        // The purpose is a castle battle in place of the default monster battle, so the
        // destination line names the castle's owner.
        var mine = Open<HeroSquadFocusMenu>(March(82, Me, HeroSquadStateType.Moving, SchedulePlayPurposeType.CastleBattle));
        HostileText.ShownAsWritten("To : " + nickName, nickName, Text(mine, HeroSquadFocusMenu.DestinationText));
    }

    /// <summary>
    /// The extra fragment goes in as raw XML between the type and the name. It carries the target
    /// type and value for speed-ups and is empty for recalls.
    /// </summary>
    private static string Item(long key, string type, string extra, long gold) =>
        $"<StackableData><Key>{key}</Key><Type>{type}</Type>{extra}<DisplayName>item {key}</DisplayName><IsPurchaseByGold>true</IsPurchaseByGold><PurchaseGold>{gold}</PurchaseGold></StackableData>";

    private static string Shop(long key, long goods, long price) =>
        $"<ShopData><Key>{key}</Key><GoodsDataKey>{goods}</GoodsDataKey><PurchasePrice>{price}</PurchasePrice><ShopType>GoldShop</ShopType></ShopData>";

    /// <summary>
    /// Reads the label's text whether or not the label is active, so visibility has to be checked
    /// separately.
    /// </summary>
    private static string Text(UiBehaviour menu, string name) => menu.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Sets one item's count and the player's gold together. A quantity of zero is written as a
    /// record holding zero, not left out, and the fixed instance ids mean a further call would
    /// overwrite these same two records.
    /// </summary>
    private void Hold(long key, long quantity, long gold)
    {
        Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 61, Key = key, Quantity = quantity, UserInstanceId = Me }]);
        Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 5001, Key = ItemKey.Point.Gold, Quantity = gold, UserInstanceId = Me }]);
        Managers.Shout();
    }

    /// <summary>
    /// A null sent means that the shop popup must appear with the right item and no march request
    /// may go out. Otherwise the named request must reach the server within the frames RunUntil
    /// allows.
    /// </summary>
    private void ExpectSentOrShop(string? sent, long itemKey)
    {
        if (sent is null)
        {
            Assert.True(_game.RunUntil(() => Windows.IsVisible<ShopMoveCommonPopup>()), "no shop offered");
            Assert.Equal(itemKey, UiParameterContainer.ItemData?.Key);
            // A request could still arrive after the popup is shown, so three more frames pass
            // before the list is searched for a path with /HeroSquad in it.
            _game.RunUntil(() => false, maxFrames: 3);
            Assert.DoesNotContain(_game.Server.Requests, static r => r.Path.Contains("/HeroSquad", StringComparison.Ordinal));
            return;
        }

        // The whole last path segment is compared, so HeroSquadWithdrawImmediately is not taken
        // for HeroSquadWithdraw.
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(r => r.Path.EndsWith("/" + sent, StringComparison.Ordinal))), "nothing sent");
    }

    private T Open<T>(HeroSquad march)
        where T : UiBehaviour
    {
        // The menu takes its march from this static slot, so it must be filled before Open is
        // called.
        UiParameterContainer.HeroSquad = march;
        var menu = Windows.Open<T>()!;
        Assert.True(_game.RunUntil(() => Windows.IsVisible<T>()), typeof(T).Name + " did not open");
        // Two further frames let the menu update after it first becomes visible, so callers click
        // and read a settled menu.
        _game.RunUntil(() => false, maxFrames: 2);
        return menu;
    }

    /// <summary>
    /// Writes a march from 500,500 to 510,510 that began its state a minute ago and by default ends
    /// in five minutes. Calling it again with the same id changes that march. An end in the past,
    /// such as five seconds ago, still lies after the start.
    /// </summary>
    private HeroSquad March(long id, long owner, HeroSquadStateType state, SchedulePlayPurposeType purpose = SchedulePlayPurposeType.MonsterBattle, DateTime? end = null)
    {
        var now = TimeHelper.UtcNow;
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = id,
            UserInstanceId = owner,
            HeroSquadPurpose = purpose,
            HeroSquadState = state,
            LastHex = new Hex(500, 500),
            TargetEventHex = new Hex(510, 510),
            StateChangeStartTime = now.AddMinutes(-1),
            StateChangeEndTime = end ?? now.AddMinutes(5),
            MovingEvents = [(0f, now, MovingEventType.Start)],
        }]);
        Managers.Shout();
        // The march is returned from the manager, so the menus work on the managed object and not
        // on the raw record.
        return Managers.HeroSquadManager.FindByInstanceId(id)!;
    }
}
