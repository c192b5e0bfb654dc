/*
 * Drives the map's tactics menu through its own controls and reads the outcome from the windows on
 * screen and from the requests the loopback server received. The constructor loads a small item
 * table, builds placeholders from it, gives the player a castle and moves to the field sub scene,
 * where each test then opens what it needs. Tap picks an item row, ShownList finds the variants it
 * opened, and Requests with Describe turn the traffic into short text to compare. Two tests go
 * back to the city for its button and its menu.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>The kingdom map's tactics menu against a loopback server: its item rows, their variants and what a tap on one sends.</summary>
public sealed class FieldTacticsMenuTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    /// <summary>
    /// Requests keeps only these packets, so the host's other traffic does not disturb the checks;
    /// a tactics packet not named here would go unseen.
    /// </summary>
    private static readonly string[] TacticsPackets = [nameof(CastleShield), nameof(CastleShieldImmediately), nameof(ReconnaissanceAvoid), nameof(ReconnaissanceAvoidImmediately), nameof(AllHeroSquadWithdrawImmediately)];

    private readonly GameHost _game = new();

    public FieldTacticsMenuTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        // Three shields and two scout blocks, in this order: the tests count on these numbers,
        // prices and positions. The rows must be in the table before the placeholders are built
        // from it.
        Import(
            tables.Stackable,
            Row(321001, "ShieldCastle", 100),
            Row(321002, "ShieldCastle", 250),
            Row(321003, "ShieldCastle", 600),
            Row(320001, "PreventScout", 50),
            Row(320002, "PreventScout", 150));
        // Items not held stand as placeholders made from the table.
        _game.Game.Managers.BuildDummies();
        _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me }]);
        // The change of sub scene takes time, so the constructor waits for it to arrive before a
        // test opens a map window.
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    [Fact]
    public void TappingAnItem_ShowsItsVariants_TappingTheOtherMovesThere_AndTappingItAgainHidesThem()
    {
        var menu = Windows.Open<FieldTacticsMenu>()!;

        Tap(menu, StackableEffecType.ShieldCastle);
        Assert.Equal((true, StackableEffecType.ShieldCastle, 3), (Shown(menu, TacticsMenuContent.DetailArea), ShownList(menu)?.Stackable?.Type, ShownList(menu)?.AllItems.Count));

        Tap(menu, StackableEffecType.PreventScout);
        Assert.Equal((StackableEffecType.PreventScout, 2), (ShownList(menu)?.Stackable?.Type, ShownList(menu)?.AllItems.Count));
        // The rows stand with the shield first and the scout block second, so this says the mark
        // moved from one to the other.
        Assert.Equal([false, true], menu.TacticsItems.Select(static row => row.Selected));

        Tap(menu, StackableEffecType.PreventScout);
        Assert.Null(ShownList(menu));
        Assert.Equal([false, false], menu.TacticsItems.Select(static row => row.Selected));
    }

    [Fact]
    public void A_variant_not_held_shows_its_gold_price_and_one_held_its_count()
    {
        // Only the middle shield is held, so its neighbours must keep their prices of 100 and 600
        // while it shows x2 without the gold image.
        _game.Game.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 9001, Key = 321002, Quantity = 2, UserInstanceId = Me }]);
        var menu = Windows.Open<FieldTacticsMenu>()!;

        Tap(menu, StackableEffecType.ShieldCastle);

        var rows = ShownList(menu)!.AllItems;
        Assert.Equal(
            [(true, "100"), (false, "x2"), (true, "600")],
            rows.Select(static row => (Shown(row, TacticsSublistItem.GoldImage), row.Find<Engine.UI.TextLabel>(TacticsSublistItem.GoldText)!.Text)));
    }

    // The variants stand against the menu's left edge, their top level with the tapped entry's, over nothing of the menu.
    [Theory]
    [InlineData(StackableEffecType.ShieldCastle)]
    [InlineData(StackableEffecType.PreventScout)]
    public void TheVariants_StandBesideTheTappedEntry_LevelWithItsTop(StackableEffecType kind)
    {
        var menu = Windows.Open<FieldTacticsMenu>()!;
        // The condition is never true, so the host simply runs out the limit of 1, giving the
        // layout time before any rectangle is read.
        _game.RunUntil(static () => false, 1);

        Tap(menu, kind);
        _game.RunUntil(static () => false, 1);

        var area = menu.Find<Engine.UI.RectTransform>(TacticsMenuContent.DetailArea)!.GetScreenRect();
        var frame = menu.Find<Engine.UI.RectTransform>("sys_frame")!.GetScreenRect();
        var row = menu.TacticsItems.Single(r => r.Stackable?.Type == kind).GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
        // The gap runs from the variants' right edge to the menu's left edge; below 0 they would
        // overlap the menu, above 16 they would stand apart from it.
        Assert.InRange(frame.XMin - area.XMax, 0f, 16f);
        Assert.InRange(Math.Abs(area.YMax - row.YMax), 0f, 2f);
    }

    public static TheoryData<StackableEffecType, string> ItemNames => new()
    {
        { StackableEffecType.PreventScout, "$str_ui_item_block" },
        { StackableEffecType.ShieldCastle, "$str_ui_item_protect" },
        { StackableEffecType.Withdraw, "$str_ui_nonexist" },
    };

    /// <summary>
    /// Withdraw has no name of its own here and gets the fallback key.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemNames))]
    public void An_entry_is_named_by_its_kind(StackableEffecType kind, string key) => Assert.Equal(key, TacticsItem.GetItemName(kind));

    [Fact]
    public void The_back_key_closes_the_menu_and_asks_nothing()
    {
        Windows.Open<FieldTacticsMenu>();
        var input = Engine.Inputs.InputState.Of(_game.Host.Instance);

        // The key is held while the host runs and released only afterwards, so the press is there
        // to be seen.
        input.PressKey(Engine.Inputs.Key.Escape);
        _game.RunUntil(static () => false, 1);
        input.ReleaseKey(Engine.Inputs.Key.Escape);

        Assert.True(_game.RunUntil(() => !Windows.IsVisible<FieldTacticsMenu>()), "the menu stayed open");
        Assert.False(Windows.IsVisible<OkMessage>(), "the back key asked to quit");
    }

    /// <summary>
    /// The prices decide the cases: 1,000 gold covers the shield at 250 and the scout block at 50,
    /// while 100 gold falls short of the shield at 600.
    /// </summary>
    public static TheoryData<long, string, int, string?> Uses => new()
    {
        // gold, variant's kind (shield or scout), variant index, what goes out
        { 1000, "shield", 1, "CastleShieldImmediately 321002" },
        { 1000, "scout", 0, "ReconnaissanceAvoidImmediately 320001" },
        // Too little gold for a variant not held: nothing is sent.
        { 100, "shield", 2, null },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void AVariantNotHeld_IsBoughtForGold_AndTheNoticeWaitsForTheReply(long gold, string kind, int index, string? sent)
    {
        _game.Game.Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 5001, Key = 10000, Quantity = gold, UserInstanceId = Me }]);
        var menu = Windows.Open<FieldTacticsMenu>()!;
        Tap(menu, kind == "shield" ? StackableEffecType.ShieldCastle : StackableEffecType.PreventScout);

        ShownList(menu)!.AllItems[index].Click(TacticsSublistItem.VariantButton);

        if (sent is null)
        {
            // The gold shortage dialog opens, and nothing goes out.
            Assert.True(Windows.IsVisible<GoldShortagePopup>());
            // Runs on for a while so that a packet sent late would still be caught by the empty
            // check.
            _game.RunUntil(() => false, 5);
            Assert.Empty(Requests());
            return;
        }

        // The used notice waits for the server's answer.
        Assert.False(Windows.IsVisible<NoticeMessage>());
        Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticeMessage>()));
        // Single also fails when the tap sends two tactics packets, so a double purchase would
        // show here.
        Assert.Equal(sent, Describe(Assert.Single(Requests())));
    }

    // The tactics buttons lead to the lord skill popup; no control of the game opens either tactics menu.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachTacticsButton_OpensTheLordSkillPopup_AndClosesItWhenOpen(bool inTheCity)
    {
        // The constructor leaves the game on the map, so the city case has to travel back first.
        if (inTheCity)
        {
            _game.Scenes.Current!.Active<LobbySubScene>();
            Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is LobbySubScene));
        }

        // Both buttons are clicked by the same control name below, so the city's button has to
        // keep the name the map's button uses.
        UiBehaviour button = inTheCity ? Windows.Open<LobbyTacticsButton>()! : Windows.Open<FieldTacticsButton>()!;

        button.Click(FieldTacticsButton.Button);
        Assert.True(Windows.IsVisible<LordSkillPopup>(), "the lord skill popup did not open");
        Assert.False(Windows.IsVisible<FieldTacticsMenu>() || Windows.IsVisible<LobbyTacticsMenu>(), "a tactics menu opened");

        button.Click(FieldTacticsButton.Button);
        Assert.False(Windows.IsVisible<LordSkillPopup>(), "the lord skill popup stayed open");

        button.Click(FieldTacticsButton.Button);
        Assert.True(Windows.IsVisible<LordSkillPopup>(), "the lord skill popup did not open again");
    }

    [Fact]
    public void TheCitysMenu_DeclinesToOpen_AndSaysItIsNotReady()
    {
        _game.Scenes.Current!.Active<LobbySubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is LobbySubScene));
        // Cleared first, since the key is static and an old value could pass for the menu's own
        // message.
        UiParameterContainer.LocaleStringKey = null;

        Assert.Null(Windows.Open<LobbyTacticsMenu>());

        Assert.False(Windows.IsVisible<LobbyTacticsMenu>());
        Assert.Equal("$str_content_not_ready", UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void TheRecall_WithNoMarchOut_SendsNothing()
    {
        var menu = Windows.Open<FieldTacticsMenu>()!;

        // The recall is the skill at index 0. It answers with a notice at once, and the run that
        // follows shows that no packet comes after it.
        menu.TacticsSkills[0].Click(TacticsSkill.SkillButton);

        Assert.True(Windows.IsVisible<NoticeMessage>());
        _game.RunUntil(() => false, 5);
        Assert.Empty(Requests());
    }

    private static bool Shown(UiControlBehaviour window, string name) => window.Find<Engine.UI.RectTransform>(name)!.SceneObject.ActiveSelf;

    /// <summary>
    /// Single makes the tap fail when a kind has no row or more than one.
    /// </summary>
    private static void Tap(FieldTacticsMenu menu, StackableEffecType kind) =>
        menu.TacticsItems.Single(row => row.Stackable?.Type == kind).Click(TacticsItem.ItemButton);

    /// <summary>
    /// Gives null when no variants are open and throws when two lists are active, so each use also
    /// checks that at most one is open.
    /// </summary>
    private static TacticsSublist? ShownList(FieldTacticsMenu menu) => menu.TacticsSubListItems.SingleOrDefault(static list => list.SceneObject.ActiveSelf);

    /// <summary>
    /// The two gold purchases carry their item key, as in "CastleShieldImmediately 321002"; other
    /// packets give their bare name, which is enough to show a wrong one in a failure.
    /// </summary>
    private static string Describe(Packet packet) => packet switch
    {
        CastleShieldImmediately p => nameof(CastleShieldImmediately) + " " + p.StackableDataKey,
        ReconnaissanceAvoidImmediately p => nameof(ReconnaissanceAvoidImmediately) + " " + p.StackableDataKey,
        _ => packet.GetType().Name,
    };

    private static string Row(long key, string type, int gold) =>
        $"<StackableData><Key>{key}</Key><DisplayName>$str_item_shield_name</DisplayName><Type>{type}</Type><IsPurchaseByGold>true</IsPurchaseByGold><PurchaseGold>{gold}</PurchaseGold></StackableData>";

    /// <summary>
    /// Wraps the rows in the root element the cache reads, named after the row type: for
    /// StackableData it is ArrayOfStackableData.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));

    /// <summary>
    /// The leading slash makes the whole last segment match, so a path that ends in
    /// CastleShieldImmediately does not count as CastleShield.
    /// </summary>
    private List<Packet> Requests() =>
    [
        .. _game.Server.Requests
            .Where(static request => TacticsPackets.Any(name => request.Path.EndsWith("/" + name, StringComparison.Ordinal)))
            .Select(static request => request.Packet!),
    ];
}
