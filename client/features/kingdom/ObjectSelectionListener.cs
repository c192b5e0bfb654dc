namespace Varnis.Client;

/// <summary>
/// Turns the registry's selection events about one watched object into flags that its view reads and clears once a
/// frame. It listens only to the kinds its owner switches on, and never clears a flag itself.
/// </summary>
public sealed class ObjectSelectionListener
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

    public ObjectSelectionListener()
    {
        _allianceBuilding = new(KingdomObjectSelectionHelper.AllianceBuildingSelectedEvent, KingdomObjectSelectionHelper.AllianceBuildingDeselectedEvent, On, Off);
        _bossMonsterA = new(KingdomObjectSelectionHelper.BossMonsterASelectedEvent, KingdomObjectSelectionHelper.BossMonsterADeselectedEvent, On, Off);
        _bossMonsterAMinion = new(KingdomObjectSelectionHelper.BossMonsterAMinionSelectedEvent, KingdomObjectSelectionHelper.BossMonsterAMinionDeselectedEvent, On, Off);
        _castle = new(KingdomObjectSelectionHelper.CastleSelectedEvent, KingdomObjectSelectionHelper.CastleDeselectedEvent, On, Off);
        _combatSquad = new(KingdomObjectSelectionHelper.CombatSquadSelectedEvent, KingdomObjectSelectionHelper.CombatSquadDeselectedEvent, On, Off);
        _heroSquad = new(KingdomObjectSelectionHelper.HeroSquadSelectedEvent, KingdomObjectSelectionHelper.HeroSquadDeselectedEvent, On, Off);
        _monsterSquad = new(KingdomObjectSelectionHelper.MonsterSquadSelectedEvent, KingdomObjectSelectionHelper.MonsterSquadDeselectedEvent, On, Off);
        _outpost = new(KingdomObjectSelectionHelper.OutpostSelectedEvent, KingdomObjectSelectionHelper.OutpostDeselectedEvent, On, Off);
        _rampart = new(KingdomObjectSelectionHelper.RampartSelectedEvent, KingdomObjectSelectionHelper.RampartDeselectedEvent, On, Off);
        _rampartTower = new(KingdomObjectSelectionHelper.RampartTowerSelectedEvent, KingdomObjectSelectionHelper.RampartTowerDeselectedEvent, On, Off);
        _stronghold = new(KingdomObjectSelectionHelper.StrongholdSelectedEvent, KingdomObjectSelectionHelper.StrongholdDeselectedEvent, On, Off);
        _tile = new(KingdomObjectSelectionHelper.TileSelectedEvent, KingdomObjectSelectionHelper.TileDeselectedEvent, On, Off);
        _treasure = new(KingdomObjectSelectionHelper.TreasureSelectedEvent, KingdomObjectSelectionHelper.TreasureDeselectedEvent, On, Off);
    }

    /// <summary>The object watched; none watches nothing.</summary>
    public object? Object { get; set; }

    public bool Selected { get; set; }

    public bool Deselected { get; set; }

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
            Selected = true;
        }
    }

    private void Off(object value)
    {
        if (Object is not null && ReferenceEquals(value, Object))
        {
            Deselected = true;
        }
    }
}
