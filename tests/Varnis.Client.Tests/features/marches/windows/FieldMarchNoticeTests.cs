/*
 * Checks the notices shown over marches and minions on the field: the departure flag, power
 * changes, battle and gathering signs, and reward toasts. The constructor enters the city and
 * moves on to the field before any test body runs. Models stores a march record in the squad
 * manager and binds a HeroSquadModels component to it; notices are opened and looked up by that
 * component. Most tests then run the game until the notice is gone, with 300 as the limit.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Windows;

public sealed class FieldMarchNoticeTests : IDisposable
{
    private readonly GameHost _game = new();

    public FieldMarchNoticeTests()
    {
        _game.EnterCity();
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        // The sub-scene is not assumed to change at once, so the tests start only when the field
        // is the active one.
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    [Theory]
    [InlineData(GameHost.LocalUser, true)]
    [InlineData(8800, false)]
    public void Only_a_march_of_the_local_player_raises_its_flag_as_it_sets_out_and_the_flag_goes_when_it_has_waved(long owner, bool flag)
    {
        var models = Models(owner, out var march);

        // The test opens no flag itself; it has to appear as a result of this step. Models must
        // come first, because the flag is looked up by that component.
        march.SetStepMovingStart();

        Assert.Equal(flag, Ui.IsVisible<FieldMarchFlag>(models));
        // For the other player's march the condition holds from the start. The result is dropped
        // because the next assertion states the outcome for both cases.
        _game.RunUntil(() => !Ui.IsVisible<FieldMarchFlag>(models), 300);
        Assert.False(Ui.IsVisible<FieldMarchFlag>(models));
    }

    [Fact]
    public void The_power_a_battle_cost_shows_over_the_march_then_goes()
    {
        var models = Models(GameHost.LocalUser, out _);
        // The notice takes its text from this shared container, so the message must be set before
        // Open.
        UiParameterContainer.Message = "-120";

        var notice = Ui.Open<FieldPowerChangeLose>(models)!;

        Assert.Equal("Power  -120", notice.Find<TextLabel>(FieldPowerChange.PowerText)!.Text);
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<FieldPowerChangeLose>(models), 300));
    }

    [Fact]
    public void A_released_march_takes_its_notices_with_it()
    {
        var models = Models(GameHost.LocalUser, out var march);
        march.SetStepMovingStart();
        Ui.Open<FieldPowerChangeWin>(models);

        // No frame is run between the release and the checks, so both notices have to close within
        // Release itself.
        models.Release();

        Assert.False(Ui.IsVisible<FieldMarchFlag>(models));
        Assert.False(Ui.IsVisible<FieldPowerChangeWin>(models));
    }

    [Theory]
    [InlineData(typeof(FieldMarchOnAttack))]
    [InlineData(typeof(FieldMarchOnDepot))]
    public void The_battle_and_gathering_notices_go_when_their_clip_ends(Type notice)
    {
        var models = Models(GameHost.LocalUser, out _);

        Assert.NotNull(Ui.Open(notice, models));

        Assert.True(_game.RunUntil(() => !Ui.IsVisible(notice, models), 300));
    }

    /// <summary>
    /// Four results are one more than there are slots, which tests the upper limit; one result
    /// leaves the later slots hidden.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void Won_rewards_show_in_up_to_three_slots_then_fly_to_the_interface_and_the_notice_goes(int results)
    {
        var buddy = new SceneObject("minion").AddComponent<Varnis.Client.Behaviours.TimeInvoker>();
        // Must be set before Open, which takes no reward argument. Result n raises the quantity
        // from 100 to 100 + 10n, so the gains are 10, 20, 30 and 40.
        UiParameterContainer.Reward = new Reward(new RewardDataRecord
        {
            InstanceId = 5,
            Reason = RewardReasonType.BossMonsterAMinion,
            Results = [.. Enumerable.Range(1, results).Select(static n => new RewardResult { Type = RewardResultType.Point, DataKey = ItemKey.Point.Food, PreviousQuantity = 100, Quantity = 100 + (n * 10) })],
        }, null);

        var notice = Ui.Open<FieldToastReward>(buddy)!;

        var slots = FieldToastReward.AllControlNames.ToList();
        for (var i = 0; i < slots.Count; i++)
        {
            Assert.Equal(i < results, notice.Find<RectTransform>(slots[i].Root)!.SceneObject.ActiveSelf);
        }

        // The slot shows the gain, 110 - 100 = 10, and not the new total.
        Assert.Equal("10", notice.Find<TextLabel>(slots[0].Quantity)!.Text);
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<FieldToastReward>(buddy), 300), "the notice stayed");
        // Counted after the notice has gone: one flying icon is left for each slot that was
        // filled, so four results still give three.
        Assert.Equal(Math.Min(results, 3), Ui.All.OfType<RewardParticleIcon>().Count(w => w.SceneObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Creates the moving march with id 1 and returns the component bound to it. The out value is
    /// the manager's own squad object, looked up after the insert, so steps set on it reach what
    /// the component watches. Only the owner varies between tests.
    /// </summary>
    private HeroSquadModels Models(long owner, out HeroSquad march)
    {
        var managers = _game.Game.Managers;
        var now = TimeHelper.UtcNow;
        managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = 1,
            UserInstanceId = owner,
            HeroSquadPurpose = SchedulePlayPurposeType.CastleBattle,
            HeroSquadState = HeroSquadStateType.Moving,
            LastHex = new Hex(100, 100),
            TargetEventHex = new Hex(110, 100),
            StateChangeStartTime = now,
            StateChangeEndTime = now.AddSeconds(100),
            MovingEvents = [(0f, now, MovingEventType.Start)],
        }]);
        march = managers.HeroSquadManager.FindByInstanceId(1)!;
        var models = new SceneObject("march").AddComponent<HeroSquadModels>();
        models.Initialize(march, null);
        return models;
    }
}
