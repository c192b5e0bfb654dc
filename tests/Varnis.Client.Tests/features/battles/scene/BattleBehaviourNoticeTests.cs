/*
 * Checks what the player is told when a monster battle ends: a small notice window and a queued
 * mail toast, or only a log warning. Each test shows a battle through a BattleBehaviour, stores a
 * result for it, and then has the battle announce that result. The windows opened and the lines
 * logged are gathered in lists that the tests inspect. The order matters: the view is made first,
 * then the result, then the announcement.
 */
using Core;
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Battles.Scene;

public sealed class BattleBehaviourNoticeTests : IDisposable
{
    private const long BattleId = 40;
    private const string Monster = "<MonsterSquadDataRecord><DataKey>5</DataKey></MonsterSquadDataRecord>";

    private readonly MarchesHost _host = new(StartUpLayer.Windows);
    private readonly List<string> _log = [];
    private readonly List<Type> _opened = [];

    /// <summary>
    /// Field initializers run before this, so the host has already started its windows layer when
    /// the handler is attached.
    /// </summary>
    public BattleBehaviourNoticeTests() => UiSystem.Instance!.OnUiOpen += window => _opened.Add(window.GetType());

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Me, SchedulePlayPurposeType.MonsterBattle, BattleResultType.Win, "won ")]
    [InlineData(Me, SchedulePlayPurposeType.MonsterBattle, BattleResultType.Lose, "lost ")]
    [InlineData(Me, SchedulePlayPurposeType.RallyCastleJoin, BattleResultType.Win, null)]
    [InlineData(Me, SchedulePlayPurposeType.RallyStrongholdJoin, BattleResultType.Win, null)]
    [InlineData(Other, SchedulePlayPurposeType.MonsterBattle, BattleResultType.Win, null)]
    public void A_monster_battle_of_the_local_players_own_march_tells_of_the_new_mail_and_queues_the_outcome(long owner, SchedulePlayPurposeType purpose, BattleResultType outcome, string? toast)
    {
        // The words before the placeholder tell victory from defeat, and the toast is checked by
        // that prefix alone.
        _host.Items.WithTexts((BattleBehaviour.MonsterVictoryKey, "won {0}"), (BattleBehaviour.MonsterDefeatedKey, "lost {0}"));
        var view = View(owner, purpose);
        Result(outcome, Monster);

        view.Value!.DisplayResult();

        // Window and toast go together: both appear for the local player's own monster march, and
        // neither for a rally join or another player's march.
        Assert.Equal(toast is not null, _opened.Contains(typeof(SmallNoticeMessage)));
        var mail = ToastTempContainer.Instance.All.Where(t => t.Record.ToastMessageType == ToastMessageType.Mail).ToList();
        if (toast is null)
        {
            Assert.Empty(mail);
        }
        else
        {
            var said = Assert.Single(mail).Record.StringKey ?? string.Empty;
            Assert.True(said.StartsWith(toast, StringComparison.Ordinal), said);
        }
    }

    [Fact]
    public void A_result_without_its_monster_only_leaves_a_warning_with_the_battles_id()
    {
        var view = View(Me, SchedulePlayPurposeType.MonsterBattle);
        // The battle is won and belongs to the local player, so the missing monster data is the
        // only thing that stops the notice.
        Result(BattleResultType.Win, monster: null);

        view.Value!.DisplayResult();

        Assert.DoesNotContain(typeof(SmallNoticeMessage), _opened);
        Assert.Contains(_log, line => line.Contains("NOT EXIST BATTLE MONSTERDATA : 40", StringComparison.Ordinal));
    }

    [Fact]
    public void A_released_view_no_longer_hears_its_battle()
    {
        var view = View(Me, SchedulePlayPurposeType.MonsterBattle);
        // Taken before the release, because the battle itself must still announce afterwards to
        // show that the view has stopped listening.
        var battle = view.Value!;
        Result(BattleResultType.Win, Monster);
        // Both an experience gain and a result are ready, so each of the two announcements below
        // would have something to show.
        Gain(250);

        view.Release();
        battle.GainExp();
        battle.DisplayResult();

        Assert.Empty(_opened);
    }

    /// <summary>
    /// Stores the march and its battle and delivers the changes before the view is initialized, so
    /// the view finds the battle's march and owner in place. The list of windows is cleared last,
    /// which leaves out anything opened during the set-up.
    /// </summary>
    private BattleBehaviour View(long owner, SchedulePlayPurposeType purpose)
    {
        _host.March(Record(1, purpose, HeroSquadStateType.BattleWaiting, user: owner, battle: BattleId));
        var battle = _host.Battle(BattleId, BattleType.Monster);
        _host.Shout();
        var view = new SceneObject("battle").AddComponent<BattleBehaviour>();
        view.Initialize(battle, new Recorder(_log));
        _opened.Clear();
        return view;
    }

    /// <summary>
    /// A gain shows only as a difference between two deliveries: with 250, the lord goes from 1000
    /// to 1250. Without the Shout in between there would be no separate starting value.
    /// </summary>
    private void Gain(long exp)
    {
        _host.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = Me, Exp = 1000 }]);
        _host.Shout();
        _host.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = Me, Exp = 1000 + exp }]);
        _host.Shout();
    }

    private void Result(BattleResultType outcome, string? monster)
    {
        // The class name is needed because this class's own Result method hides the statically
        // imported one.
        var record = MarchesHost.Result(7, BattleId, BattleType.Monster);
        record.Result = outcome;
        record.MonsterData = monster;
        _host.Managers.BattleResultManager.Upsert([record]);
        _host.Shout();
    }

    private sealed class Recorder(List<string> lines) : IReporter
    {
        public void WriteLine(LogType t, string fmt, params object?[] args) => lines.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, fmt, args));
    }
}
