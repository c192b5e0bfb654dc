using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>
/// The march menus against a loopback server: the player's march under way, on its way home, and another player's;
/// speed-ups and recalls use the first such item the player holds, and without one the player is told.
/// </summary>
public sealed class MarchMenuTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Other = 7009;
    private const long SpeedUpKey = 210101;
    private const long RecallKey = 210201;

    private readonly GameHost _game = new();

    public MarchMenuTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        tables.Stackable.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOfStackableData>"
            + $"<StackableData><Key>{SpeedUpKey}</Key><Type>Acceleration</Type><AccelerationTargetType>HeroSquad</AccelerationTargetType></StackableData>"
            + $"<StackableData><Key>{RecallKey}</Key><Type>Withdraw</Type></StackableData>"
            + $"<StackableData><Key>{MarchMenuItems.RallyRecallKey}</Key><Type>Withdraw</Type><IsPurchaseByGold>true</IsPurchaseByGold><PurchaseGold>300</PurchaseGold></StackableData></ArrayOfStackableData>"));
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "Me" }, new UserDataRecord { InstanceId = Other, NickName = "Other" }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    public static TheoryData<bool, string, string?, string?> Presses => new()
    {
        // item held, button, request sent, notice told
        { true, HeroSquadFocusMenu.AccelerateButton, nameof(HeroSquadSpeedUp), null },
        { true, HeroSquadFocusMenu.ReturnButton, nameof(HeroSquadWithdraw), null },
        { false, HeroSquadFocusMenu.AccelerateButton, null, MarchMenuItems.NoSpeedUpKey },
        { false, HeroSquadFocusMenu.ReturnButton, null, MarchMenuItems.NoRecallKey },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_march_menu_speeds_up_and_recalls_by_a_held_item_or_tells_that_none_is_held(bool held, string button, string? sent, string? notice)
    {
        if (held)
        {
            Managers.StackableManager.Upsert(
            [
                new StackableDataRecord { InstanceId = 61, Key = SpeedUpKey, Quantity = 2, UserInstanceId = Me },
                new StackableDataRecord { InstanceId = 62, Key = RecallKey, Quantity = 1, UserInstanceId = Me },
            ]);
        }

        var menu = Open<HeroSquadFocusMenu>(March(71, Me, HeroSquadStateType.Moving));
        Assert.Equal([HeroSquadFocusMenu.AccelerateButton, HeroSquadFocusMenu.ReturnButton, HeroSquadFocusMenu.InfoButton], menu.ShownButtons);

        menu.Click(button);

        if (notice is not null)
        {
            Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
            return;
        }

        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(r => r.Path.EndsWith("/" + sent, StringComparison.Ordinal))), "nothing sent");
    }

    public static TheoryData<string, long, string?, string?> RallyRecalls => new()
    {
        // items held, gold held, request sent, notice told
        { "rally recall", 0, nameof(HeroSquadRallyWithdraw), null },
        { "march recall only", 300, nameof(HeroSquadRallyWithdrawImmediately), null },
        { "none", 299, null, MarchMenuItems.NoRecallKey },
    };

    [Theory]
    [MemberData(nameof(RallyRecalls))]
    public void A_rally_the_player_leads_is_called_home_with_the_rally_recall_item_or_bought_for_gold_never_with_the_march_recall(string held, long gold, string? sent, string? notice)
    {
        var items = new List<StackableDataRecord> { new() { InstanceId = 62, Key = RecallKey, Quantity = 1, UserInstanceId = Me } };
        if (held == "rally recall")
        {
            items.Add(new StackableDataRecord { InstanceId = 63, Key = MarchMenuItems.RallyRecallKey, Quantity = 1, UserInstanceId = Me });
        }

        Managers.StackableManager.Upsert(items);
        Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 5001, Key = ItemKey.Point.Gold, Quantity = gold, UserInstanceId = Me }]);
        var march = March(74, Me, HeroSquadStateType.Moving, SchedulePlayPurposeType.RallyCastleBattle);
        UiParameterContainer.LocaleStringKey = null;

        Open<HeroSquadFocusMenu>(march).Click(HeroSquadFocusMenu.ReturnButton);

        if (notice is not null)
        {
            Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
            return;
        }

        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(r => r.Path.EndsWith("/" + sent, StringComparison.Ordinal))), "nothing sent");
        Assert.DoesNotContain(_game.Server.Requests, static r => r.Path.EndsWith("/" + nameof(HeroSquadWithdraw), StringComparison.Ordinal));
    }

    [Fact]
    public void A_march_home_offers_its_speed_up_and_another_players_march_its_owners_profile()
    {
        Assert.Equal([HeroSquadFocusMenu.AccelerateButton], Open<HeroSquadReturnMenu>(March(72, Me, HeroSquadStateType.Returning)).ShownButtons);
        var other = Open<HeroSquadInfoElseMenu>(March(73, Other, HeroSquadStateType.Moving));
        Assert.Equal([HeroSquadInfoElseMenu.ProfileButton], other.ShownButtons);
        Assert.Equal("Other", other.Find<Engine.UI.TextLabel>(MapSiteTemplates.TitleText)!.Text);
    }

    private T Open<T>(HeroSquad march)
        where T : MapSiteInfoWindow
    {
        UiParameterContainer.HeroSquad = march;
        var menu = Windows.Open<T>()!;
        Assert.True(_game.RunUntil(() => menu.ShownButtons.Count > 0));
        return menu;
    }

    private HeroSquad March(long id, long owner, HeroSquadStateType state, SchedulePlayPurposeType purpose = SchedulePlayPurposeType.MonsterBattle)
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
            StateChangeStartTime = now,
            StateChangeEndTime = now.AddMinutes(5),
            MovingEvents = [(0f, now, MovingEventType.Start)],
        }]);
        Managers.Shout();
        return Managers.HeroSquadManager.FindByInstanceId(id)!;
    }
}
