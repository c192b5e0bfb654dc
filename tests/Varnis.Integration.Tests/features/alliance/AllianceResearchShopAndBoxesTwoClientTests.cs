/*
 * Plays an alliance's shared features on two booted clients: research donations and timer help,
 * bundle boxes, the shop's last unit and the change of leader. Each test starts from `Allied`,
 * which founds the alliance and returns once both clients know of the membership. Actions go
 * through windows, or through `Send` when only the request matters, and are then awaited as state
 * on one client or the other. The small lookups at the end read the static managers of the client
 * entered last, so their answer changes with `Enter` and with the client named in
 * `world.RunUntil`.
 */
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Alliance;

/// <summary>
/// Two whole games in one alliance of the stand-in world (member-1 founds it, member-2 joins): member-2's quick
/// donations to a research go as one request and fill it, member-1's popup turns to the start, member-1 starts it and
/// member-2 watches its progress; member-2 asks help with its own research, member-1 helps all, the research ends a
/// help earlier and member-1's points of the day reach their maximum; member-1's purchase of a bundle naming a premium box gives member-2 a box to open;
/// of the alliance shop's last unit, the second buyer hears that the stock changed; each member takes each bought box
/// once from the box window, the keys flying, and opens the present their points fill; member-1 hands the lead to
/// member-2 and leaves.
/// </summary>
public sealed class AllianceResearchShopAndBoxesTwoClientTests
{
    private const long FirstTopic = 270101;
    private const long BoxBundle = 15008;
    private const long ShopGoods = 240001;
    private const long HonorPointInstanceId = 5008;
    /// <summary>
    /// The skill's data key, named by the level-up requests; the help request targets the instance
    /// id below instead.
    /// </summary>
    private const long Gathering = 400101;
    private const long GatheringId = 4814;
    private const long HonourMax = 1000;

    private static UiSystem Windows => UiSystem.Instance!;

    [Fact]
    public async Task Member2s_quick_donations_fill_a_research_member1_starts_and_member2_watches_it_run()
    {
        await using var world = await Allied(new StandInServerOptions());
        var (member1, member2) = (world.Member1, world.Member2);

        member1.Enter();
        AllianceResearchHelper.StatePopup(Research());
        Assert.True(world.RunUntil(member1, () => Windows.IsVisible<AllianceResearchDonationPopup>()), "member-1's donation popup did not open");
        member2.Enter();
        AllianceResearchHelper.StatePopup(Research());
        Assert.True(world.RunUntil(member2, () => Windows.IsVisible<AllianceResearchDonationPopup>()), "member-2's donation popup did not open");
        // The server's log is counted before the clicks, so that `Skip` leaves only the donations
        // this popup sends.
        var sentBefore = Donations(world).Count;
        var popup = Open<AllianceResearchDonationPopup>();
        // What a donation brings shows its four pictures, not bare squares.
        string[] rewards = ["sys_exp_img", "sys_contribution_img", "sys_alliance_exp_img", "sys_alliance_point_img"];
        Assert.True(world.RunUntil(member2, () => rewards.All(name => popup.Find<Engine.UI.Image>(name)?.Texture is not null)), "a donation's reward shows no picture");
        // No frame runs between the clicks, so they gather into one request with a count of 3.
        // Sent one by one they would be logged as 1, 1, 1 and fail the comparison below.
        for (var click = 0; click < 3; click++)
        {
            popup.Click(AllianceResearchDonationPopup.ResourceDonationButton);
        }

        // This wait comes before the log is read: once the research holds the donated points, the
        // request has surely reached the server.
        Assert.True(world.RunUntil(member2, () => Research()?.Record.Exp == 60), "member-2's donations did not fill the research");
        Assert.Equal([3], Donations(world).Skip(sentBefore).Select(static d => d.DonationCount));
        Assert.True(world.RunUntil(member2, () => Windows.IsVisible<AllianceResearchRequestPopup>()), "member-2's popup did not turn to the start");

        // Member-1 does nothing here; its popup must change because of member-2's donations. Both
        // halves are needed, as the new popup could otherwise lie over the old one.
        Assert.True(world.RunUntil(member1, () => Windows.IsVisible<AllianceResearchRequestPopup>() && !Windows.IsVisible<AllianceResearchDonationPopup>()), "member-1's donation popup did not become the request popup");
        Open<AllianceResearchRequestPopup>().Click(AllianceResearchRequestPopup.ResearchButton);

        Assert.True(world.RunUntil(member2, () => Windows.IsVisible<AllianceResearchProgressingPopup>()), "member-2 never saw the research start");
        var running = Open<AllianceResearchProgressingPopup>();
        // `Progress` gives 0 when the slider is missing, so only a bar that is there and has moved
        // passes.
        Assert.True(world.RunUntil(member2, () => Progress(running) > 0f), "member-2's progress bar did not move");

        // The first level takes five minutes of the game's clock.
        Assert.True(world.RunUntil(member2, () => Research()?.Record.Level == 1, TimeSpan.FromMinutes(6)), "member-2 never saw the research reach level 1");
        Assert.True(world.RunUntil(member1, () => Research()?.Record.Level == 1), "member-1 never saw the research reach level 1");
    }

    [Fact]
    public async Task Member2_asks_help_on_a_research_member1_helps_all_member2s_research_ends_earlier_and_member1s_points_reach_the_days_maximum()
    {
        // Member-1 has earned all but five of the day's points; one help of ten fills them.
        var first = SamplePlayerBuilder.Member(1);
        // The points carry the device's starting time, so that they count for the day the clients
        // run in. It must be set before `Build`, which makes the player the server is given as
        // member-1.
        first.TimerHelpHonor = (HonourMax - 5, HeadlessHost.DefaultDeviceStart.UtcDateTime);
        await using var world = await Allied(new StandInServerOptions { Player = first.Build() });
        var (member1, member2) = (world.Member1, world.Member2);

        // Gathering's first level is bought at once, so that its second takes two minutes, longer than a help.
        Send(world, member2, new Packets.ResearchSkillLevelUpImmediately { ResearchSkillDataKey = Gathering });
        // `Send` returns only when the client's command is done, so the second level is asked for
        // after the first has been answered.
        Send(world, member2, new Packets.ResearchSkillLevelUp { ResearchSkillDataKey = Gathering });
        Assert.True(world.RunUntil(member2, () => Academy()?.WorkCenter.ResearchingSkill is not null), "member-2's research never started");
        // Taken before help is asked, as the mark for the comparison below: one help moves the end
        // by exactly one minute, say from 12:02 to 12:01.
        var end = Academy()!.Record.ResearchSkillLevelUpEndTime;
        Send(world, member2, new Packets.AllianceTimerHelpRequest { Type = AllianceTimerHelpType.Research, TargetInstanceId = GatheringId });

        // `Open` would throw while no help button is open yet, so this wait looks with
        // `FirstOrDefault` and treats a missing button as not ready.
        Assert.True(world.RunUntil(member1, () => Windows.All.OfType<AllianceTimerHelpButton>().FirstOrDefault(static b => b.IsOpen) is { } button && button.IsActive<RectTransform>(AllianceTimerHelpButton.Frame)),
            "member-1's help button never showed member-2's request");
        Open<AllianceTimerHelpButton>().Click(AllianceTimerHelpButton.HelpButton);

        Assert.True(world.RunUntil(member2, () => Academy()?.Record.ResearchSkillLevelUpEndTime == end.AddMinutes(-1)), "member-2's research did not end a help earlier");
        // Ten points on top of 995 would make 1005; exactly 1000 shows that the day's maximum cuts
        // the reward off.
        Assert.True(world.RunUntil(member1, () => My.User!.TodayTimerHelpHonorPointCenter.Active?.Quantity == HonourMax), "member-1's points of the day did not reach the maximum");
        var helpWindow = Windows.Open<AllianceHelpTimer>()!;
        Assert.True(world.RunUntil(member1, () => helpWindow.Find<TextLabel>(AllianceHelpTimer.ContributionText)?.Text == $"{HonourMax}/{HonourMax}"), "the help window does not show the full day");
    }

    // The store asks the buyer on its payment sheet first.
    private static void ConfirmThePayment(TwoClientWorld world, BootedGame buyer)
    {
        // The wait also leaves the buyer's client entered, so the sheet clicked next is the
        // buyer's own.
        Assert.True(world.RunUntil(buyer, static () => Windows.IsVisible<StorePaymentSheet>()), "the store did not ask first");
        Windows.All.OfType<StorePaymentSheet>().Single(static w => w.IsOpen).Click(StorePaymentSheet.BuyButton);
    }

    [Fact]
    public async Task A_bundle_member1_buys_gives_member2_a_premium_box_and_the_shops_last_unit_goes_to_one_of_them()
    {
        // Developer mode goes with the `CheatPointQuantity` request below; the tests that send no
        // such request leave it off.
        await using var world = await Allied(new StandInServerOptions { DeveloperMode = true });
        var (member1, member2) = (world.Member1, world.Member2);

        member1.Enter();
        CommandSystem.Instance!.ForcedPlay<Client.VendorProductPurchase>(GameManager.Instance!.Managers.VendorProductManager.FindByDataKey(BoxBundle)!, My.User);
        ConfirmThePayment(world, member1);
        Assert.True(world.RunUntil(member2, () => Gift() is not null), "member-2 never got the bundle's box");
        Assert.Equal("Sample Lord", Gift()!.Record.SenderName);
        // Compared with its own earlier value, so other premium boxes member-2 may hold do not
        // disturb the check.
        var receivable = My.User!.AllianceBoxCenter.ReceiveablePremiumAllianceBoxCount;
        Play<Client.Commands.AllianceBoxPremiumGet>(Gift()!.Record.InstanceId);
        Assert.True(world.RunUntil(member2, () => My.User!.AllianceBoxCenter.ReceiveablePremiumAllianceBoxCount == receivable - 1), "member-2 could not open the box");

        member1.Enter();
        // The points are granted first, so that member-1 can pay for the nine units. Nine bought
        // with one left means that the shop began with ten.
        Send(world, member1, new CheatPointQuantity { PointInstanceId = HonorPointInstanceId, Quantity = 3_000 });
        Send(world, member1, new PurchaseStackableByAllianceShop { DataKey = ShopGoods, GoodsType = GoodsType.Stackable, BuyQuantity = 9 });
        Assert.True(world.RunUntil(member1, () => Stock() == 1), "member-1 did not leave one unit");
        // Both shops are opened and set to the goods while one unit is left; each variable keeps
        // the popup of its own client.
        var shop1 = ShopOn(world, member1);
        var shop2 = ShopOn(world, member2);

        // Member-2's game stands still while member-1 buys, so that it still shows the unit member-1 takes.
        member1.Enter();
        shop1.Click(AllianceShopPopup.BuyButtonButton);
        // `member1.RunUntil` drives member-1's game alone. `world.RunUntil` would let member-2's
        // frames run too, and its shop could learn of the sale before the click.
        Assert.True(member1.RunUntil(() => Stock() == 0), "member-1 did not buy the last unit");
        member2.Enter();
        // Proves that member-2 still sees the old stock of 1; without that, the refusal below
        // would not come from a stale view.
        Assert.Equal(1, shop2.SelectedRow!.Stock);
        shop2.Click(AllianceShopPopup.BuyButtonButton);
        // A notice alone could be about anything, so its text key is compared as well.
        Assert.True(world.RunUntil(member2, () => Windows.IsVisible<NoticeMessage>() && UiParameterContainer.LocaleStringKey == AllianceShopPopup.StockChangedKey), "member-2 was not told the stock changed");
        Assert.True(world.RunUntil(member2, () => Stock() == 0), "member-2's shop kept the sold unit");
    }

    [Fact]
    public async Task Each_member_takes_each_bought_box_once_with_flights_opens_the_present_the_points_fill_and_member1_hands_over_and_leaves()
    {
        await using var world = await Allied(new StandInServerOptions());
        var (member1, member2) = (world.Member1, world.Member2);
        // Each round waits until the command system is idle and the box has come, 1 in the first
        // round and 2 in the second, so that the purchases do not overlap.
        for (var bought = 0; bought < 2; bought++)
        {
            member1.Enter();
            CommandSystem.Instance!.ForcedPlay<Client.VendorProductPurchase>(GameManager.Instance!.Managers.VendorProductManager.FindByDataKey(BoxBundle)!, My.User);
            ConfirmThePayment(world, member1);
            Assert.True(world.RunUntil(member1, () => !CommandSystem.Instance!.Active && Gifts().Count == bought + 1), "member-1's bundle brought no box");
        }

        foreach (var game in new[] { member1, member2 })
        {
            Assert.True(world.RunUntil(game, () => Gifts().Count == 2), "a member never got both boxes");
            var boxes = Windows.Open<AllianceBoxMain>()!;
            var premium = boxes.SceneObject.FindControl<Toggle>(AllianceBoxMain.PremiumToggle)!;
            premium.IsOn = true;
            boxes.Click(premium);
            // `Gifts` builds a new list, so the loop is not upset when the client's own collection
            // changes while frames run. Rows are looked up again by instance id for the same
            // reason.
            foreach (var gift in Gifts())
            {
                Assert.True(world.RunUntil(game, () => Row(boxes, gift) is { Receivable: true }), "a bought box was not offered");
                Row(boxes, gift)!.Click(AllianceBoxEntry.GetButton);
                // The flight passes by itself, so it is looked for right after the click, before
                // the wait for the row's taken state runs further frames.
                Assert.True(world.RunUntil(game, () => Windows.All.OfType<RewardParticleStar>().Any(static w => w.IsOpen)), "the box's keys did not fly");
                Assert.True(world.RunUntil(game, () => Row(boxes, gift) is { Received: true } row && !row.IsActive<RectTransform>(AllianceBoxEntry.GetButton)), "the taken box still offers itself");
            }

            boxes.Close();
        }

        // Four openings of 50 points fill the first box level's 100: each member opens its present once.
        foreach (var game in new[] { member1, member2 })
        {
            Assert.True(world.RunUntil(game, () => My.User!.AllianceBoxCenter.ReceiveablePresentCount == 1), "the filled points opened no present");
            var boxes = Windows.Open<AllianceBoxMain>()!;
            // Gives the window two frames to draw before its present button is clicked.
            game.RunFrames(2);
            boxes.Click(AllianceBoxMain.PresentButton);
            Assert.True(world.RunUntil(game, () => My.User!.AllianceBoxCenter.ReceiveablePresentCount == 0), "the present was not opened");
            boxes.Close();
        }

        member1.Enter();
        // The request names the member by the membership's instance id, not by the user's id, so
        // the record is looked up first.
        var handedTo = My.Alliance!.AllianceMemberCenter.All.Single(m => m.Record.UserInstanceId == world.SecondPlayer.UserId).Record.InstanceId;
        Send(world, member1, new AllianceChangeLeader { AllianceMemberInstanceId = handedTo });
        // Member-1 asks to leave only after member-2 is seen as R5, so the alliance has its new
        // leader before the old one goes.
        Assert.True(world.RunUntil(member2, () => MemberOf(world.SecondPlayer.UserId) is { Record.AllianceMemberGrade: AllianceMemberGrade.R5 }), "member-2 never became the leader");
        Send(world, member1, new Packets.AllianceLeaving());
        Assert.True(world.RunUntil(member1, () => My.Alliance is null), "member-1 did not leave");
        Assert.True(world.RunUntil(member2, () => MemberOf(world.Server.Player.UserId) is null && My.Alliance!.Record.LeaderUserInstanceId == world.SecondPlayer.UserId), "member-2 still lists member-1");
    }

    // Both games in the city; member-1 founds a free alliance and member-2 joins it.
    private static async Task<TwoClientWorld> Allied(StandInServerOptions options)
    {
        // The caller owns the returned world and disposes of it, here through `await using` in
        // each test.
        var world = await TwoClientWorld.StartAsync(options);
        var (member1, member2) = (world.Member1, world.Member2);
        var allianceId = world.FoundByMember1(AllianceRecruitType.Free);
        member2.Enter();
        Play<OneRequest>(new AllianceJoining { AllianceInstanceId = allianceId });
        // The research is awaited along with the alliance, because tests hand `Research()` to the
        // popup helper at once.
        Assert.True(world.RunUntil(member2, () => My.Alliance?.Record.AllianceInstanceId == allianceId && Research() is not null), "member-2 did not join");
        // Joining shows on the two clients at different times; this second wait keeps a test from
        // acting as member-1 before it lists member-2.
        Assert.True(world.RunUntil(member1, () => My.Alliance!.AllianceMemberCenter.All.Any(m => m.Record.UserInstanceId == world.SecondPlayer.UserId)), "member-1 never saw member-2 join");
        return world;
    }

    /// <summary>
    /// Enters the client, plays the request and waits until its command system is idle. That tells
    /// only that the request has finished, not that it was granted, so callers check the effect
    /// themselves. The client stays entered afterwards.
    /// </summary>
    private static void Send(TwoClientWorld world, BootedGame game, Packet request)
    {
        game.Enter();
        Play<OneRequest>(request);
        Assert.True(world.RunUntil(game, static () => !CommandSystem.Instance!.Active), request.Name + " was not answered");
    }

    /// <summary>
    /// Opens the shop on the given client and returns it with the goods chosen. It expects exactly
    /// one unit left, so the purchase of the other nine must come first.
    /// </summary>
    private static AllianceShopPopup ShopOn(TwoClientWorld world, BootedGame game)
    {
        game.Enter();
        var shop = Windows.Open<AllianceShopPopup>()!;
        Assert.True(world.RunUntil(game, () => shop.Rows.Any(static r => r.GoodsDataKey == ShopGoods && r.Stock == 1)), "the shop never showed the last unit");
        shop.Rows.First(static r => r.GoodsDataKey == ShopGoods).Select = true;
        Assert.True(world.RunUntil(game, () => shop.SelectedRow?.GoodsDataKey == ShopGoods && shop.Quantity == 1), "the goods could not be chosen");
        return shop;
    }

    private static Client.Academy? Academy() => My.User!.AcademyCenter.Active;

    private static AllianceResearch? Research() => GameManager.Instance!.Managers.AllianceResearchManager.FindByDataKey(FirstTopic);

    /// <summary>
    /// Only boxes that came from the bundle count, whatever else the player holds. A collection
    /// that is still null gives an empty list, so counts can be awaited from the start.
    /// </summary>
    private static List<AllianceBox> Gifts() => [.. My.User!.AllianceBoxCenter.AllianceBoxAll?.Where(static b => b.Record.ReasonDataKey == BoxBundle) ?? []];

    private static AllianceBoxEntry? Row(AllianceBoxMain boxes, AllianceBox gift) => boxes.Rows.FirstOrDefault(row => row.AllianceBox?.Record.InstanceId == gift.Record.InstanceId);

    /// <summary>
    /// Gives null both when the member is not listed and when the entered client has no alliance.
    /// </summary>
    private static AllianceMember? MemberOf(long userInstanceId) =>
        My.Alliance?.AllianceMemberCenter.All.FirstOrDefault(m => m.Record.UserInstanceId == userInstanceId);

    private static AllianceBox? Gift() => My.User!.AllianceBoxCenter.AllianceBoxAll?.FirstOrDefault(static b => b.Record.ReasonDataKey == BoxBundle);

    /// <summary>
    /// Null while the client has no stock record for the goods. Null equals neither 0 nor 1, so a
    /// wait for either number goes on until the record is there.
    /// </summary>
    private static long? Stock() => My.User!.AllianceShopStockCenter.All.FirstOrDefault(static l => l.Record.GoodsDataKey == ShopGoods)?.Record.Available;

    /// <summary>
    /// Reads the server's log, not a client, so it holds donations from both players and does not
    /// depend on who is entered. Skipping an earlier count works because new requests are added at
    /// the end.
    /// </summary>
    private static List<AllianceResearchDonationByResources> Donations(TwoClientWorld world) =>
        [.. world.Server.Requests.Snapshot().Select(static r => r.Packet).OfType<AllianceResearchDonationByResources>()];

    private static float Progress(AllianceResearchProgressingPopup popup) =>
        popup.SceneObject.FindControl<Slider>(AllianceResearchProgressingPopup.ResearchingSlider)?.Value ?? 0f;

    /// <summary>
    /// Finds a window that is already open and throws unless there is exactly one; inside a wait
    /// use `IsVisible` until it has appeared.
    /// </summary>
    private static T Open<T>()
        where T : UiBehaviour => Windows.All.OfType<T>().Single(w => w.IsOpen);

    /// <summary>
    /// Only starts the command on the entered client; `Send` adds the switch of client and the
    /// wait.
    /// </summary>
    private static void Play<TCommand>(params object[] arguments)
        where TCommand : Command => CommandSystem.Instance!.Play<TCommand>(arguments);
}
