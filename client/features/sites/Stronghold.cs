using System.Numerics;
using Core;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A monster fortress on four tiles of the kingdom map: its anchor and the anchor's north, north-west and west
/// neighbours. Its table row and anchor are those of its first record; later records only replace what they
/// report. While its manager holds it, it relays the hub's sub-scene changes to its view.
/// </summary>
public sealed class Stronghold : IRecordHolder<StrongholdDataRecord>
{
    private readonly Action<SubScene> _relay;
    private bool _relaying;
    private readonly StrongholdCombatSquadCenter _combatSquadCenter;
    private readonly StrongholdMonsterSquadCenter _monsterSquadCenter;

    public Stronghold(StrongholdData? data, StrongholdDataRecord record, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(record);
        _combatSquadCenter = new StrongholdCombatSquadCenter(this);
        Data = data;
        Hex = record.Hex;
        Logger = new Logging(string.Format("{0}:{1}", record.InstanceId, nameof(Stronghold)), reporter);
        Record = record;
        _monsterSquadCenter = new StrongholdMonsterSquadCenter(this, reporter);
        RallyCenter = new StrongholdRallyCenter(this, reporter);
        TileCenter = new StrongholdTileCenter(this, reporter);
        TroopCenter = new StrongholdTroopCenter(this, reporter);
        _relay = subScene => OnSubSceneChanged?.Invoke(subScene);
        GameStateHelper.OnSubSceneChanged += _relay;
        _relaying = true;
    }

    public event Action<Stronghold>? OnSelected;

    public event Action<Stronghold>? OnDeselected;

    public event Action<Stronghold>? OnFocused;

    public event Action<Stronghold>? OnUnfocused;

    public event Action<Stronghold>? OnRecordChanged;

    public event Action<Stronghold>? OnExpired;

    public event Action<Stronghold>? OnDestroyed;

    public event Action<Stronghold>? OnIdle;

    public event Action<SubScene>? OnSubSceneChanged;

    public StrongholdData? Data { get; set; }

    public StrongholdDataRecord Record { get; set; }

    public Logging Logger { get; }

    /// <summary>The anchor of the first record.</summary>
    public Hex Hex { get; }

    /// <summary>The four tiles: anchor, north, north-west, west.</summary>
    public IEnumerable<Hex> Hices => Castle.Footprint(Hex);

    /// <summary>The north-west tile, on which the camera centres.</summary>
    public Hex FocusHex => Hex.NeighborNorthWest;

    /// <summary>The middle of the two-by-two block.</summary>
    public Vector3 CenterPosition => (Hex.World3D.ToEngineForm() + Hex.NeighborNorthWest.World3D.ToEngineForm()) / 2f;

    public string DisplayName => Data?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty;

    public int Level => Data?.Level ?? 0;

    /// <summary>Neither cleared nor deleted, and its expiry time strictly later than now.</summary>
    public bool Alive => !Record.Cleared && !Record.Deleted && ServerTime.IsAfterNow(Record.ExpireTime);

    public StrongholdCombatSquadCenter CombatSquadCenter => _combatSquadCenter;

    public StrongholdMonsterSquadCenter MonsterSquadCenter => _monsterSquadCenter;

    public StrongholdRallyCenter RallyCenter { get; }

    public StrongholdTileCenter TileCenter { get; }

    public StrongholdTroopCenter TroopCenter { get; }

    public void Select() => OnSelected?.Invoke(this);

    public void Deselect() => OnDeselected?.Invoke(this);

    public void Focus() => OnFocused?.Invoke(this);

    public void Unfocus() => OnUnfocused?.Invoke(this);

    public void Shout() => OnRecordChanged?.Invoke(this);

    public void Expired() => OnExpired?.Invoke(this);

    public void Destroy() => OnDestroyed?.Invoke(this);

    public void Idle() => OnIdle?.Invoke(this);

    /// <summary>Ends the relay of the hub's sub-scene changes: the manager lets go of the stronghold.</summary>
    internal void EndRelay()
    {
        if (_relaying)
        {
            GameStateHelper.OnSubSceneChanged -= _relay;
            _relaying = false;
        }
    }
}
