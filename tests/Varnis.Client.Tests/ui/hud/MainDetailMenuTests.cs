/*
 * Checks the main detail menu in a hosted client: its red dots, the windows its buttons open, the
 * guide marks on those buttons and the timed alliance bubble. The constructor imports small unit,
 * rarity, item and quest tables, then signs in. The tests write records into the managers and
 * either open the menu afterwards, which covers the first drawing, or call Publish on an open
 * menu, which covers the redraw. Some results are read from the menu, others from state outside
 * it, such as the profile, Configuration, UiParameterContainer and the guide.
 */
using System.Text;
using Engine.Animation;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Hud;

public sealed class MainDetailMenuTests : IDisposable
{
    private const long Selina = 101;
    private const long Rowan = 102;
    private const long Wolf = 900;
    private const long SelinaPiece = 240001;
    private const long RowanPiece = 240002;
    private const long MyAlliance = 50;
    private const long Friend = 1002;
    private const long Applicant = 1003;

    private readonly BlocksHost _host = new(("$str_content_not_ready", "Coming soon"));

    public MainDetailMenuTests()
    {
        // Selina and Rowan are heroes with a piece item each. Wolf is a Mob without one, a unit
        // the hero counts have to pass over.
        Import(_host.Tables.Unit,
            Row<UnitData>(("Key", Selina), ("Rarity", "Rare"), ("UnitCategory", "Hero"), ("NeedPointKey", SelinaPiece)),
            Row<UnitData>(("Key", Rowan), ("Rarity", "Rare"), ("UnitCategory", "Hero"), ("NeedPointKey", RowanPiece)),
            Row<UnitData>(("Key", Wolf), ("Rarity", "Rare"), ("UnitCategory", "Mob")));
        // Costs are looked up by star class: 5 pieces to summon or to raise class 0, 10 for class
        // 1 and 20 for class 2. Class 3 is the highest.
        Import(_host.Tables.HeroRarity, Row<HeroRarityData>(
            ("Key", 1), ("Rarity", "Rare"), ("MaxStarQuantity", 3), ("UpgradeCostArray", "<long>5</long><long>10</long><long>20</long>")));
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", SelinaPiece), ("Type", "Fragment")),
            Row<StackableData>(("Key", RowanPiece), ("Type", "Fragment")));
        // Each quest pairs an objective with the guide steps in order. The objective decides which
        // menu button is meant. Quest 6 matches none of the tested ones, and quest 7 reaches the
        // menu only after its Barracks step.
        Import(_host.Tables.MainQuest,
            Quest(1, "quest://allianceaction", "MainDetailMenu", "Next"),
            Quest(2, "quest://stackableused?Key=1", "MainDetailMenu", "Next"),
            Quest(3, "quest://herolevelupstackableused", "MainDetailMenu", "Next"),
            Quest(4, "quest://heroskilllevel/HeroSkillLevel102", "MainDetailMenu", "HeroInfo"),
            Quest(5, "quest://herostarclassupcount", "MainDetailMenu", "HeroInfo"),
            Quest(6, "quest://trooptrainstart", "MainDetailMenu", "Next"),
            Quest(7, "quest://stackableused?Key=1", "Barracks", "MainDetailMenu"));
        _host.Items.Model.Game.Managers.BuildDummies();
        _host.Items.SignIn();
    }

    private Managers Managers => _host.Items.Managers;

    private UiSystem Registry => _host.Registry;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The stored total is compared with the sum of the quantities, here 3 + 4 = 7. Seen 0 or 9
    /// lights the dot, seen 7 does not. Opening the menu also stores the new total, yet the dot
    /// stays lit.
    /// </summary>
    [Theory]
    [InlineData(0, new long[] { }, false, 0)]
    [InlineData(0, new long[] { 3, 4 }, true, 7)]
    [InlineData(7, new long[] { 3, 4 }, false, 7)]
    [InlineData(9, new long[] { 3, 4 }, true, 7)]
    public void TheInventoryDot_LightsWhenTheItemTotalDiffersFromTheLastSeen_AFallIncluded(int seen, long[] quantities, bool lit, int stored)
    {
        My.Profile!.SetInventoryCount(MainDetailMenu.InventoryCountKey, seen);
        Managers.StackableManager.Upsert([.. quantities.Select(static (quantity, i) => Item(i + 1, SelinaPiece, quantity))]);

        var menu = Registry.Open<MainDetailMenu>()!;

        Assert.Equal((lit, stored), (menu.IsActive<Image>(MainDetailMenu.InventoryDot), My.Profile.GetInventoryCount(MainDetailMenu.InventoryCountKey)));
    }

    [Fact]
    public void UsingAnItem_LightsTheInventoryDot_OnlyHalfASecondAfterTheUpdate()
    {
        Managers.StackableManager.Upsert([Item(1, SelinaPiece, 3)]);
        var menu = Registry.Open<MainDetailMenu>()!;
        // The click puts out the dot that opening the menu with unseen items has lit, so a later
        // light can only come from the update.
        menu.Click(MainDetailMenu.InventoryButton);
        Registry.Close<InventoryPopup>();

        // One of three pieces is used, so the total falls from 3 to 2.
        Managers.StackableManager.Upsert([Item(1, SelinaPiece, 2)]);
        Managers.Shout();
        _host.Step();
        var litAtOnce = menu.IsActive<Image>(MainDetailMenu.InventoryDot);
        // The dot waits half a second after the update, so it must be dark one frame after it and
        // lit once another 0.6 seconds have run.
        RunFor(0.6f);

        Assert.Equal((false, true, 2), (litAtOnce, menu.IsActive<Image>(MainDetailMenu.InventoryDot), My.Profile!.GetInventoryCount(MainDetailMenu.InventoryCountKey)));
    }

    /// <summary>
    /// A hero counts when its level exceeds its consumed skill points, as in 101:5:4:1, or when its
    /// pieces pay for the next star: 10 at class 1, where 9 is too few. At class 3 even 100 pieces
    /// count for nothing. A hero not owned counts from 5 pieces on. In the last row Selina
    /// qualifies in both ways but counts once, and Rowan's summon makes it "2".
    /// </summary>
    [Theory]
    [InlineData(new string[] { }, new string[] { }, null)]
    [InlineData(new[] { "101:5:5:1" }, new string[] { }, null)]
    [InlineData(new[] { "101:5:4:1" }, new string[] { }, "1")]
    [InlineData(new[] { "101:5:5:1" }, new[] { "240001:10" }, "1")]
    [InlineData(new[] { "101:5:5:1" }, new[] { "240001:9" }, null)]
    [InlineData(new[] { "101:5:5:3" }, new[] { "240001:100" }, null)]
    [InlineData(new string[] { }, new[] { "240002:5" }, "1")]
    [InlineData(new string[] { }, new[] { "240002:4" }, null)]
    [InlineData(new string[] { }, new[] { "240001:5", "240002:7" }, "2")]
    [InlineData(new[] { "101:5:4:1", "102:2:2:0" }, new[] { "240002:10" }, "2")]
    [InlineData(new[] { "101:5:4:1" }, new[] { "240001:10", "240002:5" }, "2")]
    public void TheHeroDot_CountsHeroesToRaise_AndHeroesThePiecesCanSummon(string[] owned, string[] pieces, string? shown)
    {
        Managers.HeroManager.Upsert([.. owned.Select(static (hero, i) => Hero(700 + i, hero))]);
        Managers.StackableManager.Upsert([.. pieces.Select(static (piece, i) => Piece(800 + i, piece))]);

        var menu = Registry.Open<MainDetailMenu>()!;

        // A null expectation means the dot is hidden; what the label then holds is left unchecked.
        Assert.Equal(shown is not null, menu.IsActive<Image>(MainDetailMenu.HeroDot));
        if (shown is not null)
        {
            Assert.Equal(shown, Text(menu, MainDetailMenu.HeroDotText));
        }
    }

    [Fact]
    public void TheHeroDotText_IsRewrittenOnlyWhenTheCountChanges_AndNoneHidesTheDot()
    {
        Managers.HeroManager.Upsert([Hero(700, "101:5:4:1")]);
        var menu = Registry.Open<MainDetailMenu>()!;
        // The marker text shows whether the label was written again: it survives only if the next
        // redraw leaves the label alone.
        menu.SetLabelText(MainDetailMenu.HeroDotText, "kept");

        // Level 6 leaves two skill points unspent instead of one, but it is still one hero, so the
        // count stays at 1.
        Managers.HeroManager.Upsert([Hero(700, "101:6:4:1")]);
        Publish();
        var sameCount = Text(menu, MainDetailMenu.HeroDotText);
        Managers.HeroManager.Upsert([Hero(701, "102:3:1:0")]);
        Publish();
        var twoHeroes = Text(menu, MainDetailMenu.HeroDotText);
        // Both heroes have now spent as many points as they have levels, and there are no pieces,
        // so the count drops to none.
        Managers.HeroManager.Upsert([Hero(700, "101:6:6:1"), Hero(701, "102:3:3:0")]);
        Publish();

        Assert.Equal(("kept", "2", false), (sameCount, twoHeroes, menu.IsActive<Image>(MainDetailMenu.HeroDot)));
    }

    /// <summary>
    /// A request lights the dot only if it is another member's, belongs to this alliance, was made
    /// after the player joined, is still running, has a free place and does not name the player as
    /// a helper. Apart from requests, a waiting applicant or a full donation count lights it.
    /// </summary>
    [Theory]
    [InlineData("no alliance", false)]
    [InlineData("quiet alliance", false)]
    [InlineData("applicant waiting", true)]
    [InlineData("help to give", true)]
    [InlineData("own help request", false)]
    [InlineData("help already given", false)]
    [InlineData("help full of helpers", false)]
    [InlineData("help timer ended", false)]
    [InlineData("help asked before joining", false)]
    [InlineData("help of another alliance", false)]
    [InlineData("donations full", true)]
    [InlineData("donations regained over time", true)]
    [InlineData("donations not yet regained", false)]
    public void TheAllianceDot_ShowsTheAlliancesCommonOrMemberRedDot(string state, bool lit)
    {
        var now = TimeHelper.UtcNow;
        var joined = now.AddDays(-2);
        // At most 3 donations, one regained each 60 minutes. From 2, an update 61 minutes ago
        // gives 3 and counts as full, while 59 minutes ago still gives 2.
        ImportAllianceSettings(("DonationMaxCount", 3), ("DonationCoolTime", 60));
        if (state != "no alliance")
        {
            // The other states start with 1 donation counted just now, well below 3, so that
            // donations cannot light the dot in their place.
            JoinAlliance(joined, donations: state switch
            {
                "donations full" => (3, now),
                "donations regained over time" => (2, now.AddMinutes(-61)),
                "donations not yet regained" => (2, now.AddMinutes(-59)),
                _ => (1, now),
            });
        }

        // This request can be helped as it stands, with one of two places taken. Each help case
        // below uses it unchanged or spoils a single condition.
        var help = new AllianceTimerHelpDataRecord
        {
            InstanceId = 60,
            AlliacneInstanceId = MyAlliance,
            UserInstanceId = Friend,
            CreateTime = now.AddHours(-1),
            TargetEndTime = now.AddHours(1),
            HelperJoinMax = 2,
            HelperUserInstanceIds = [Applicant],
        };
        switch (state)
        {
            // An applicant has a member record of grade R0 in the alliance, while the user record
            // still shows no alliance.
            case "applicant waiting":
                Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Applicant, AllianceInstanceId = 0 }]);
                Managers.AllianceMemberManager.Upsert([Member(42, Applicant, AllianceMemberGrade.R0, now)]);
                break;
            case "help to give":
                Managers.AllianceTimerHelpManager.Upsert([help]);
                break;
            case "own help request":
                help.UserInstanceId = Me;
                Managers.AllianceTimerHelpManager.Upsert([help]);
                break;
            case "help already given":
                help.HelperUserInstanceIds = [Me];
                Managers.AllianceTimerHelpManager.Upsert([help]);
                break;
            // Two helpers fill both places, and neither of them is the player.
            case "help full of helpers":
                help.HelperUserInstanceIds = [Applicant, 1004];
                Managers.AllianceTimerHelpManager.Upsert([help]);
                break;
            case "help timer ended":
                help.TargetEndTime = now.AddSeconds(-1);
                Managers.AllianceTimerHelpManager.Upsert([help]);
                break;
            // The request is still running but was made one minute before the player joined.
            case "help asked before joining":
                help.CreateTime = joined.AddMinutes(-1);
                Managers.AllianceTimerHelpManager.Upsert([help]);
                break;
            case "help of another alliance":
                help.AlliacneInstanceId = MyAlliance + 1;
                Managers.AllianceTimerHelpManager.Upsert([help]);
                break;
        }

        var menu = Registry.Open<MainDetailMenu>()!;

        Assert.Equal(lit, menu.IsActive<Image>(MainDetailMenu.AllianceDot));
        // The alliance dot carries no number. The state without an alliance is left out of this
        // check.
        Assert.True(state == "no alliance" || !menu.IsActive<TextLabel>(MainDetailMenu.AllianceDotText));
    }

    [Fact]
    public void TheHeroAndCardBookDots_CountTheLocalPlayersRecordsAlone_AfreshAtEachRedraw()
    {
        // The friend's hero has a skill point unspent, so if it were counted it would keep the dot
        // lit after the pieces fall below the summon cost.
        var othersHero = Hero(700, "101:5:4:1");
        othersHero.UserInstanceId = Friend;
        Managers.HeroManager.Upsert([othersHero]);
        Managers.UserTitleManager.Upsert([new UserTitleDataRecord { InstanceId = 33, DataKey = 7, UserInstanceId = Friend }]);
        // Ten pieces suffice to summon Selina, whom the player does not own although the friend
        // does, so the count is 1.
        Managers.StackableManager.Upsert([Piece(800, "240001:10")]);
        var menu = Registry.Open<MainDetailMenu>()!;
        var summonable = (menu.IsActive<Image>(MainDetailMenu.HeroDot), Text(menu, MainDetailMenu.HeroDotText), menu.IsActive<Image>(MainDetailMenu.CardBookDot));

        // Four pieces are one short of the summon cost. The dot must go out, which shows that the
        // count is not kept from the first drawing.
        Managers.StackableManager.Upsert([Piece(800, "240001:4")]);
        Publish();

        Assert.Equal((true, "1", false), summonable);
        Assert.False(menu.IsActive<Image>(MainDetailMenu.HeroDot));
    }

    /// <summary>
    /// The title is added under an open menu and then published, because the exemption of data keys
    /// 3 and 4 is applied on that path. Key 5 shows that other titles do light the dot.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TitlesThreeAndFour_NeverCarryTheNewMark_OnceTheyArePublished(long dataKey, bool lit)
    {
        var menu = Registry.Open<MainDetailMenu>()!;

        Managers.UserTitleManager.Upsert([new UserTitleDataRecord { InstanceId = 31, DataKey = dataKey, UserInstanceId = Me }]);
        Publish();

        Assert.Equal(lit, menu.IsActive<Image>(MainDetailMenu.CardBookDot));
    }

    /// <summary>
    /// The new mark is tracked by the title's instance id, not its data key: all titles here share
    /// key 7, and with only 31 seen, 32 still lights the dot.
    /// </summary>
    [Theory]
    [InlineData(new long[] { }, new long[] { }, false)]
    [InlineData(new long[] { 31 }, new long[] { }, true)]
    [InlineData(new long[] { 31 }, new long[] { 31 }, false)]
    [InlineData(new long[] { 31, 32 }, new long[] { 31 }, true)]
    public void TheCardBookDot_ShowsWhileATitleCarriesItsNewMark(long[] titles, long[] seen, bool lit)
    {
        Managers.UserTitleManager.Upsert([.. titles.Select(static iid => new UserTitleDataRecord { InstanceId = iid, DataKey = 7, UserInstanceId = Me })]);
        foreach (var iid in seen)
        {
            My.Profile!.SetNewCard(iid);
        }

        var menu = Registry.Open<MainDetailMenu>()!;

        Assert.Equal(lit, menu.IsActive<Image>(MainDetailMenu.CardBookDot));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAllianceButton_OpensTheAlliancesPanelInAnAllianceAndTheJoinOrFoundPopupOutside(bool member)
    {
        if (member)
        {
            JoinAlliance(TimeHelper.UtcNow.AddDays(-1), (0, TimeHelper.UtcNow));
            // Only the member row gets a HallOfAlliance, so the two rows differ in the building as
            // well as in membership.
            Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 4019, BuildingLevelType = BuildingLevelType.HallOfAlliance, Level = 1, UserInstanceId = Me }]);
        }

        Managers.Shout();
        var menu = Registry.Open<MainDetailMenu>()!;

        menu.Click(MainDetailMenu.AllianceButton);

        // Exactly one of the two windows may open, so each row also checks that the other one
        // stays closed.
        Assert.Equal(!member, Registry.IsVisible<AllianceInitialPopup>());
        Assert.Equal(member, Registry.IsVisible<AllianceCommon>());
    }

    [Fact]
    public void TheGachaButton_OpensTheGacha()
    {
        Registry.Open<MainDetailMenu>()!.Click(MainDetailMenu.GachaButton);

        Assert.True(Registry.IsVisible<GachaSelect>());
    }

    [Fact]
    public void TheCardBookButton_OpensTheCardBooksFrontPage()
    {
        Registry.Open<MainDetailMenu>()!.Click(MainDetailMenu.CardBookButton);

        Assert.True(Registry.IsVisible<CardBookSummary>());
    }

    [Fact]
    public void TheInventoryButton_PutsTheDotOut_AndOpensTheInventory()
    {
        // An item total the player has not seen yet lights the dot when the menu opens, which
        // gives the click something to put out.
        Managers.StackableManager.Upsert([Item(1, SelinaPiece, 2)]);
        var menu = Registry.Open<MainDetailMenu>()!;

        menu.Click(MainDetailMenu.InventoryButton);

        Assert.False(menu.IsActive<Image>(MainDetailMenu.InventoryDot));
        Assert.True(Registry.IsVisible<InventoryPopup>());
    }

    [Fact]
    public void TheCardBookButton_PutsTheDotOut()
    {
        // This title has not been marked as seen, so the dot is lit when the menu opens and the
        // click has to clear it.
        Managers.UserTitleManager.Upsert([new UserTitleDataRecord { InstanceId = 31, DataKey = 7, UserInstanceId = Me }]);
        var menu = Registry.Open<MainDetailMenu>()!;

        menu.Click(MainDetailMenu.CardBookButton);

        Assert.False(menu.IsActive<Image>(MainDetailMenu.CardBookDot));
    }

    /// <summary>
    /// Only the button that the quest's objective points to confirms the step. For quest 2 that is
    /// the inventory button, while the hero button leaves the step standing; for quest 6 neither
    /// button tried confirms it.
    /// </summary>
    [Theory]
    [InlineData(1, MainDetailMenu.AllianceButton, true)]
    [InlineData(1, MainDetailMenu.InventoryButton, false)]
    [InlineData(2, MainDetailMenu.InventoryButton, true)]
    [InlineData(2, MainDetailMenu.HeroButton, false)]
    [InlineData(3, MainDetailMenu.HeroButton, true)]
    [InlineData(4, MainDetailMenu.HeroButton, true)]
    [InlineData(5, MainDetailMenu.HeroButton, true)]
    [InlineData(5, MainDetailMenu.AllianceButton, false)]
    [InlineData(6, MainDetailMenu.HeroButton, false)]
    [InlineData(6, MainDetailMenu.QuestButton, false)]
    public void AButtonTheGuideLeadsThrough_ConfirmsTheMenusStep(int quest, string button, bool confirmed)
    {
        var guide = StartGuide(quest);
        var menu = Registry.Open<MainDetailMenu>()!;

        menu.Click(button);

        // A confirmed step is no longer shown by the guide, hence the negation.
        Assert.Equal(!confirmed, guide.IsShowIndicator(MainDetailMenu.IndicatorStep));
    }

    /// <summary>
    /// The mark needs both a matching objective and the menu as the current step. Quest 7 has the
    /// same objective as quest 2 but still stands at Barracks, so it marks nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, false)]
    [InlineData(2, false, false, true)]
    [InlineData(3, true, false, false)]
    [InlineData(4, true, false, false)]
    [InlineData(5, true, false, false)]
    [InlineData(6, false, false, false)]
    [InlineData(7, false, false, false)]
    public void TheGuidesMark_StandsOnTheButtonItsChainLeadsTo_WhileTheMenuIsItsStep(int quest, bool hero, bool alliance, bool itemUse)
    {
        StartGuide(quest);

        var menu = Registry.Open<MainDetailMenu>()!;

        Assert.Equal((hero, alliance, itemUse), Marks(menu));
    }

    [Fact]
    public void TheGuidesMarks_FollowTheStepBecomingShownAndConfirmed()
    {
        var guide = StartGuide(7);
        var menu = Registry.Open<MainDetailMenu>()!;

        // Confirming the first step moves the guide on to the menu step while the menu is already
        // open, so the mark has to appear without reopening it.
        guide.ConfirmIndicator("Barracks");
        _host.Step();
        var whenShown = Marks(menu);
        // This is the button the quest leads through, so the click confirms the step and the mark
        // must go.
        menu.Click(MainDetailMenu.InventoryButton);
        _host.Step();

        Assert.Equal(((false, false, true), (false, false, false)), (whenShown, Marks(menu)));
    }

    [Fact]
    public void TheHeroButton_HandsOnTheFirstHero_WhenNoneIsChosen()
    {
        // The first hero has the higher key, 102, so an order by key would hand on 701 instead.
        Managers.HeroManager.Upsert([Hero(700, "102:5:5:1"), Hero(701, "101:5:5:1")]);
        var menu = Registry.Open<MainDetailMenu>()!;

        menu.Click(MainDetailMenu.HeroButton);

        Assert.Equal(700, UiParameterContainer.Hero!.Record.InstanceId);
    }

    /// <summary>
    /// Quest 5 asks for a star upgrade: six pieces pay the 5 of hero 701 at class 0 but not the 10
    /// of hero 700 at class 1. Quest 4 names key 102 in its objective, which is hero 702. Quest 3
    /// has no HeroInfo step, so the first hero is handed on.
    /// </summary>
    [Theory]
    [InlineData(5, 701)]
    [InlineData(4, 702)]
    [InlineData(3, 700)]
    public void TheHeroButton_UnderTheHeroInfoStep_HandsOnTheHeroTheGuideAsksFor(int quest, long expected)
    {
        Managers.HeroManager.Upsert([Hero(700, "101:5:5:1"), Hero(701, "101:5:5:0"), Hero(702, "102:5:5:2")]);
        Managers.StackableManager.Upsert([Piece(800, "240001:6")]);
        StartGuide(quest);
        var menu = Registry.Open<MainDetailMenu>()!;

        menu.Click(MainDetailMenu.HeroButton);

        Assert.Equal(expected, UiParameterContainer.Hero!.Record.InstanceId);
    }

    /// <summary>
    /// The bubble needs castle level 3 or more, no current alliance and no earlier one. Each of the
    /// three false rows breaks just one of these.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, false)]
    [InlineData(3, false, false, true)]
    [InlineData(3, true, false, false)]
    [InlineData(3, false, true, false)]
    [InlineData(5, false, false, true)]
    public void TheAllianceBubble_StandsForACastleOfLevelThreeWithoutAnAlliance_UntilAFirstAlliance(int castleLevel, bool inAlliance, bool hadAlliance, bool shown)
    {
        _host.Items.SetCastleLevel(Me, castleLevel);
        // This setting is static, so each row writes it, also when the value is false.
        Configuration.UseFirstAlliance = hadAlliance;
        if (inAlliance)
        {
            JoinAlliance(TimeHelper.UtcNow, (0, TimeHelper.UtcNow));
        }

        var menu = Registry.Open<MainDetailMenu>()!;

        Assert.Equal(shown, menu.IsActive<object>(MainDetailMenu.AllianceGuide));
    }

    [Fact]
    public void TheAllianceBubble_OpensAtOnce_ClosesOnTheAllianceButton_AndOpensAgainEveryTwentySeconds()
    {
        _host.Items.SetCastleLevel(Me, 3);
        var menu = Registry.Open<MainDetailMenu>()!;
        _host.Step();
        var atOnce = GuideState(menu);

        // The click closes the bubble but does not end it, because the player still has no
        // alliance.
        menu.Click(MainDetailMenu.AllianceButton);
        _host.Step();
        var afterClick = GuideState(menu);
        // Nineteen seconds fall just short of the interval, and the next 1.5 seconds carry it past
        // twenty.
        RunFor(19f);
        var before = GuideState(menu);
        RunFor(1.5f);
        var again = GuideState(menu);
        menu.Click(MainDetailMenu.AllianceButton);
        // The bubble reopened shortly before the second click, so the twenty seconds run from that
        // opening and not from the click: 18 seconds are too few, 19.5 are enough.
        RunFor(18f);
        var beforeTheNext = GuideState(menu);
        RunFor(1.5f);

        Assert.Equal(
            ((true, true), (false, false), (false, false), (true, true), (false, false), (true, true)),
            (atOnce, afterClick, before, again, beforeTheNext, GuideState(menu)));
    }

    [Fact]
    public void JoiningAnAllianceFromLevelThree_EndsTheBubbleForGood_EvenAfterLeaving()
    {
        _host.Items.SetCastleLevel(Me, 3);
        var menu = Registry.Open<MainDetailMenu>()!;

        // The menu is already open, so the joining is noticed on the redraw. That redraw must hide
        // the bubble and also record the first alliance in Configuration.
        JoinAlliance(TimeHelper.UtcNow, (0, TimeHelper.UtcNow));
        Publish();
        var joined = (menu.IsActive<object>(MainDetailMenu.AllianceGuide), Configuration.UseFirstAlliance);
        // Alliance id 0 puts the player outside an alliance again, which would bring the bubble
        // back if the first one had not been recorded.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", AllianceInstanceId = 0 }]);
        Publish();
        // This is longer than the twenty-second interval, so a timer left running would have
        // reopened the bubble by now.
        RunFor(25f);
        // A new menu starts without the old one's state, so the bubble can stay away only through
        // the recorded setting.
        Registry.Close<MainDetailMenu>();
        menu = Registry.Open<MainDetailMenu>()!;

        Assert.Equal(((false, true), false), (joined, menu.IsActive<object>(MainDetailMenu.AllianceGuide)));
    }

    [Fact]
    public void WithoutALocalPlayer_TheMenuDoesNotOpen()
    {
        // User id 0 stands for no local player; the menu then refuses to open and the registry
        // returns null.
        My.SetComplete(0);

        Assert.Null(Registry.Open<MainDetailMenu>());
    }

    /// <summary>
    /// The steps become string elements in the order given, and the guide walks through them in
    /// that order.
    /// </summary>
    private static string Quest(long key, string objective, params string[] steps) => Row<MainQuestData>(
        ("Key", key), ("ObjectiveUri", objective), ("GoalValue", 1), ("Indicator", string.Concat(steps.Select(static step => $"<string>{step}</string>"))));

    /// <summary>A hero record written "unit:level:consumed skill points:star class".</summary>
    private static HeroDataRecord Hero(long iid, string hero)
    {
        // All four fields must be present and whole numbers; a shorter or malformed text throws
        // here instead of giving a half-filled hero.
        var parts = hero.Split(':').Select(int.Parse).ToArray();
        return new HeroDataRecord { InstanceId = iid, UserInstanceId = Me, Key = parts[0], Level = parts[1], ConsumedSp = parts[2], StarClass = parts[3] };
    }

    /// <summary>A piece item written "item key:quantity".</summary>
    private static StackableDataRecord Piece(long iid, string piece)
    {
        var parts = piece.Split(':').Select(long.Parse).ToArray();
        return Item(iid, parts[0], parts[1]);
    }

    /// <summary>
    /// Donations default to zero and their time to the lowest date, which serves members whose
    /// donations a test does not look at.
    /// </summary>
    private static AllianceMemberDataRecord Member(long iid, long uid, AllianceMemberGrade grade, DateTime joined, int donations = 0, DateTime donationsCounted = default) => new()
    {
        InstanceId = iid,
        UserInstanceId = uid,
        AllianceInstanceId = MyAlliance,
        AllianceMemberGrade = grade,
        CreateTime = joined,
        DonationCount = donations,
        LastDonationCountUpdateTime = donationsCounted,
    };

    private static string Text(MainDetailMenu menu, string name) => menu.Find<TextLabel>(name)!.Text;

    private static (bool Hero, bool Alliance, bool ItemUse) Marks(MainDetailMenu menu) => (
        menu.IsActive<Image>(MainDetailMenu.HeroEmphasis),
        menu.IsActive<Image>(MainDetailMenu.AllianceEmphasis),
        menu.IsActive<Image>(MainDetailMenu.ItemUseEmphasis));

    /// <summary>
    /// Reads the animator's state and the bubble image separately, so a test notices if the
    /// animation and what is on screen disagree.
    /// </summary>
    private static (bool Open, bool BubbleShown) GuideState(MainDetailMenu menu)
    {
        var animator = menu.Find<Animator>(MainDetailMenu.AllianceGuide)!;
        return (animator.GetCurrentAnimatorStateInfo(0).IsName(HudMenuTemplates.GuideOpenState), menu.IsActive<Image>(HudMenuTemplates.GuideBubble));
    }

    /// <summary>
    /// Puts the player (R1) and a friend (R5) into the alliance, the friend thirty days earlier.
    /// Nothing is published here: the caller opens the menu afterwards, or calls Publish if it is
    /// already open.
    /// </summary>
    private void JoinAlliance(DateTime joined, (int Count, DateTime CountedAt) donations)
    {
        Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Me, NickName = "tester", AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = Friend, AllianceInstanceId = MyAlliance }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, Name = "Wardens" }]);
        Managers.AllianceMemberManager.Upsert([
            Member(40, Me, AllianceMemberGrade.R1, joined, donations.Count, donations.CountedAt),
            Member(41, Friend, AllianceMemberGrade.R5, joined.AddDays(-30))]);
    }

    /// <summary>
    /// The quest record gets instance id 90 plus the key, and the guide is built from the record
    /// looked up in the manager. Call this before opening the menu to have the marks present at its
    /// first drawing.
    /// </summary>
    private IndicatorSystem StartGuide(int questKey)
    {
        var guide = IndicatorSystem.Instance!;
        Managers.MainQuestManager.Upsert([new MainQuestDataRecord { InstanceId = 90 + questKey, DataKey = questKey, UserInstanceId = Me }]);
        guide.CreateIndicator(Managers.MainQuestManager.FindByInstanceId(90 + questKey)!);
        return guide;
    }

    /// <summary>
    /// Feeds the settings in as XML bytes, one name and value per row, through the import of the
    /// shared settings cache.
    /// </summary>
    private static void ImportAllianceSettings(params (string Name, double Value)[] rows) =>
        DataManager.Instance!.SettingsDataCaches.BaseAllianceSettings.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfBaseAllianceSettingsData>"
            + string.Concat(rows.Select(static row => $"<BaseAllianceSettingsData><Name>{row.Name}</Name><Value>{row.Value}</Value></BaseAllianceSettingsData>"))
            + "</ArrayOfBaseAllianceSettingsData>"));

    /// <summary>
    /// Shout announces the manager changes, and the stepped frame gives the open menu time to
    /// redraw; checks made before both would read the old state.
    /// </summary>
    private void Publish()
    {
        Managers.Shout();
        _host.Step();
    }

    /// <summary>
    /// Lets host time pass for what waits on a timer, such as the inventory dot's delay and the
    /// bubble's interval.
    /// </summary>
    private void RunFor(float seconds) => _host.Items.Model.Client.Host.RunFor(seconds);
}
