/*
 * Places two bosses and three minions in the field scene and checks their views, web lines, reward
 * toasts, popups and reuse. The constructor loads one boss row and four minion rows, enters the
 * field and moves the camera to a tile near both bosses. Place stores the records, calls Shout and
 * waits until the root behaviours have made the views. Most tests then change a record or select
 * an object and step frames before looking at the result. Two tests build views of their own and
 * drive Initialize and Release by hand, in that order, to check what a reused view carries over.
 */
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Operations.Scene;

/// <summary>Two bosses near the camera, the first with minions of rows 1 and 2, the second with one of row 3.</summary>
public sealed class BossMonsterAViewsTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private static readonly Hex Tile = new(200, 200);
    /// <summary>
    /// Both bosses lie within six tiles of Tile on each axis, close enough to the camera's target
    /// for their views to be made.
    /// </summary>
    private static readonly Hex FirstBoss = new(204, 204);
    private static readonly Hex SecondBoss = new(194, 206);
    private readonly GameHost _game = new();

    public BossMonsterAViewsTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        TableRows.Import(tables.BossMonsterA, TableRows.Row<BossMonsterAData>(1, $"<PrefabPath>{BossMonsterATemplates.BossRoot}</PrefabPath>"));
        // Range(1, 4) gives the keys 1 to 4, and each row's model path ends in its key. Minions
        // with the same DataKey therefore share a model and others do not.
        TableRows.Import(tables.BossMonsterAMinion, [.. Enumerable.Range(1, 4).Select(static key => TableRows.Row<BossMonsterAMinionData>(key, $"<PrefabPath>{BossMonsterATemplates.MinionRoot}{key}</PrefabPath>"))]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "Me" }]);
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        // BossRoot is null until the field scene has created it, so the scene and the root are
        // awaited together.
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene && BossRoot is not null));
        FieldCameraBehaviour.MoveImmediately(Tile.World3D.ToEngineForm());
        _game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == Tile, 20);
    }

    public void Dispose() => _game.Dispose();

    private static BossMonsterAsRootBehaviour? BossRoot => SceneObject.FindFirstOfType<BossMonsterAsRootBehaviour>();

    /// <summary>
    /// Unlike BossRoot this does not allow for null, as it is read only after the constructor has
    /// seen the field come up.
    /// </summary>
    private static BossMonsterAMinionsRootBehaviour MinionRoot => SceneObject.FindFirstOfType<BossMonsterAMinionsRootBehaviour>()!;

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void Bosses_and_minions_in_sight_get_their_models_and_each_web_line_runs_from_its_minion_to_its_boss()
    {
        var (boss, minions) = Place();

        var view = BossRoot!.Find(boss)!;
        // The view exists before its models do, so the territory and the actor's model are awaited
        // separately from Place.
        Assert.True(_game.RunUntil(() => view.TerritoryObject is not null && view.Actor!.CreatedModel));
        Assert.StartsWith(":BossMonsterA_1 ", view.SceneObject.Name, StringComparison.Ordinal);
        foreach (var minion in minions)
        {
            var minionView = MinionRoot.Find(minion)!;
            Assert.True(_game.RunUntil(() => minionView.ModelObject is not null && minionView.LineObject is not null));
            // The expected end is worked out from the minion's tile and its table row, not from
            // the boss object. The small tolerance allows for float rounding.
            Assert.InRange(System.Numerics.Vector3.Distance(minion.Hex.GetBossMonsterA(minion.Data!).World3D.ToEngineForm(), LineEnd(minionView)), 0f, 0.001f);
        }
    }

    [Fact]
    public void A_boss_escaping_only_retracts_the_web_lines_of_its_own_minions()
    {
        var (boss, minions) = Place();
        // Find is called once per minion and the views kept, so the same three are compared after
        // the escape.
        var views = minions.Select(MinionRoot.Find).ToList();
        Assert.True(_game.RunUntil(() => views.All(v => v!.LineObject is not null)));

        // Tells the game that boss 1 is on its way out. Its record is not removed, so the lines
        // must react to this call alone.
        GameStateHelper.Destroying(boss);
        _game.Host.RunFor(0.5f);

        // A line whose end lies on its own minion has been drawn in. Minions 11 and 12 belong to
        // boss 1, while 13 belongs to boss 2 and keeps its line.
        Assert.Equal([true, true, false], views.Select(v => System.Numerics.Vector3.Distance(LineEnd(v!), v!.SceneObject.Position) < 0.001f));
    }

    /// <summary>
    /// The second value is the seconds the view outlives the removal: two for an escaping boss,
    /// none for one that is just removed.
    /// </summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void A_removed_boss_is_let_go_at_once_but_pooled_only_when_its_escape_has_played(bool escaping, float pooledAfter)
    {
        var (boss, _) = Place();
        if (escaping)
        {
            // The escape is reported on its own first, so the view has started it by the time the
            // deletion arrives.
            Managers.BossMonsterAManager.Upsert([Boss(1, FirstBoss, escaping: true)]);
            Managers.Shout();
        }

        Managers.BossMonsterAManager.Upsert([Boss(1, FirstBoss, escaping: escaping, deleted: true)]);
        Managers.Shout();
        _game.Host.StepFrames(2);

        // After two frames the view must be gone in the plain case and still be found in the
        // escaping one.
        Assert.Equal(pooledAfter == 0f, BossRoot!.Find(boss) is null);
        // The extra 0.2 seconds give the pooling time to happen after the wait has run out.
        _game.Host.RunFor(pooledAfter + 0.2f);
        Assert.Null(BossRoot.Find(boss));
    }

    /// <summary>
    /// The first case meets all conditions and each other one breaks a single condition: the cause
    /// is minion 12, the reason is the boss, or another player holds the minion.
    /// </summary>
    [Theory]
    [InlineData(RewardReasonType.BossMonsterAMinion, 11, true, true)]
    [InlineData(RewardReasonType.BossMonsterAMinion, 12, true, false)]
    [InlineData(RewardReasonType.BossMonsterA, 11, true, false)]
    [InlineData(RewardReasonType.BossMonsterAMinion, 11, false, false)]
    public void A_minion_reward_toasts_over_the_minion_only_when_caused_there_while_the_local_player_holds_it(RewardReasonType reason, long cause, bool mine, bool toasted)
    {
        var (_, minions) = Place(occupier: mine ? Me : 7002);
        var view = MinionRoot.Find(minions[0])!;

        // The reward belongs to the local player in each case, so it is the holder of the minion
        // that decides in the last one.
        Managers.RewardManager.Upsert([new RewardDataRecord { InstanceId = 91, Reason = reason, CauseInstanceId = cause, UserInstanceId = Me, Results = [new RewardResult { Type = RewardResultType.Point, DataKey = 1, Quantity = 5 }] }]);
        Managers.Shout();
        _game.Host.StepFrames(2);

        Assert.Equal(toasted, UiSystem.Instance!.IsVisible<FieldToastReward>(view));
    }

    [Fact]
    public void Selecting_a_boss_opens_its_status_with_a_card_per_minion_in_row_order_and_closing_it_lets_the_boss_go()
    {
        // The occupier's squad goes to minion 11 only, so one card has a holder and the other does
        // not.
        var (boss, _) = Place(occupier: 7002);

        KingdomObjectSelectionHelper.Select(boss);
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<BossMonsterAStatusPopup>()));
        var popup = UiSystem.Instance!.Find<BossMonsterAStatusPopup>(null)!;
        // Two cards, because minion 13 belongs to the second boss. The popup is visible before its
        // list is filled, hence the separate wait.
        Assert.True(_game.RunUntil(() => popup.List.GetAllEntries<BossMonsterAStatusCard>(BossMonsterAStatusPopup.StatusList).Count == 2));

        var cards = popup.List.GetAllEntries<BossMonsterAStatusCard>(BossMonsterAStatusPopup.StatusList);
        Assert.Equal([11L, 12L], cards.Select(static c => c.BossMonsterAMinion!.Record.InstanceId));
        Assert.Equal([true, false], cards.Select(static c => c.Find(BossMonsterAStatusCard.Occupied)!.ActiveSelf));
        Assert.Equal("Rival", cards[0].Find<Engine.UI.TextLabel>(BossMonsterAStatusCard.NameText)!.Text);
        // No explosion time is set on this boss, so the description is shown in place of the
        // gauge.
        Assert.Equal((true, false), (popup.Find(BossMonsterAStatusPopup.Description)!.ActiveSelf, popup.Find(BossMonsterAStatusPopup.Gauge)!.ActiveSelf));
        // The card itself serves as the builder of the hero squad and, as the next check shows,
        // accepts its own minion's tile as the target.
        Assert.Equal(cards[1], cards[1].GetHeroSqaudBuilderDisplayInfo().iBuilder);
        Assert.True(cards[1].EnsureTargetHex(cards[1].BossMonsterAMinion!.Hex));

        popup.Close();
        _game.Host.StepFrames(2);

        Assert.Null(KingdomObjectSelectionHelper.LastSelectedBossMonsterA);
    }

    [Fact]
    public void The_status_gauge_counts_down_to_the_explosion_and_gives_way_to_the_description_when_it_has_passed()
    {
        var (boss, _) = Place();
        var charging = Boss(1, FirstBoss);
        // Id 1 again, so the boss already in view starts charging with three seconds to go.
        charging.ExplosionTime = TimeHelper.UtcNow.AddSeconds(3);
        Managers.BossMonsterAManager.Upsert([charging]);
        Managers.Shout();
        KingdomObjectSelectionHelper.Select(boss);
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<BossMonsterAStatusPopup>()));
        var popup = UiSystem.Instance!.Find<BossMonsterAStatusPopup>(null)!;
        Assert.True(popup.Find(BossMonsterAStatusPopup.Gauge)!.ActiveSelf);

        Assert.True(_game.RunUntil(() =>
        {
            // Each check also moves the clock by 100 milliseconds, so about 30 checks cover the
            // three seconds and the test does not wait in real time.
            _game.Host.DeviceTime.Advance(TimeSpan.FromMilliseconds(100));
            return popup.Find(BossMonsterAStatusPopup.Description)!.ActiveSelf;
        }, 200));
        Assert.False(popup.Find(BossMonsterAStatusPopup.Gauge)!.ActiveSelf);
    }

    [Theory]
    [InlineData("none", BossMonsterAMinionStatusBox.EmptySet)]
    [InlineData("me", BossMonsterAMinionStatusBox.MySet)]
    [InlineData("ally", BossMonsterAMinionStatusBox.AllySet)]
    [InlineData("other", BossMonsterAMinionStatusBox.EnemySet)]
    public void Selecting_a_minion_opens_its_box_with_the_actions_of_how_the_player_stands_to_its_holder(string holder, string shown)
    {
        if (holder == "ally")
        {
            // The player's alliance is set before Place, which leaves this user's record alone.
            Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "Me", AllianceInstanceId = 5 }]);
        }

        // Both "ally" and "other" give player 7002. What separates them is the alliance alone.
        var (_, minions) = Place(occupier: holder switch { "none" => 0, "me" => Me, _ => 7002 });
        // This has to come after Place, which stores player 7002 without an alliance and would
        // undo it.
        if (holder == "ally")
        {
            // The holder joins the player's alliance.
            Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 7002, NickName = "Rival", AllianceInstanceId = 5 }]);
            Managers.Shout();
        }

        var view = MinionRoot.Find(minions[0])!;
        KingdomObjectSelectionHelper.Select(minions[0]);
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<BossMonsterAMinionStatusBox>(view)));
        var box = UiSystem.Instance!.Find<BossMonsterAMinionStatusBox>(view)!;

        string[] sets = [BossMonsterAMinionStatusBox.EmptySet, BossMonsterAMinionStatusBox.MySet, BossMonsterAMinionStatusBox.AllySet, BossMonsterAMinionStatusBox.EnemySet];
        // Comparing all four sets in order proves that the expected one is shown and the other
        // three are hidden.
        Assert.Equal(sets.Select(set => set == shown), sets.Select(set => box.Find(set)!.ActiveSelf));
        Assert.Equal(holder == "none", box.Find(BossMonsterAMinionStatusBox.Empty)!.ActiveSelf);

        box.Close();
        _game.Host.StepFrames(2);
        // Closing the box must also clear the selection, or the minion would still count as
        // selected.
        Assert.Null(KingdomObjectSelectionHelper.LastSelectedBossMonsterAMinion);
    }

    [Fact]
    public void A_boss_view_and_a_minion_view_bound_again_hear_their_new_boss_and_minion_alone()
    {
        var (first, minions) = Place();
        var second = Managers.BossMonsterAManager.FindByInstanceId(2)!;
        // These two views are made by hand outside the roots, so the test decides when they are
        // bound and released.
        var bossView = new SceneObject("reused boss").AddComponent<BossMonsterABehaviour>();
        var minionView = new SceneObject("reused minion").AddComponent<BossMonsterAMinionBehaviour>();
        bossView.Initialize(first, null);
        minionView.Initialize(minions[0], null);
        // Release has to end the listening to the first boss and minion, or their events below
        // would still open progress displays on the reused views.
        bossView.Release();
        minionView.Release();

        bossView.Initialize(second, null);
        minionView.Initialize(minions[2], null);
        // Both events come from the objects the views were bound to before, so nothing may appear
        // on either view.
        first.Charge();
        minions[0].Undeploy();
        _game.Host.StepFrames(2);
        var ui = UiSystem.Instance!;
        Assert.False(ui.IsVisible<BossMonsterAProgress>(bossView));
        Assert.False(ui.IsVisible<BossMonsterAMinionRestoreProgress>(minionView));

        // The same events from the new boss and minion do open the displays, which proves that the
        // silence above came from the rebinding.
        second.Charge();
        minions[2].Undeploy();
        Assert.True(_game.RunUntil(() => ui.IsVisible<BossMonsterAProgress>(bossView) && ui.IsVisible<BossMonsterAMinionRestoreProgress>(minionView)));
        Assert.StartsWith(":BossMonsterA_2 ", bossView.SceneObject.Name, StringComparison.Ordinal);
        Assert.Same(minions[2], minionView.Value);
    }

    // Minions 12 and 13 are of other rows; a fourth of row 1 takes the first one's model back in its first states.
    [Fact]
    public void A_minion_view_keeps_its_model_for_a_next_minion_of_the_same_model_only()
    {
        var (_, minions) = Place();
        var view = new SceneObject("reused minion").AddComponent<BossMonsterAMinionBehaviour>();
        view.Initialize(minions[0], null);
        Assert.True(_game.RunUntil(() => view.ModelObject is not null));
        var model = view.ModelObject!;
        var animator = model.GetComponentInChildren<Engine.Animation.Animator>(includeInactive: true)!;
        // The name of the starting state is kept to compare with after the reuse.
        var first = animator.GetCurrentAnimatorStateInfo(0).Name;
        animator.SetTrigger("death");
        _game.Host.StepFrames(30);
        // Makes sure that the animation has really moved on. Otherwise the reset checked further
        // down would prove nothing.
        Assert.NotEqual(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        // DataKey 1 as for minion 11, so the model path is the same although the minion and its
        // tile differ.
        Managers.BossMonsterAMinionManager.Upsert([new BossMonsterAMinionDataRecord { InstanceId = 14, BossMonsterAInstanceId = 1, DataKey = 1, Hex = FirstBoss + new Hex(3, -3) }]);
        Managers.Shout();
        view.Release();

        view.Initialize(Managers.BossMonsterAMinionManager.FindByInstanceId(14)!, null);

        // No frame has run since Initialize, so the kept model must be there at once and not be
        // loaded again.
        Assert.Same(model, view.ModelObject);
        // The state is back at its start with time 0, so the new minion does not take over the
        // death animation.
        Assert.Equal((first, 0f), (animator.GetCurrentAnimatorStateInfo(0).Name, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime));
        view.Release();
        view.Initialize(minions[1], null);
        // The old model may still be set for some frames, so the wait asks for one that is alive
        // and is a different object.
        Assert.True(_game.RunUntil(() => view.ModelObject is { IsDestroyed: false } next && next != model));
        // A model of another row is of no use to minion 12 and is destroyed instead of kept.
        Assert.True(model.IsDestroyed);
        Assert.Equal(minions[1].Data!.PrefabPath, view.ModelPath);
    }

    /// <summary>
    /// Both bosses use row 1, the only one loaded. The record lasts an hour, so it does not run out
    /// during a test.
    /// </summary>
    private static BossMonsterADataRecord Boss(long id, Hex hex, bool escaping = false, bool deleted = false) =>
        new() { InstanceId = id, DataKey = 1, Hex = hex, Escaping = escaping, Deleted = deleted, ExpireTime = TimeHelper.UtcNow.AddHours(1) };

    /// <summary>
    /// The line's second point is relative to the view, so the view's position is added to get a
    /// place in the world. A drawn-in line therefore ends at the view's own position.
    /// </summary>
    private static System.Numerics.Vector3 LineEnd(BossMonsterAMinionBehaviour view) =>
        view.LineObject!.GetComponentInChildren<LineRenderer>()!.GetPosition(1) + view.SceneObject.Position;

    /// <summary>
    /// Returns boss 1 and the minions 11, 12 and 13 in that order, which the tests rely on when
    /// they index the list. An occupier of 0 leaves all minions free, and another value names the
    /// player whose squad 81 holds minion 11.
    /// </summary>
    private (BossMonsterA Boss, IReadOnlyList<BossMonsterAMinion> Minions) Place(long occupier = 0)
    {
        if (occupier != 0)
        {
            // The rival is stored for any occupier, even the local player, whose own record comes
            // from the constructor.
            Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 7002, NickName = "Rival" }]);
            Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = 81, UserInstanceId = occupier, StateChangeEndTime = TimeHelper.UtcNow.AddHours(1) }]);
        }

        Managers.BossMonsterAManager.Upsert([Boss(1, FirstBoss), Boss(2, SecondBoss)]);
        Managers.BossMonsterAMinionManager.Upsert(
        [
            new BossMonsterAMinionDataRecord { InstanceId = 11, BossMonsterAInstanceId = 1, DataKey = 1, Hex = FirstBoss + new Hex(3, 3), HeroSquadInstanceId = occupier == 0 ? 0 : 81 },
            new BossMonsterAMinionDataRecord { InstanceId = 12, BossMonsterAInstanceId = 1, DataKey = 2, Hex = FirstBoss + new Hex(-3, -3) },
            new BossMonsterAMinionDataRecord { InstanceId = 13, BossMonsterAInstanceId = 2, DataKey = 3, Hex = SecondBoss + new Hex(3, -3) },
        ]);
        Managers.Shout();
        var boss = Managers.BossMonsterAManager.FindByInstanceId(1)!;
        var minions = new[] { 11L, 12, 13 }.Select(id => Managers.BossMonsterAMinionManager.FindByInstanceId(id)!).ToList();
        // Waits for the view of boss 1 and of all minions, but not for the view of boss 2 or for
        // any model.
        Assert.True(_game.RunUntil(() => BossRoot!.Find(boss) is not null && minions.All(m => MinionRoot.Find(m) is not null)));
        return (boss, minions);
    }
}
