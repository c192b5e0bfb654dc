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
    private static readonly string[] TacticsPackets = [nameof(CastleShield), nameof(CastleShieldImmediately), nameof(ReconnaissanceAvoid), nameof(ReconnaissanceAvoidImmediately), nameof(AllHeroSquadWithdrawImmediately)];

    private readonly GameHost _game = new();

    public FieldTacticsMenuTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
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
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    [Fact]
    public void TappingAnItem_ShowsItsVariants_AndTappingItAgainHidesThem()
    {
        var menu = Windows.Open<FieldTacticsMenu>()!;

        menu.Click(TacticsMenuContent.ShieldButton);
        Assert.Equal((StackableEffecType.ShieldCastle, true, 3), (menu.Selected, Shown(menu, TacticsMenuContent.DetailArea), ShownVariants(menu)));

        menu.Click(TacticsMenuContent.ScoutButton);
        Assert.Equal((StackableEffecType.PreventScout, 2), (menu.Selected, ShownVariants(menu)));

        menu.Click(TacticsMenuContent.ScoutButton);
        Assert.Equal(((StackableEffecType?)null, false), (menu.Selected, Shown(menu, TacticsMenuContent.DetailArea)));
    }

    // Each row stands 70 high; the variants start under the bottom of the tapped row and end above the next row's top.
    [Theory]
    [InlineData(TacticsMenuContent.ShieldButton, TacticsMenuContent.ScoutButton)]
    [InlineData(TacticsMenuContent.ScoutButton, null)]
    public void TheVariants_LieRightUnderTheTappedRow_AboveAnyRowBelowIt(string tapped, string? below)
    {
        var menu = Windows.Open<FieldTacticsMenu>()!;

        menu.Click(tapped);

        var detail = menu.Find<Engine.UI.RectTransform>(TacticsMenuContent.DetailArea)!;
        var row = menu.Find<Engine.UI.RectTransform>(tapped)!;
        Assert.InRange(row.AnchoredPosition.Y - row.SizeDelta.Y - detail.AnchoredPosition.Y, 0f, 16f);
        if (below is not null)
        {
            var next = menu.Find<Engine.UI.RectTransform>(below)!;
            Assert.True(next.AnchoredPosition.Y <= detail.AnchoredPosition.Y - detail.SizeDelta.Y, "the next row overlaps the variants");
        }
    }

    [Fact]
    public void The_back_key_closes_the_menu_and_asks_nothing()
    {
        Windows.Open<FieldTacticsMenu>();
        var input = Engine.Inputs.InputState.Of(_game.Host.Instance);

        input.PressKey(Engine.Inputs.Key.Escape);
        _game.RunUntil(static () => false, 1);
        input.ReleaseKey(Engine.Inputs.Key.Escape);

        Assert.True(_game.RunUntil(() => !Windows.IsVisible<FieldTacticsMenu>()), "the menu stayed open");
        Assert.False(Windows.IsVisible<OkMessage>(), "the back key asked to quit");
    }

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
        menu.Click(kind == "shield" ? TacticsMenuContent.ShieldButton : TacticsMenuContent.ScoutButton);

        menu.Click(TacticsMenuContent.Named(TacticsMenuTemplates.VariantButton, index));

        if (sent is null)
        {
            // The gold shortage is told, and nothing goes out.
            Assert.True(Windows.IsVisible<NoticeMessage>());
            _game.RunUntil(() => false, 5);
            Assert.Empty(Requests());
            return;
        }

        // The used notice waits for the server's answer.
        Assert.False(Windows.IsVisible<NoticeMessage>());
        Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticeMessage>()));
        Assert.Equal(sent, Describe(Assert.Single(Requests())));
    }

    [Fact]
    public void TheCitysTacticsButton_OpensTheSameMenu_WhoseVariantsAreBoughtAsOnTheMap()
    {
        _game.Game.Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 5001, Key = 10000, Quantity = 1000, UserInstanceId = Me }]);
        _game.Scenes.Current!.Active<LobbySubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is LobbySubScene));
        var button = Windows.Open<LobbyTacticsButton>()!;

        button.Click(FieldTacticsButton.Button);
        var menu = Windows.All.OfType<LobbyTacticsMenu>().Single(window => window.IsOpen);
        menu.Click(TacticsMenuContent.ShieldButton);
        Assert.Equal((StackableEffecType.ShieldCastle, 3), (menu.Selected, ShownVariants(menu)));
        menu.Click(TacticsMenuContent.Named(TacticsMenuTemplates.VariantButton, 1));

        Assert.True(_game.RunUntil(() => Requests().Count == 1));
        Assert.Equal("CastleShieldImmediately 321002", Describe(Requests()[0]));
    }

    [Fact]
    public void TheRecall_WithNoMarchOut_SendsNothing()
    {
        var menu = Windows.Open<FieldTacticsMenu>()!;

        menu.Click(TacticsMenuContent.SkillButton);

        Assert.True(Windows.IsVisible<NoticeMessage>());
        _game.RunUntil(() => false, 5);
        Assert.Empty(Requests());
    }

    private static bool Shown(UiBehaviour window, string name) => window.Find<Engine.UI.RectTransform>(name)!.SceneObject.ActiveSelf;

    private static int ShownVariants(UiBehaviour window) =>
        Enumerable.Range(0, TacticsMenuContent.MaxVariants).Count(i => Shown(window, TacticsMenuContent.Named(TacticsMenuTemplates.VariantButton, i)));

    private static string Describe(Packet packet) => packet switch
    {
        CastleShieldImmediately p => nameof(CastleShieldImmediately) + " " + p.StackableDataKey,
        ReconnaissanceAvoidImmediately p => nameof(ReconnaissanceAvoidImmediately) + " " + p.StackableDataKey,
        _ => packet.GetType().Name,
    };

    private static string Row(long key, string type, int gold) =>
        $"<StackableData><Key>{key}</Key><DisplayName>$str_item_shield_name</DisplayName><Type>{type}</Type><IsPurchaseByGold>true</IsPurchaseByGold><PurchaseGold>{gold}</PurchaseGold></StackableData>";

    private static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));

    private List<Packet> Requests() =>
    [
        .. _game.Server.Requests
            .Where(static request => TacticsPackets.Any(name => request.Path.EndsWith("/" + name, StringComparison.Ordinal)))
            .Select(static request => request.Packet!),
    ];
}
