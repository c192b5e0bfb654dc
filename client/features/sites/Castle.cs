using System.Numerics;
using Core;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// One player's castle on the kingdom map: its record, the tile it stands on and the one it stood on before the
/// last published change, the facts the map and windows ask about, and its change and selection events. It covers
/// four tiles: its anchor and the anchor's north, north-west and west neighbours.
/// </summary>
public sealed class Castle : IRecordHolder<CastleDataRecord>
{
    public const string LevelFormatKey = "$str_value_format_label_castle_level";

    private const float PreviousPositionBack = 0.95f;

    private Hex _hex;
    private Hex _previousHex;
    private readonly CastleActionCenter _actionCenter;
    private readonly CastleAllianceCenter _allianceCenter;
    private readonly CastleAllianceMarkCenter _allianceMarkCenter;
    private readonly CastleBattleResultCenter _battleResultCenter;
    private readonly CastleBuildingCenter _buildingCenter;
    private readonly CastleCastleBuffStackableInformationCenter _castleBuffStackableInformationCenter;
    private readonly CastleDivisionCenter _divisionCenter;
    private readonly CastleGuardianCenter _guardianCenter;
    private readonly CastleHeroCenter _heroCenter;
    private readonly CastleHeroSquadCenter _heroSquadCenter;
    private readonly CastleLevelRewardCenter _levelRewardCenter;
    private readonly CastleRallyCenter _rallyCenter;
    private readonly CastleTileCenter _tileCenter;
    private readonly CastleTroopCenter _troopCenter;
    private readonly CastleUserCenter _userCenter;

    public Castle(CastleDataRecord record, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(record);
        Record = record;
        Logger = new Logging(string.Format("{0}:{1}", record.InstanceId, nameof(Castle)), reporter);
        _hex = record.Hex;
        _previousHex = record.Hex;
        _actionCenter = new CastleActionCenter(this);
        _allianceCenter = new CastleAllianceCenter(this);
        _allianceMarkCenter = new CastleAllianceMarkCenter(this);
        _battleResultCenter = new CastleBattleResultCenter(this);
        _buildingCenter = new CastleBuildingCenter(this, reporter);
        _castleBuffStackableInformationCenter = new CastleCastleBuffStackableInformationCenter(this);
        _guardianCenter = new CastleGuardianCenter(this);
        _heroCenter = new CastleHeroCenter(this);
        _heroSquadCenter = new CastleHeroSquadCenter(this);
        _levelRewardCenter = new CastleLevelRewardCenter(this, reporter);
        _rallyCenter = new CastleRallyCenter(this);
        _tileCenter = new CastleTileCenter(this);
        _troopCenter = new CastleTroopCenter(this, reporter);
        _userCenter = new CastleUserCenter(this);
        _divisionCenter = new CastleDivisionCenter(this);
    }

    public event Action<Castle>? OnRecordChanged;

    public event Action<Castle>? OnMeSelect;

    public event Action<Castle>? OnAllySelect;

    public event Action<Castle>? OnEnemySelect;

    public event Action<Castle>? OnDeselected;

    public event Action<Castle>? OnFocused;

    public event Action<Castle>? OnUnfocused;

    public CastleDataRecord Record { get; set; }

    public Logging Logger { get; }

    /// <summary>The anchor tile as of the last publish (or creation).</summary>
    public Hex Hex => _hex;

    /// <summary>The anchor tile before the last publish; the anchor itself after creation and after <see cref="Begin"/>.</summary>
    public Hex PrevHex => _previousHex;

    /// <summary>The four tiles the castle covers: anchor, north, north-west, west.</summary>
    public IEnumerable<Hex> Hices => Footprint(_hex);

    /// <summary>On the map and not being removed: a castle whose deleted record came is gone, wherever that record puts it.</summary>
    public bool Alive => _hex != Hex.NaN && !Removed;

    public bool Mine => Record.UserInstanceId == My.UserInstanceId;

    public TeamType TeamType =>
        Mine ? TeamType.Me
        : UserCenter.Active is { } owner && GameManager.Required.Managers.UserManager.CheckSameAlliance(owner.Record.AllianceInstanceId) == true ? TeamType.Ally
        : TeamType.Neutrality;

    /// <summary>The north-west tile of the castle's four: the one the camera centres on when it focuses the castle.</summary>
    public Hex FocusHex => _hex.NeighborNorthWest;

    /// <summary>The middle of the footprint: halfway between the anchor and its north-west neighbour.</summary>
    public Vector3 CenterPosition => (_hex.World3D.ToEngineForm() + _hex.NeighborNorthWest.World3D.ToEngineForm()) / 2f;

    public Vector3 PreviousPosition => _previousHex.World3D.ToEngineForm() + new Vector3(0f, 0f, -PreviousPositionBack);

    public HallData? CastleData => BuildingCenter.LevelData;

    public string LevelString => LocaleStringSystem.Text(LevelFormatKey).Replace("{0}", Record.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public CastleActionCenter ActionCenter => _actionCenter;

    public CastleAllianceCenter AllianceCenter => _allianceCenter;

    public CastleAllianceMarkCenter AllianceMarkCenter => _allianceMarkCenter;

    public CastleBattleResultCenter BattleResultCenter => _battleResultCenter;

    public CastleBuildingCenter BuildingCenter => _buildingCenter;

    public CastleCastleBuffStackableInformationCenter CastleBuffStackableInformationCenter => _castleBuffStackableInformationCenter;

    public CastleDivisionCenter DivisionCenter => _divisionCenter;

    public CastleGuardianCenter GuardianCenter => _guardianCenter;

    public CastleHeroCenter HeroCenter => _heroCenter;

    public CastleHeroSquadCenter HeroSquadCenter => _heroSquadCenter;

    public CastleLevelRewardCenter LevelRewardCenter => _levelRewardCenter;

    public CastleRallyCenter RallyCenter => _rallyCenter;

    public CastleTileCenter TileCenter => _tileCenter;

    public CastleTroopCenter TroopCenter => _troopCenter;

    public CastleUserCenter UserCenter => _userCenter;

    /// <summary>Set by the manager once the castle's deleted record has come; it is still published once more.</summary>
    internal bool Removed { get; set; }

    public static IEnumerable<Hex> Footprint(Hex anchor)
    {
        yield return anchor;
        yield return anchor.NeighborNorth;
        yield return anchor.NeighborNorthWest;
        yield return anchor.NeighborWest;
    }

    /// <summary>Takes the record's tile and lets the centres react: shield, level and model, then the tile.</summary>
    public void Shout()
    {
        _previousHex = _hex;
        _hex = Record.Hex;
        OnRecordChanged?.Invoke(this);
    }

    /// <summary>Called when the castle's view is made: no move is pending any more; shield, alliance and mark are announced as they stand.</summary>
    public void Begin()
    {
        _previousHex = _hex;
        ActionCenter.Begin();
        AllianceCenter.Begin();
        AllianceMarkCenter.Begin();
        TileCenter.ChangeTile();
    }

    public void Select()
    {
        if (UserCenter.Mine)
        {
            OnMeSelect?.Invoke(this);
        }
        else if (GameManager.Required.Managers.UserManager.CheckSameAlliance(UserCenter.AllianceInstanceId))
        {
            OnAllySelect?.Invoke(this);
        }
        else
        {
            OnEnemySelect?.Invoke(this);
        }
    }

    public void Deselect() => OnDeselected?.Invoke(this);

    public void Focus() => OnFocused?.Invoke(this);

    public void Unfocus() => OnUnfocused?.Invoke(this);
}
