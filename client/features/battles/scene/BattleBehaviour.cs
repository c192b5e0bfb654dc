/*
 * Ties one battle to a pooled scene object. Initialize places the object on the battle's tile,
 * starts the scheduler with the battle and subscribes to its two events; Release undoes this
 * before the object goes back to its pool. In between, the handlers check that the battle concerns
 * the local player's own march before they open a window or show messages.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The scene object of one battle on the map: stands on the battle's tile, runs its timeline, and tells the local
/// player what the battle brought: the lord's experience and the outcome of a fight against a monster.
/// </summary>
[RequireComponent(typeof(BattleScheduler))]
public sealed class BattleBehaviour : Behaviour, IBuddyBattle
{
    public const string MissingMonsterWarning = "BATTLEBEHAVIOUR - ONDISPLAYRESULT >> NOT EXIST BATTLE MONSTERDATA : {0}";
    public const string NewMailKey = "$str_ui_toast_receive_new_mail";
    public const string MonsterVictoryKey = "$str_ui_mal_toast_monster_victory";
    public const string MonsterDefeatedKey = "$str_ui_toast_monster_defeated";

    private Battle? _battle;
    private Logging _logger = new(nameof(BattleBehaviour));

    public Battle? Value => _battle;

    /// <summary>
    /// The RequireComponent attribute above puts the scheduler on the same object, which the
    /// non-null result relies on.
    /// </summary>
    public BattleScheduler Scheduler => SceneObject.GetComponent<BattleScheduler>()!;

    public Vector3 BuddyPosition => SceneObject.Position;

    /// <summary>
    /// Looks at destruction only, so a released view still counts as valid although its battle is
    /// null.
    /// </summary>
    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public void Initialize(Battle battle, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(battle);
        // Must run before the field is reassigned, because it detaches from the battle still held;
        // otherwise a reused object would go on hearing its former battle.
        Unsubscribe();
        SceneObject.Name = "battle" + battle.Hex.Coordinate2D;
        _battle = battle;
        _logger = new Logging(SceneObject.Name, reporter);
        Scheduler.Initialize(battle, reporter);
        SceneObject.Position = battle.Hex.World3D.ToEngineForm();
        battle.OnBattleGainExp += OnBattleGainExp;
        battle.OnDisplayResult += OnDisplayResult;
    }

    public void Release()
    {
        StopAllRoutines();
        Scheduler.Release();
        // Needs the battle field still set, so the field is cleared only afterwards.
        Unsubscribe();
        _battle = null;
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    private static bool IsMine(HeroSquad? squad) => squad is not null && My.GetTeamType(squad) == TeamType.Me;

    private void Unsubscribe()
    {
        if (_battle is { } battle)
        {
            battle.OnBattleGainExp -= OnBattleGainExp;
            battle.OnDisplayResult -= OnDisplayResult;
        }
    }

    private void OnBattleGainExp(Battle battle)
    {
        // An unknown lord or no added experience counts as 0 and opens nothing; a gain of 1 is
        // enough.
        if (IsMine(battle.HeroSquadCenter.Active) && battle.Joined && (My.Lord?.LevelupCenter.LastAddedExp ?? 0) >= 1)
        {
            UiSystem.Required.Open<FieldLordExpGain>(this);
        }
    }

    // A march that only joined someone else's rally hears of the monster from the rally's leader.
    private void OnDisplayResult(Battle battle)
    {
        if (battle.HeroSquadCenter.Active is not { } squad || !IsMine(squad)
            || squad.Record.HeroSquadPurpose is SchedulePlayPurposeType.RallyCastleJoin or SchedulePlayPurposeType.RallyStrongholdJoin
            || !battle.Joined)
        {
            return;
        }

        // A missing result, monster war or squad record all end as null here, and then only the
        // warning is written and no message appears.
        var monsterWar = battle.BattleResultCenter.Active?.MonsterWarCenter;
        if (monsterWar?.MonsterSquadDataRecord is null)
        {
            _logger.WriteWarningLine(MissingMonsterWarning, battle.Record.InstanceId);
            return;
        }

        UiSystem.Required.ShowSmallMessage(NewMailKey);
        var text = LocaleStringSystem.Text(monsterWar.IsWin ? MonsterVictoryKey : MonsterDefeatedKey);
        var name = LocaleStringSystem.Text(monsterWar.VisualData?.DisplayName ?? string.Empty);
        // The localized text serves as the format string, with the monster's name as its argument
        // 0.
        UiSystem.Required.ShowToast(string.Format(CultureInfo.CurrentCulture, text, name), ToastMessageType.Mail);
    }
}
