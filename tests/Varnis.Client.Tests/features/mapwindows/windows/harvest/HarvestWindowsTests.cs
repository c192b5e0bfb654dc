/*
 * Opens the gathering markers and the recall popup in a hosted game and checks which marks show,
 * when a marker closes and what is sent. The constructor puts three other users in and moves from
 * the city to the field; each test then writes a march with March and, where needed, a site with
 * Site_. Both helpers upsert under fixed ids, so a second call changes the record behind a window
 * already open. Managers.Shout then announces the change, and RunUntil runs the game until the
 * window has followed. UiParameterContainer is static and must be filled before the window that
 * reads it opens.
 */
using System.Numerics;
using Engine.UI;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows.Harvest;

/// <summary>
/// The gathering march's marker and the map's recall question against a loopback server: the player (alliance 55 or
/// none) beside an ally (7002, alliance 55), an enemy (7003, alliance 66) and a lone player (7004, no alliance).
/// </summary>
public sealed class HarvestWindowsTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Ally = 7002;
    private const long Enemy = 7003;
    private const long Lone = 7004;
    private static readonly Hex Site = new(500, 500);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so records, windows and sent
    /// requests start afresh with this host.
    /// </summary>
    private readonly GameHost _game = new();

    /// <summary>
    /// The player's own record is left alone here; tests that depend on the player's alliance
    /// upsert it themselves. The sub scene is awaited because the markers belong to the field, not
    /// the city.
    /// </summary>
    public HarvestWindowsTests()
    {
        _game.EnterCity();
        Managers.UserManager.Upsert([User(Ally, 55), User(Enemy, 66), User(Lone, 0)]);
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Alliance 0 means none, so two zeros must not count as the same alliance: the lone player's
    /// march is an enemy's even to a player without one. The own march of a player in alliance 55
    /// shows both the ally and the own mark.
    /// </summary>
    public static TheoryData<long, long, bool, bool, bool> Marks => new()
    {
        // march owner, the player's alliance, then the ally, own and enemy marks shown
        { Me, 55, true, true, false },
        { Me, 0, false, true, false },
        { Ally, 55, true, false, false },
        { Enemy, 55, false, false, true },
        { Lone, 0, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void The_marker_tells_whose_gathering_march_it_is(long owner, long myAlliance, bool ally, bool mine, bool enemy)
    {
        Managers.UserManager.Upsert([User(Me, myAlliance)]);
        var marker = Windows.Open<HarvestBattleCollectState>(new MarchBuddy(March(41, owner, HeroSquadStateType.Deploying)))!;

        Assert.Equal((ally, mine, enemy), (Shown(marker, HarvestBattleCollectState.AllyMark), Shown(marker, HarvestBattleCollectState.MeMark), Shown(marker, HarvestBattleCollectState.EnemyMark)));
    }

    [Theory]
    [MemberData(nameof(Marks))]
    public void The_sites_marker_tells_the_same_of_the_march_gathering_there(long owner, long myAlliance, bool ally, bool mine, bool enemy)
    {
        Managers.UserManager.Upsert([User(Me, myAlliance)]);
        // The march takes id 41, which is also the default gatherer of Site_, so the site's record
        // and the parameter name the same march.
        UiParameterContainer.HeroSquad = March(41, owner, HeroSquadStateType.Deploying);
        var marker = Windows.Open<ResourceGatherableIcon>(new SiteBuddy(Site_()))!;

        Assert.Equal((ally, mine, enemy), (Shown(marker, GatheringMarks.AllyMark), Shown(marker, GatheringMarks.MeMark), Shown(marker, GatheringMarks.EnemyMark)));
    }

    [Fact]
    public void The_sites_marker_goes_once_its_march_starts_home()
    {
        UiParameterContainer.HeroSquad = March(41, Enemy, HeroSquadStateType.Deploying);
        var marker = Windows.Open<ResourceGatherableIcon>(new SiteBuddy(Site_()))!;
        Assert.True(marker.IsOpen);

        // Only the record counts here, so the returned march is dropped: id 41 now stands as
        // returning, and the open marker has to notice that after the shout.
        March(41, Enemy, HeroSquadStateType.Returning);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => !marker.IsOpen));
    }

    [Fact]
    public void A_march_that_starts_home_takes_its_marker_away_at_the_next_march_change()
    {
        var marker = Windows.Open<HarvestBattleCollectState>(new MarchBuddy(March(41, Enemy, HeroSquadStateType.Deploying)))!;
        Assert.True(marker.IsOpen);

        March(41, Enemy, HeroSquadStateType.Returning);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => !marker.IsOpen));
    }

    [Fact]
    public void The_recall_question_shows_its_openers_texts_and_its_ok_recalls_the_march()
    {
        // The popup is opened without arguments; the march to recall and both text keys reach it
        // through these static fields.
        UiParameterContainer.HeroSquad = March(41, Me, HeroSquadStateType.Deploying);
        UiParameterContainer.LocaleStringKey = "$str_ui_finish_popup";
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        var popup = Windows.Open<HarvestBattleTroopWithdrawPopup>()!;
        Assert.Equal(
            (LocaleStringSystem.Text("$str_ui_finish_popup"), LocaleStringSystem.Text("$str_embed_confirm")),
            (popup.Find<TextLabel>(GatheringRecallConfirmation.BodyText)!.Text, popup.Find<TextLabel>(GatheringRecallConfirmation.ButtonText)!.Text));

        popup.Click(GatheringRecallConfirmation.OkButton);

        // The pattern does not match null, so the wait goes on while no such request has arrived,
        // and a recall of another march would not end it.
        Assert.True(_game.RunUntil(() => Sent<HeroSquadInGatheringWithdraw>() is { SquadInstanceId: 41 }, 30));
        Assert.False(Windows.IsVisible<HarvestBattleTroopWithdrawPopup>());
    }

    [Fact]
    public void The_players_own_marker_asks_to_recall_its_march()
    {
        var marker = Windows.Open<HarvestBattleCollectState>(new MarchBuddy(March(41, Me, HeroSquadStateType.Deploying)))!;

        marker.Click(HarvestBattleCollectState.MeMark);

        Assert.True(Windows.IsVisible<HarvestBattleTroopWithdrawPopup>());
        // The click must leave the march in the container, since that is where the popup finds
        // what to recall.
        Assert.Equal(41, UiParameterContainer.HeroSquad?.Record.InstanceId);
    }

    // The site's gatherer when its view binds to it, then after a change of its record: the heads-up mark follows
    // whoever gathers, and only a march new to the view plays the notice of a march at a depot.
    [Theory]
    [InlineData(41L, 41L, true, false)]
    [InlineData(0L, 41L, true, true)]
    [InlineData(41L, 42L, true, true)]
    [InlineData(41L, 0L, false, false)]
    [InlineData(0L, 0L, false, false)]
    public void A_site_view_marks_its_gatherer_and_tells_when_a_march_starts_gathering(long first, long then, bool marked, bool notice)
    {
        // Both marches exist before the view binds, so a change of gatherer from 41 to 42 finds
        // its march loaded.
        March(41, Enemy, HeroSquadStateType.Deploying);
        March(42, Ally, HeroSquadStateType.Deploying);
        var view = new Engine.Objects.SceneObject("site").AddComponent<TreasureBehaviour>();
        view.Initialize(Site_(first, 1_000), null);

        // The quantity drops from 1,000 to 900 in each case, so the row 41 to 41 is still a
        // changed record: it must keep the mark without playing the notice.
        Site_(then, 900);
        Managers.Shout();
        // The condition is never true, so the game runs to the limit of 2. Waiting for a window
        // could not show that one stays away.
        _game.RunUntil(static () => false, 2);

        Assert.Equal((marked, notice), (Windows.IsVisible<ResourceGatherableIcon>(view), Windows.IsVisible<FieldMarchOnDepot>(view)));
        Assert.Equal(then == 0 ? null : then, view.Treasure!.HeroSquadCenter.Active?.Record.InstanceId);
    }

    /// <summary>
    /// A mark missing from the window fails the test instead of passing as hidden.
    /// </summary>
    private static bool Shown(UiBehaviour window, string name) => window.Find<RectTransform>(name)!.SceneObject.ActiveSelf;

    private static UserDataRecord User(long id, long alliance) => new() { InstanceId = id, KingdomInstanceId = 1, AllianceInstanceId = alliance, NickName = "Lord " + id };

    /// <summary>
    /// Adds the march or replaces the one with the same id. It already stands on the site, and its
    /// state lasts an hour from now, so it does not run out during a test.
    /// </summary>
    private HeroSquad March(long id, long owner, HeroSquadStateType state)
    {
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = id,
            UserInstanceId = owner,
            HeroSquadPurpose = SchedulePlayPurposeType.Harvest,
            HeroSquadState = state,
            LastHex = Site,
            TargetEventHex = Site,
            StateChangeStartTime = TimeHelper.UtcNow,
            StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
            MovingEvents = [(1f, TimeHelper.UtcNow, MovingEventType.Deploy)],
        }]);
        return Managers.HeroSquadManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// Gives the latest request of the type, or null when there is none. The slash before the name
    /// keeps out longer names that merely end the same way.
    /// </summary>
    private T? Sent<T>()
        where T : Packet => _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal)).Select(static r => r.Packet).OfType<T>().LastOrDefault();

    /// <summary>
    /// The id is fixed at 71, so a second call changes the one site instead of adding another.
    /// </summary>
    private Treasure Site_(long gatherer = 41, long quantity = 1_000)
    {
        Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 71, Hex = Site, Quantity = quantity, OwnerHeroSquadInstanceId = gatherer, ExpireTime = TimeHelper.UtcNow.AddDays(1) }]);
        return Managers.TreasureManager.FindByInstanceId(71)!;
    }

    /// <summary>
    /// Stays valid at a fixed place, so a marker that closes does so because of the records and not
    /// because its buddy went away.
    /// </summary>
    private sealed class SiteBuddy(Treasure site) : IBuddyTreasure
    {
        public Treasure Value => site;

        public bool Valid => true;

        public Vector3 BuddyPosition => Vector3.Zero;
    }

    private sealed class MarchBuddy(HeroSquad march) : IBuddyHeroSquad
    {
        public HeroSquad Value => march;

        public bool Valid => true;

        public Vector3 BuddyPosition => Vector3.Zero;
    }
}
