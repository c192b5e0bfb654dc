namespace Varnis.Client;

/// <summary>
/// The twin of <see cref="ObjectSelectionListener"/> for the registry's focus events.
/// </summary>
public sealed class ObjectFocusListener
{
    private readonly KingdomListenSwitch<AllianceBuilding> _allianceBuilding;
    private readonly KingdomListenSwitch<BossMonsterA> _bossMonsterA;
    private readonly KingdomListenSwitch<BossMonsterAMinion> _bossMonsterAMinion;
    private readonly KingdomListenSwitch<Castle> _castle;
    private readonly KingdomListenSwitch<CombatSquad> _combatSquad;
    private readonly KingdomListenSwitch<HeroSquad> _heroSquad;
    private readonly KingdomListenSwitch<MonsterSquad> _monsterSquad;
    private readonly KingdomListenSwitch<Outpost> _outpost;
    private readonly KingdomListenSwitch<Rampart> _rampart;
    private readonly KingdomListenSwitch<RampartTower> _rampartTower;
    private readonly KingdomListenSwitch<Stronghold> _stronghold;
    private readonly KingdomListenSwitch<Tile> _tile;
    private readonly KingdomListenSwitch<Treasure> _treasure;

    public ObjectFocusListener()
    {
        _allianceBuilding = new(KingdomObjectSelectionHelper.AllianceBuildingFocusedEvent, KingdomObjectSelectionHelper.AllianceBuildingUnfocusedEvent, On, Off);
        _bossMonsterA = new(KingdomObjectSelectionHelper.BossMonsterAFocusedEvent, KingdomObjectSelectionHelper.BossMonsterAUnfocusedEvent, On, Off);
        _bossMonsterAMinion = new(KingdomObjectSelectionHelper.BossMonsterAMinionFocusedEvent, KingdomObjectSelectionHelper.BossMonsterAMinionUnfocusedEvent, On, Off);
        _castle = new(KingdomObjectSelectionHelper.CastleFocusedEvent, KingdomObjectSelectionHelper.CastleUnfocusedEvent, On, Off);
        _combatSquad = new(KingdomObjectSelectionHelper.CombatSquadFocusedEvent, KingdomObjectSelectionHelper.CombatSquadUnfocusedEvent, On, Off);
        _heroSquad = new(KingdomObjectSelectionHelper.HeroSquadFocusedEvent, KingdomObjectSelectionHelper.HeroSquadUnfocusedEvent, On, Off);
        _monsterSquad = new(KingdomObjectSelectionHelper.MonsterSquadFocusedEvent, KingdomObjectSelectionHelper.MonsterSquadUnfocusedEvent, On, Off);
        _outpost = new(KingdomObjectSelectionHelper.OutpostFocusedEvent, KingdomObjectSelectionHelper.OutpostUnfocusedEvent, On, Off);
        _rampart = new(KingdomObjectSelectionHelper.RampartFocusedEvent, KingdomObjectSelectionHelper.RampartUnfocusedEvent, On, Off);
        _rampartTower = new(KingdomObjectSelectionHelper.RampartTowerFocusedEvent, KingdomObjectSelectionHelper.RampartTowerUnfocusedEvent, On, Off);
        _stronghold = new(KingdomObjectSelectionHelper.StrongholdFocusedEvent, KingdomObjectSelectionHelper.StrongholdUnfocusedEvent, On, Off);
        _tile = new(KingdomObjectSelectionHelper.TileFocusedEvent, KingdomObjectSelectionHelper.TileUnfocusedEvent, On, Off);
        _treasure = new(KingdomObjectSelectionHelper.TreasureFocusedEvent, KingdomObjectSelectionHelper.TreasureUnfocusedEvent, On, Off);
    }

    /// <summary>The object watched; none watches nothing.</summary>
    public object? Object { get; set; }

    public bool Focus { get; set; }

    public bool UnFocus { get; set; }

    public bool AllianceBuildingListening { set => _allianceBuilding.Set(value); }

    public bool BossMonsterAListening { set => _bossMonsterA.Set(value); }

    public bool BossMonsterAMinionListening { set => _bossMonsterAMinion.Set(value); }

    public bool CastleListening { set => _castle.Set(value); }

    public bool CombatSquadListening { set => _combatSquad.Set(value); }

    public bool HeroSquadListening { set => _heroSquad.Set(value); }

    public bool MonsterSquadListening { set => _monsterSquad.Set(value); }

    public bool OutpostListening { set => _outpost.Set(value); }

    public bool RampartListening { set => _rampart.Set(value); }

    public bool RampartTowerListening { set => _rampartTower.Set(value); }

    public bool StrongholdListening { set => _stronghold.Set(value); }

    public bool TileListening { set => _tile.Set(value); }

    public bool TreasureListening { set => _treasure.Set(value); }

    private void On(object value)
    {
        if (Object is not null && ReferenceEquals(value, Object))
        {
            Focus = true;
        }
    }

    private void Off(object value)
    {
        if (Object is not null && ReferenceEquals(value, Object))
        {
            UnFocus = true;
        }
    }
}
