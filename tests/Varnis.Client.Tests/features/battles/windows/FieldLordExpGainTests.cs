/*
 * Checks the notice that shows a lord's experience gain over a battle. The constructor brings the
 * game to the field. View() stores a march and its battle and returns a battle view initialised
 * from them, and Gain() then raises the local lord's experience. Calling GainExp() on the view
 * should open the notice, and the tests look for the window tied to that view.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Battles.Windows;

public sealed class FieldLordExpGainTests : IDisposable
{
    private const long BattleId = 40;

    private readonly GameHost _game = new();

    public FieldLordExpGainTests()
    {
        _game.EnterCity();
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Two conditions must hold together: the march belongs to the local player and the experience
    /// has really grown. The second and third rows each break one of them.
    /// </summary>
    [Theory]
    [InlineData(GameHost.LocalUser, 250, true)]
    [InlineData(GameHost.LocalUser, 0, false)]
    [InlineData(8800, 250, false)]
    public void The_lords_gain_shows_over_a_battle_of_the_local_players_march_only_after_a_real_gain(long owner, long gain, bool shown)
    {
        var view = View(owner);
        Gain(gain);

        view.Value!.GainExp();

        Assert.Equal(shown, Ui.IsVisible<FieldLordExpGain>(view));
        if (shown)
        {
            Assert.Equal("+250", Ui.Find<FieldLordExpGain>(view)!.Find<TextLabel>(FieldLordExpGain.GainText)!.Text);
        }
    }

    [Fact]
    public void When_it_has_played_the_star_flies_and_the_notice_closes()
    {
        var view = View(GameHost.LocalUser);
        Gain(30);
        var stars = 0;
        // Subscribed before GainExp, so that a star opened at any point of the notice's play is
        // counted.
        Ui.OnUiOpen += window => stars += window is RewardParticleStar ? 1 : 0;

        view.Value!.GainExp();

        // The notice closes by itself after some frames, so the loop runs until it is hidden, and
        // the star is checked after that.
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<FieldLordExpGain>(view), 300));
        Assert.Equal(1, stars);
        Assert.Equal("lord/reward_exp", UiParameterContainer.RewardParticleInfo!.Value.IconPath);
    }

    /// <summary>
    /// The smallest gain, 1, already has the plus, while 0 is shown bare.
    /// </summary>
    [Theory]
    [InlineData(250, "+250")]
    [InlineData(1, "+1")]
    [InlineData(0, "0")]
    public void The_amount_carries_a_plus_only_before_a_real_gain(long gain, string text) => Assert.Equal(text, FieldLordExpGain.Amount(gain));

    private BattleBehaviour View(long owner)
    {
        var now = TimeHelper.UtcNow;
        // The march names the battle through BattleInstanceId, and its UserInstanceId decides
        // whose battle it is. Both records are stored before Shout and before the view is
        // initialised from the manager's battle.
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = 1,
            UserInstanceId = owner,
            BattleInstanceId = BattleId,
            HeroSquadPurpose = SchedulePlayPurposeType.MonsterBattle,
            HeroSquadState = HeroSquadStateType.BattleWaiting,
            LastHex = new Hex(100, 100),
            TargetEventHex = new Hex(110, 100),
            StateChangeStartTime = now,
            StateChangeEndTime = now.AddSeconds(100),
        }]);
        Managers.BattleManager.Upsert([new BattleDataRecord { InstanceId = BattleId, BattleType = BattleType.Monster, ImpactTime = now.AddSeconds(10), TargetHex = new Hex(110, 100) }]);
        Managers.Shout();
        var view = new SceneObject("battle").AddComponent<BattleBehaviour>();
        view.Initialize(Managers.BattleManager.FindByInstanceId(BattleId)!, null);
        return view;
    }

    private void Gain(long exp)
    {
        // A gain is a difference between two states, so the lord is first stored and shouted at
        // 1000 and then again at 1000 + exp. With exp = 0 the second record equals the first and
        // no gain results.
        Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = GameHost.LocalUser, Exp = 1000 }]);
        Managers.Shout();
        Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = GameHost.LocalUser, Exp = 1000 + exp }]);
        Managers.Shout();
    }
}
