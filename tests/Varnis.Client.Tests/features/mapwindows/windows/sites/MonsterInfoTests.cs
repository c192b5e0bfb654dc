/*
 * Drives the monster window through the real selection path on a field scene with three monster
 * levels. Most tests call Show, which puts a monster near the castle and waits for its view, and
 * then Open, which selects it and waits for the window; Win builds on both and ends with the
 * monster's bubble showing. Windows are looked up by the monster's view, so the view must exist
 * before a window can be found. The drop list and the panel side are checked through static
 * methods of MonsterInfo, without a window. The constructor sets up a fresh game for each case and
 * Dispose ends it.
 */
using Engine.Objects;
using Engine.UI;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.Components;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows.Sites;

/// <summary>
/// The monster information window over a monster of the map beside the player's castle: which of attack and search it
/// offers for the player's hunting level, what it lists as drops, when other windows' clicks shut it, and the monster's
/// speech bubble after a win.
/// </summary>
public sealed class MonsterInfoTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private static readonly Hex Home = new(200, 200);
    private readonly GameHost _game = new();

    public MonsterInfoTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        // Keys 1 to 3 double as levels, with powers 20,000, 40,000 and 60,000, so a test picks a
        // level by its key and the strongest power is known for the bars.
        Import(tables.MonsterSquad, [.. Enumerable.Range(1, 3).Select(static level => $"<MonsterSquadData><Key>{level}</Key><DisplayLevel>{level}</DisplayLevel><DisplayPower>{level * 20_000}</DisplayPower><ActionPointCost>6</ActionPointCost></MonsterSquadData>")]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, NickName = "Me" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = Home, Level = 5 }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        // Waits for the spawner as well as the scene, since Show and Open dereference it without a
        // null check of their own.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene && Spawner is not null));
        FieldCameraBehaviour.MoveImmediately(Home.World3D.ToEngineForm());
        // The result is not asserted: this only gives the camera up to 20 to settle on the castle.
        _game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == Home, 20);
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    /// <summary>
    /// Looked up afresh at each use, and null as long as the scene holds no KingdomEntitySpawner.
    /// </summary>
    private static MonsterSquadSpawner? Spawner => SceneObject.FindFirstOfType<KingdomEntitySpawner>()?.MonsterSquad;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// The huntable level is one above the highest kill, and 1 with no kill at all: a kill of 1
    /// allows level 2 but not 3.
    /// </summary>
    public static TheoryData<long?, long, bool> HuntCases => new()
    {
        // highest monster killed, the shown monster's key (its level), attack offered
        { null, 1, true },
        { null, 2, false },
        { 1, 2, true },
        { 1, 3, false },
    };

    [Theory]
    [MemberData(nameof(HuntCases))]
    public void A_monster_up_to_the_huntable_level_is_offered_to_attack_and_a_stronger_one_to_search_with_the_tip_in_red(long? killed, long key, bool attack)
    {
        if (killed is { } kill)
        {
            // The killed level travels as text in Value, written with the invariant culture; Count
            // stays 1. Without this row the player counts as having killed nothing.
            Managers.StatisticsManager.Upsert([new StatisticsDataRecord { InstanceId = 91, UserInstanceId = Me, Type = StatisticsType.MonsterKill, Value = kill.ToString(System.Globalization.CultureInfo.InvariantCulture), Count = 1 }]);
        }

        var info = Open(Show(key));

        Assert.Equal(attack, info.Find(MonsterInfo.AttackButton)!.ActiveSelf);
        Assert.Equal(!attack, info.Find(MonsterInfo.SearchButton)!.ActiveSelf);

        // The hunting-level tip warns only beside the search; beside the attack it is a plain note.
        Assert.Equal(attack ? UiLook.MutedText : UiLook.Decrease, info.Find<TextLabel>(MonsterInfo.SearchTipText)!.Color);
    }

    [Fact]
    public void The_window_shows_the_monster_and_describes_it_to_the_march_window_as_it_stood_when_opened()
    {
        var monster = Show(1);
        var info = Open(monster);

        Assert.Equal("Lv.1 " + monster.DisplayName, info.Find<TextLabel>(MonsterInfo.TitleText)!.Text);
        Assert.Equal(monster.Data.DisplayPower.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), info.Find<TextLabel>(MonsterInfo.PowerText)!.Text);
        // The description has to carry the window itself as its builder, because the caller goes
        // back to it, as with EnsureTargetHex below.
        var described = info.GetHeroSqaudBuilderDisplayInfo();
        Assert.Same(info, described.iBuilder);
        Assert.Equal(monster.DisplayName, described.Title);
        Assert.Equal(monster.Hex, info.Find<BaseCoordinateLink>(MonsterInfo.CoordinateLink)!.Current);
        Assert.True(info.EnsureTargetHex(monster.Hex));
        // One tile beside the monster is already refused, so the target must match its hex
        // exactly.
        Assert.False(info.EnsureTargetHex(monster.Hex + new Hex(1, 0)));
    }

    // Powers 20,000, 40,000 and 60,000: the bars of the weakest, the middle and the strongest, on ranges of 2400 and 2800.
    [Theory]
    [InlineData(1, 800f, 2800f / 3f)]
    [InlineData(2, 1600f, 5600f / 3f)]
    [InlineData(3, 2400f, 2800f)]
    public void The_bars_tell_the_monsters_power_beside_the_strongest_monster(long key, float attack, float defenseAndHealth)
    {
        // Each bar is its range times the monster's power over the strongest power. For key 2 that
        // is 40,000 / 60,000 of 2400, or 1600, for attack, and the same share of 2800, about
        // 1866.67, for defense and life.
        var info = Open(Show(key));

        Assert.Equal(attack, Value(MonsterInfo.AttackSlider), 2);
        Assert.Equal(defenseAndHealth, Value(MonsterInfo.DefenseSlider), 2);
        Assert.Equal(defenseAndHealth, Value(MonsterInfo.LifeSlider), 2);

        float Value(string slider) => info.Find<Engine.UI.Controls.Slider>(slider)!.Value;
    }

    [Fact]
    public void The_time_tip_opens_from_its_button_and_closes_from_either()
    {
        var info = Open(Show(1));
        // TipButton is the tip itself as well as the button that closes it, so its active state
        // tells whether the tip is open.
        Assert.False(info.Find(MonsterInfo.TipButton)!.ActiveSelf);

        info.Click(MonsterInfo.AttackTimeTipButton);
        Assert.True(info.Find(MonsterInfo.TipButton)!.ActiveSelf);

        info.Click(MonsterInfo.TipButton);
        Assert.False(info.Find(MonsterInfo.TipButton)!.ActiveSelf);
    }

    [Fact]
    public void A_search_from_a_too_strong_monster_goes_to_a_huntable_one_and_opens_its_window()
    {
        // With no kill recorded only level 1 is huntable, so this monster, on the opposite side of
        // the castle, is the one the search can choose. It has InstanceId 2 because Show takes 1.
        Managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 2, DataKey = 1, Hex = Home + new Hex(-4, -3), ExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
        var strong = Show(2);
        var info = Open(strong);

        var huntable = Managers.MonsterSquadManager.FindByInstanceId(2)!;
        info.Click(MonsterInfo.SearchButton);

        // The huntable monster's view may not be there yet, so the condition first looks for the
        // view and only then for a window over it.
        Assert.True(_game.RunUntil(() => Spawner!.Container.Find(huntable) is { } view && Windows.IsVisible<MonsterInfo>(view), 120), "no window over the huntable monster");
        Assert.Same(huntable, KingdomObjectSelectionHelper.LastSelectedMonsterSquad);
        Assert.False(Windows.IsVisible<MonsterInfo>(Spawner!.Container.Find(strong)));
    }

    [Fact]
    public void Drops_list_troops_before_items_and_items_of_lower_rarity_first_leaving_out_empty_rows()
    {
        var tables = DataManager.Instance!.DataCaches;
        // Set 70 leads to random sets 71 and 72, but the module for 72 has quantity 0, so the gem
        // of row 6 must not appear.
        Import(tables.RewardModule, "<RewardModuleData><Key>1</Key><SetId>70</SetId><RewardRandomSetId>71</RewardRandomSetId><Quantity>1</Quantity></RewardModuleData>",
            "<RewardModuleData><Key>2</Key><SetId>70</SetId><RewardRandomSetId>72</RewardRandomSetId><Quantity>0</Quantity></RewardModuleData>");
        Import(tables.Stackable, "<StackableData><Key>801</Key><Rarity>Rare</Rarity></StackableData>", "<StackableData><Key>802</Key><Rarity>Uncommon</Rarity></StackableData>");
        Import(
            tables.RewardRandom,
            "<RewardRandomData><Key>1</Key><SetId>71</SetId><Type>Stackable</Type><RewardId>801</RewardId><Quantity>1</Quantity></RewardRandomData>",
            "<RewardRandomData><Key>2</Key><SetId>71</SetId><Type>Troop</Type><RewardId>1</RewardId><Quantity>5</Quantity></RewardRandomData>",
            "<RewardRandomData><Key>3</Key><SetId>71</SetId><Type>Stackable</Type><RewardId>802</RewardId><Quantity>2</Quantity></RewardRandomData>",
            "<RewardRandomData><Key>4</Key><SetId>71</SetId><Type>Point</Type><RewardId>10001</RewardId><Quantity>0</Quantity></RewardRandomData>",
            "<RewardRandomData><Key>5</Key><SetId>71</SetId><Type>None</Type><RewardId>0</RewardId><Quantity>1</Quantity></RewardRandomData>",
            "<RewardRandomData><Key>6</Key><SetId>72</SetId><Type>Gem</Type><RewardId>1</RewardId><Quantity>1</Quantity></RewardRandomData>");

        // In set 71, row 4 falls out for its quantity of 0 and row 5 for its type None. The troop,
        // row 2, comes first, then the uncommon item, row 3, then the rare one, row 1. Set 99 has
        // no module and gives an empty list.
        Assert.Equal([2L, 3L, 1L], MonsterInfo.Rewards(70).Select(static row => row.Key));
        Assert.Empty(MonsterInfo.Rewards(99));
    }

    public static TheoryData<Type, bool> OtherClicks => new()
    {
        // the window whose button was clicked, this window stays open
        { typeof(NoticePopup), true },
        { typeof(MonsterInfo), true },
        { typeof(Tooltip), false },
    };

    [Theory]
    [MemberData(nameof(OtherClicks))]
    public void A_click_in_another_window_shuts_the_window_and_lets_the_monster_go_unless_it_is_a_notice_or_another_monster(Type other, bool stays)
    {
        var monster = Show(1);
        var info = Open(monster);
        // Only the type of the clicked window matters here, so a bare component is enough and
        // nothing is opened. In the MonsterInfo case it is a second instance, not the window under
        // test.
        var window = (UiBehaviour)new SceneObject("other").AddComponent(other);

        info.OtherClick(window, "sys_any_btn");

        Assert.Equal(stays, Windows.IsVisible<MonsterInfo>(info.Buddy));
        // Closing must also drop the selection, so both checks follow the same flag.
        Assert.Equal(stays, KingdomObjectSelectionHelper.LastSelectedMonsterSquad == monster);
    }

    /// <summary>
    /// A monster exactly at the centre, 250 against 250, is treated like one below it and gives 0
    /// and no tail; only a greater position gives 1 and a tail.
    /// </summary>
    [Theory]
    [InlineData(10f, 250f, 0f, false)]
    [InlineData(250f, 250f, 0f, false)]
    [InlineData(300f, 250f, 1f, true)]
    public void The_panel_stands_on_the_side_of_the_screen_away_from_the_monster(float monster, float centre, float horizontal, bool tail) =>
        Assert.Equal((horizontal, tail), MonsterInfo.Side(monster, centre));

    [Fact]
    public void A_monster_that_beats_a_march_closes_the_window_and_talks_for_three_seconds()
    {
        var view = Win();

        // At 2 seconds the bubble must still stand; another 1.1 brings the total past 3, and one
        // more step runs before it is checked to be gone.
        _game.Host.Step(2f);
        Assert.True(Windows.IsVisible<MonsterTalk>(view));
        _game.Host.Step(1.1f);
        _game.Host.Step();
        Assert.False(Windows.IsVisible<MonsterTalk>(view));
    }

    [Fact]
    public void A_tap_on_the_monsters_bubble_ends_it_early_as_a_march_leaders_bubble_does()
    {
        var view = Win();

        // The bubble's background is found under the name that TroopTalk defines, so renaming it
        // there affects this window too.
        Windows.Find<MonsterTalk>(view)!.Click(TroopTalk.Background);

        Assert.False(Windows.IsVisible<MonsterTalk>(view));
    }

    [Fact]
    public void A_secret_operation_monster_wears_a_hover_icon_whose_tap_selects_it()
    {
        var monster = Show(1, mission: true);
        var view = Spawner!.Container.Find(monster)!;
        var icon = Windows.Find<FieldHoverIcon>(view);
        // The icon shows without any selection; the tap is what selects the monster and opens its
        // window.
        Assert.True(Windows.IsVisible<FieldHoverIcon>(view));

        icon!.Click(FieldHoverIcon.HoverButton);

        Assert.Same(monster, KingdomObjectSelectionHelper.LastSelectedMonsterSquad);
        Assert.True(Windows.IsVisible<MonsterInfo>(view));
    }

    /// <summary>
    /// Opens the window before the win so that its closing is really tested, then returns the view,
    /// by which callers find the bubble. One step is enough for the window to give way to the
    /// bubble.
    /// </summary>
    private MonsterSquadBehaviour Win()
    {
        var monster = Show(1);
        Open(monster);
        var view = Spawner!.Container.Find(monster)!;

        monster.ScheduleCenter.Win();
        _game.Host.Step();

        Assert.False(Windows.IsVisible<MonsterInfo>(view));
        Assert.True(Windows.IsVisible<MonsterTalk>(view));
        return view;
    }

    [Fact]
    public void A_monster_with_a_first_appearance_plays_its_video_before_the_first_march_window_only()
    {
        // Key 4 is a level 1 monster, huntable without a kill, and the row with FirstAppearMovie
        // set.
        Import(DataManager.Instance!.DataCaches.MonsterSquad, "<MonsterSquadData><Key>4</Key><DisplayLevel>1</DisplayLevel><FirstAppearMovie>true</FirstAppearMovie></MonsterSquadData>");
        var monster = Show(4);
        var info = Open(monster);

        info.OpenWarPrepareWindow();
        Assert.IsType<HeroSquadBuilderPopupOpenerAfterVideo>(CommandSystem.Instance!.ActiveCommand);
        // The flag's name ends in the monster's data key, so the video is remembered per kind of
        // monster. It is set as soon as the first call returns, with no frame run in between.
        Assert.True(My.Profile!.GetKeyFlag(MonsterInfo.VideoSeenKey + "4"));
        Assert.Same(monster, UiParameterContainer.MonsterSquad);

        info.OpenWarPrepareWindow();
        Assert.True(_game.RunUntil(() => Windows.IsVisible<HeroSquadBuilderPopup>()), "no march window");
    }

    /// <summary>
    /// Puts the monster at (204, 203) with InstanceId 1 and returns once its view has spawned. A
    /// second call in one test would overwrite the first monster's record.
    /// </summary>
    private MonsterSquad Show(long key, bool mission = false)
    {
        Managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 1, DataKey = key, Hex = Home + new Hex(4, 3), ExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
        var monster = Managers.MonsterSquadManager.FindByInstanceId(1)!;
        if (mission)
        {
            // The mission is attached before Shout and the wait for the view, so it is in place by
            // the time callers look for the hover icon.
            monster.SecretOperationMissionCenter.SetSecretOperationMission(new SecretOperationMission(new SecretOperationMissionDataRecord { InstanceId = 5, ExpireTime = TimeHelper.UtcNow.AddHours(1) }, null));
        }

        Managers.Shout();
        Assert.True(_game.RunUntil(() => Spawner!.Container.Find(monster) is not null, 20));
        return monster;
    }

    /// <summary>
    /// Needs a monster whose view is already spawned, as Show leaves it, because the window is both
    /// awaited and returned by that view.
    /// </summary>
    private MonsterInfo Open(MonsterSquad monster)
    {
        KingdomObjectSelectionHelper.Select(monster);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<MonsterInfo>(Spawner!.Container.Find(monster)), 10), "the window did not open");
        return Windows.Find<MonsterInfo>(Spawner!.Container.Find(monster))!;
    }

    /// <summary>
    /// Wraps the rows in an ArrayOf element named after T, so each row's own element must carry the
    /// same type name, such as MonsterSquadData.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));
}
