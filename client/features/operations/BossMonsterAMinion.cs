using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// One minion of a world boss: its record and row, the 2 by 2 tiles it covers, its boss and marches, and the
/// one-shot events its scene object animates. The anchor tile is the one of the first record and never moves.
/// </summary>
public sealed class BossMonsterAMinion : SelectableRecordObject<BossMonsterAMinion, BossMonsterAMinionDataRecord>
{
    private readonly BossMonsterAMinionBossMonsterACenter _bossMonsterACenter;
    private readonly BossMonsterAMinionHeroSquadCenter _heroSquadCenter;

    public BossMonsterAMinion(BossMonsterAMinionData? data, BossMonsterAMinionDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
        Hex = record.Hex;
        _bossMonsterACenter = new BossMonsterAMinionBossMonsterACenter(this);
        _heroSquadCenter = new BossMonsterAMinionHeroSquadCenter(this);
    }

    public event Action<BossMonsterAMinion>? OnArrived;

    public event Action<BossMonsterAMinion>? OnDestroyed;

    public event Action<BossMonsterAMinion>? OnIdle;

    public event Action<BossMonsterAMinion>? OnUndeployed;

    public event Action<BossMonsterAMinion, HeroSquad?>? OnDeployed;

    public event Action<BossMonsterAMinion, HeroSquad>? OnMarch;

    public event Action<BossMonsterAMinion, HeroSquad>? OnReturn;

    /// <summary>The row of the record's data key; none when the table lacks it.</summary>
    public BossMonsterAMinionData? Data { get; }

    public Hex Hex { get; }

    public BossMonsterAMinionBossMonsterACenter BossMonsterACenter => _bossMonsterACenter;

    public BossMonsterAMinionHeroSquadCenter HeroSquadCenter => _heroSquadCenter;

    public Hex FocusHex => Hex.NeighborNorthWest;

    public IEnumerable<Hex> Hices => Hex.GetMediumSizeHices();

    public bool OccupiedByUser => HeroSquadCenter.Active is not null;

    public void Arrive() => OnArrived?.Invoke(this);

    public void Deploy(HeroSquad? heroSquad) => OnDeployed?.Invoke(this, heroSquad);

    public void Destroy() => OnDestroyed?.Invoke(this);

    public void Idle() => OnIdle?.Invoke(this);

    public void March(HeroSquad heroSquad) => OnMarch?.Invoke(this, heroSquad);

    public void Return(HeroSquad heroSquad) => OnReturn?.Invoke(this, heroSquad);

    public void Undeploy() => OnUndeployed?.Invoke(this);
}
