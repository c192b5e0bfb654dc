using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A world boss on the kingdom map: its record and row, the tiles it covers, its minions and party, and the
/// one-shot events its scene object animates. The anchor tile is the one of the first record and never moves.
/// </summary>
public sealed class BossMonsterA : SelectableRecordObject<BossMonsterA, BossMonsterADataRecord>
{
    // The client shows the explosion this much before the server's time, so the blast lands on it.
    private static readonly TimeSpan ExplosionLead = TimeSpan.FromSeconds(2);
    private readonly BossMonsterABossMonsterAMinionCenter _bossMonsterAMinionCenter;
    private readonly BossMonsterAPartyCenter _partyCenter;

    public BossMonsterA(BossMonsterAData? data, BossMonsterADataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
        Hex = record.Hex;
        _bossMonsterAMinionCenter = new BossMonsterABossMonsterAMinionCenter(this);
        _partyCenter = new BossMonsterAPartyCenter(this);
    }

    public event Action<BossMonsterA>? OnActing;

    public event Action<BossMonsterA>? OnCharging;

    public event Action<BossMonsterA>? OnEscaped;

    public event Action<BossMonsterA>? OnIdle;

    public event Action<BossMonsterA>? OnStay;

    /// <summary>The row of the record's data key; none when the table lacks it.</summary>
    public BossMonsterAData? Data { get; }

    public Hex Hex { get; }

    public BossMonsterABossMonsterAMinionCenter BossMonsterAMinionCenter => _bossMonsterAMinionCenter;

    public BossMonsterAPartyCenter PartyCenter => _partyCenter;

    public string DisplayName => Data?.DisplayName is { Length: > 0 } key ? LocaleStringSystem.Text(key) : string.Empty;

    /// <summary>The record's explosion time moved earlier by the lead; "no explosion" (the smallest value) stays as it is.</summary>
    public DateTime ExplosionTime => Record.ExplosionTime > DateTime.MinValue ? Record.ExplosionTime - ExplosionLead : Record.ExplosionTime;

    public Vector3df CenterPosition => (Hex.World3D + FocusHex.World3D) * 0.5f;

    public Hex FocusHex => Hex.NeighborNorthWest;

    public IEnumerable<Hex> Hices => Hex.GetLargeSizeHices();

    /// <summary>The row's template path with the suffix of the map quadrant the anchor stands in.</summary>
    public string PrefabPath => Data?.PrefabPath is { } path ? path + QuadrantSuffix(Hex) : string.Empty;

    public static string QuadrantSuffix(Hex hex) => (hex.X, hex.Y) switch
    {
        ( > 500, > 500) => "03",
        ( < 500, > 500) => "02",
        ( < 500, < 500) => "01",
        _ => "04",
    };

    public void Act() => OnActing?.Invoke(this);

    public void Charge() => OnCharging?.Invoke(this);

    public void Escape() => OnEscaped?.Invoke(this);

    public void Idle() => OnIdle?.Invoke(this);

    public void Stay() => OnStay?.Invoke(this);
}
