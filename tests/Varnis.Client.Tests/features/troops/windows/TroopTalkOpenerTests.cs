/*
 * Drives march views in a running city client and looks for the bubble among the open windows. The
 * constructor has to finish first: it enters the city, stores both users, announces them and waits
 * until the field sub-scene is the active one. A test then stores a record through March, binds a
 * fresh view to it through View, selects it and steps frames before Bubble searches for the
 * window.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Troops.Windows;

/// <summary>
/// Selecting a march on the map opens its leader's speech bubble over it: only the player's own march under way with
/// a leader, and only at the first selection of its map object.
/// </summary>
public sealed class TroopTalkOpenerTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Other = 7009;
    private const long Leader = 9501;

    private readonly GameHost _game = new();

    public TroopTalkOpenerTests()
    {
        _game.EnterCity();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "Me" }, new UserDataRecord { InstanceId = Other, NickName = "Other" }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// The first row is the base case and each later row changes one thing about it: no leader (key
    /// 0), a march on its way back, another user as owner.
    /// </summary>
    [Theory]
    [InlineData(Me, HeroSquadStateType.Moving, Leader, true)]
    [InlineData(Me, HeroSquadStateType.Moving, 0L, false)]
    [InlineData(Me, HeroSquadStateType.Returning, Leader, false)]
    [InlineData(Other, HeroSquadStateType.Moving, Leader, false)]
    public void A_selected_march_opens_its_leaders_bubble_when_it_is_the_players_own_under_way_with_a_leader(long owner, HeroSquadStateType state, long leader, bool talks)
    {
        var view = View(March(81, owner, state, leader));

        view.Value!.Select2();
        _game.Host.StepFrames(2);

        Assert.Equal(talks, Bubble(view) is not null);
        // The random talk flag is looked at only in the row that opens a bubble; the other rows
        // pass on the left side alone.
        Assert.True(!talks || UiParameterContainer.UseLeaderRandomTalkString);
    }

    [Fact]
    public void Only_the_first_selection_of_a_march_object_opens_the_bubble_until_the_object_shows_another_march()
    {
        var view = View(March(82, Me, HeroSquadStateType.Moving, Leader));
        view.Value!.Select2();
        _game.Host.StepFrames(2);
        // Without this close the first bubble would still be found after the second selection, and
        // the null check below would say nothing about reopening.
        Bubble(view)!.Close();
        _game.Host.StepFrames(1);

        view.Value.Select2();
        _game.Host.StepFrames(2);
        Assert.Null(Bubble(view));

        // The same view component takes march 83, so the map object stays while the march it shows
        // changes, and the next selection counts as a first one again.
        view.Initialize(March(83, Me, HeroSquadStateType.Moving, Leader), null);
        view.Value.Select2();
        _game.Host.StepFrames(2);
        Assert.NotNull(Bubble(view));
    }

    [Fact]
    public void The_bubble_ends_once_three_seconds_of_the_engine_clock_have_passed()
    {
        var view = View(March(84, Me, HeroSquadStateType.Moving, Leader));
        view.Value!.Select2();
        _game.Host.StepFrames(2);

        // Two seconds leave the bubble open and two more bring it to about four, so both checks
        // keep well clear of the three second limit.
        _game.Host.RunFor(2f);
        Assert.NotNull(Bubble(view));

        _game.Host.RunFor(2f);
        Assert.Null(Bubble(view));
    }

    /// <summary>
    /// Compares the buddy by reference, so a bubble over another view is not counted, and gives
    /// null when no open one belongs to this view.
    /// </summary>
    private static TroopTalk? Bubble(HeroSquadBehaviour view) =>
        Windows.All.OfType<TroopTalk>().FirstOrDefault(w => w.IsOpen && ReferenceEquals(w.Buddy, view));

    private static HeroSquadBehaviour View(HeroSquad march)
    {
        var view = new SceneObject("march").AddComponent<HeroSquadBehaviour>();
        view.Initialize(march, null);
        return view;
    }

    private HeroSquad March(long id, long owner, HeroSquadStateType state, long leader)
    {
        // One reading of the clock serves start, end and first event, so the march begins now and
        // has five minutes to go, far longer than a test runs.
        var now = TimeHelper.UtcNow;
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = id,
            UserInstanceId = owner,
            HeroSquadPurpose = SchedulePlayPurposeType.MonsterBattle,
            HeroSquadState = state,
            LeaderHeroDataKey = leader,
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
