using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// One battle on the kingdom map. It has no clock of its own: its timeline calls the step operations in order, and
/// each raises one event that the manager, the scene object and the timeline listen to.
/// </summary>
public sealed class Battle : RecordObject<Battle, BattleDataRecord>
{
    public Battle(BattleDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        BattleResultCenter = new BattleResultCenter(this);
        ScheduleCenter = new BattleScheduleCenter(this);
        HeroSquadCenter = new BattleHeroSquadCenter(this);
    }

    public event Action<Battle>? OnBattleMarch;

    public event Action<Battle>? OnBattleEngage;

    public event Action<Battle>? OnBattleUnabled;

    public event Action<Battle, IReadOnlyList<BattleData>>? OnBattleDo;

    public event Action<Battle>? OnBattleEnd;

    public event Action<Battle>? OnBattlePowerChange;

    public event Action<Battle>? OnBattleGainExp;

    public event Action<Battle>? OnDisplayResult;

    public event Action<Battle>? OnFinish;

    public event Action<Battle>? OnBattleRecordChanged;

    public BattleResultCenter BattleResultCenter { get; }

    public BattleScheduleCenter ScheduleCenter { get; }

    public BattleHeroSquadCenter HeroSquadCenter { get; }

    public Hex Hex => Record.TargetHex;

    /// <summary>True when one of the local player's marches has this battle as its active battle.</summary>
    public bool Joined => (GameManager.Required.Managers.HeroSquadManager.FindAllByUser(My.UserInstanceId) ?? [])
        .Any(squad => squad.BattleCenter.Active?.Record.InstanceId == Record.InstanceId);

    public void MarchBattle() => OnBattleMarch?.Invoke(this);

    public void EngageBattle() => OnBattleEngage?.Invoke(this);

    public void UnableBattle() => OnBattleUnabled?.Invoke(this);

    public void DoBattle(IReadOnlyList<BattleData> battleDatas) => OnBattleDo?.Invoke(this, battleDatas);

    public void EndBattle() => OnBattleEnd?.Invoke(this);

    public void ChangePower() => OnBattlePowerChange?.Invoke(this);

    public void GainExp() => OnBattleGainExp?.Invoke(this);

    public void DisplayResult() => OnDisplayResult?.Invoke(this);

    public void Finish() => OnFinish?.Invoke(this);

    public override void Shout()
    {
        OnBattleRecordChanged?.Invoke(this);
        base.Shout();
    }
}
