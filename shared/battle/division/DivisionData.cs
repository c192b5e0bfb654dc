/*
 * Keeps one division's heroes, troops and traps as battle counts and converts them from and to
 * division records. The lists are filled either from ready-made statuses or by SetRecord, which
 * looks up the data row of every troop and trap by key. Initial counts hold what the division
 * brought in, New counts what this battle adds, and survivors are derived from the two on each
 * read. DivisionForce works on the same troop status objects, so an export taken after the battle
 * contains its losses, while an earlier one shows the counts as they stood.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.Battle;

/// <summary>The battle's view of one division; the battle writes this battle's losses, kills, wounded and dead into its status records.</summary>
public sealed class DivisionData
{
    /// <summary>
    /// Copies the sequences into new lists, but troop and trap statuses are classes, so the caller
    /// and the division share those objects and see each other's count changes.
    /// </summary>
    public DivisionData(
        IEnumerable<TroopData> troopDatas,
        long instanceId,
        IEnumerable<HeroStatus> heroes,
        IEnumerable<TroopStatus> troops,
        IEnumerable<TrapStatus> traps,
        IAbilityCalculator abilityCalculator)
    {
        ArgumentNullException.ThrowIfNull(heroes);
        ArgumentNullException.ThrowIfNull(troops);
        ArgumentNullException.ThrowIfNull(traps);
        TroopDatas = troopDatas;
        AbilityCalculator = abilityCalculator;
        InstanceId = instanceId;
        Heroes = [.. heroes];
        Troops = [.. troops];
        Traps = [.. traps];
        // The hero at position 1 leads, and without one the key is 0; SetRecord takes the leader
        // from the record instead.
        LeaderHeroDataKey = Heroes.Where(hero => hero.Position == 1).Select(hero => hero.HeroDataKey).FirstOrDefault();
    }

    public DivisionData(IEnumerable<TroopData> troopDatas, DivisionDataRecord divisionDataRecord, IAbilityCalculator abilityCalculator)
    {
        // The table must be set before SetRecord runs, because FindTroopData reads it for each
        // row; with no table yet, each status would get an empty row.
        TroopDatas = troopDatas;
        AbilityCalculator = abilityCalculator;
        SetRecord(divisionDataRecord);
    }

    public IAbilityCalculator AbilityCalculator { get; set; }

    public long CityWallDefensePower { get; set; }

    public List<HeroStatus> Heroes { get; } = [];

    public long InstanceId { get; set; }

    public long LeaderHeroDataKey { get; set; }

    /// <summary>
    /// Not part of a record: SetRecord leaves it as it is and exports drop it. DivisionForce reads
    /// it once, while building its actors, so a later change does not reach them.
    /// </summary>
    public long MapOutRevengedDivisionId { get; set; }

    public List<TrapStatus> Traps { get; } = [];

    public List<TroopStatus> Troops { get; } = [];

    public IEnumerable<TroopData> TroopDatas { get; set; }

    public long UserInstanceId { get; set; }

    /// <summary>
    /// Multiplies and adds in long, so large armies do not overflow an int, then rounds to float,
    /// which cannot hold every whole number above 16,777,216.
    /// </summary>
    public float StartPower => Troops.Sum(troop => (long)troop.TroopData.Power * troop.InitialTroopCount);

    /// <summary>
    /// Falls as deaths and wounds are recorded: 100 troops of power 3 with 10 dead and 20 wounded
    /// give 210, against a StartPower of 300.
    /// </summary>
    public float CurrentPower =>
        Troops.Sum(troop => (long)troop.TroopData.Power * troop.SurviveTroopCount);

    public static DivisionData Create(IEnumerable<TroopData> troopDatas, DivisionDataRecord divisionDataRecord, IAbilityCalculator abilityCalculator) =>
        new(troopDatas, divisionDataRecord, abilityCalculator);

    /// <summary>Replaces the division by the record; a record without troops fails before anything changes.</summary>
    public void SetRecord(DivisionDataRecord divisionDataRecord)
    {
        ArgumentNullException.ThrowIfNull(divisionDataRecord);
        ArgumentNullException.ThrowIfNull(divisionDataRecord.Troops);
        // Clearing in place keeps the list objects, so a DivisionForce that holds Troops sees the
        // new statuses, although its actors were built from the old ones.
        Heroes.Clear();
        Troops.Clear();
        Traps.Clear();
        InstanceId = divisionDataRecord.InstanceId;
        UserInstanceId = divisionDataRecord.UserInstanceId;
        LeaderHeroDataKey = divisionDataRecord.LeaderHeroDataKey;
        foreach (var hero in divisionDataRecord.Heroes ?? [])
        {
            Heroes.Add(new HeroStatus
            {
                HeroDataKey = hero.HeroDataKey,
                Level = hero.Level,
                Position = hero.Position,
                StarClass = hero.StarClass,
            });
        }

        foreach (var troop in divisionDataRecord.Troops)
        {
            // The New counts start at 0. Count covers only troops fit to fight, so the earlier
            // dead and wounded are carried as totals and not subtracted from it.
            Troops.Add(new TroopStatus
            {
                DivisionId = divisionDataRecord.InstanceId,
                InitialTroopCount = troop.Count,
                InitialWoundedCount = troop.WoundedCount,
                InitialDeathCount = troop.DeathCount,
                InitialKillCount = troop.KillCount,
                TroopData = FindTroopData(troop.DataKey),
            });
        }

        foreach (var trap in divisionDataRecord.Traps ?? [])
        {
            Traps.Add(new TrapStatus
            {
                DivisionId = divisionDataRecord.InstanceId,
                InitialTrapCount = trap.Count,
                TrapData = FindTroopData(trap.DataKey),
            });
        }
    }

    /// <summary>
    /// Gives running totals that SetRecord can load for a next battle: 100 troops with 5 earlier
    /// and 10 new deaths export a Count of 90 and a DeathCount of 15.
    /// </summary>
    public DivisionDataRecord Export() => NewRecord(GetTroopRecords(), GetTrapRecords());

    /// <summary>
    /// Has the same survivors as Export but only this battle's deaths, kills and wounded, so 5
    /// earlier and 10 new deaths give 10. Trap records are identical in both exports.
    /// </summary>
    public DivisionDataRecord ExportOnlyThisBattleTemp() => NewRecord(GetThisBattleTroopRecords(), GetThisBattleTrapRecords());

    public IEnumerable<DivisionHero> GetHeroeRecords() => Heroes.Select(hero => new DivisionHero
    {
        HeroDataKey = hero.HeroDataKey,
        Level = hero.Level,
        Position = hero.Position,
        StarClass = hero.StarClass,
    });

    /// <summary>
    /// Evaluated lazily: counts are read when the sequence is enumerated, and NewRecord fixes them
    /// with ToArray.
    /// </summary>
    public IEnumerable<DivisionTroop> GetTroopRecords() => Troops.Select(troop => new DivisionTroop
    {
        Count = troop.SurviveTroopCount,
        DataKey = troop.TroopData.Key,
        DeathCount = troop.InitialDeathCount + troop.NewDeathCount,
        KillCount = troop.InitialKillCount + troop.NewKillCount,
        WoundedCount = troop.InitialWoundedCount + troop.NewWoundedCount,
    });

    public IEnumerable<DivisionTroop> GetThisBattleTroopRecords() => Troops.Select(troop => new DivisionTroop
    {
        Count = troop.SurviveTroopCount,
        DataKey = troop.TroopData.Key,
        DeathCount = troop.NewDeathCount,
        KillCount = troop.NewKillCount,
        WoundedCount = troop.NewWoundedCount,
    });

    /// <summary>Trap losses are all deaths: a trap record never reports wounded traps.</summary>
    public IEnumerable<DivisionTroop> GetTrapRecords() => Traps.Select(ToTrapRecord);

    public IEnumerable<DivisionTroop> GetThisBattleTrapRecords() => Traps.Select(ToTrapRecord);

    private static DivisionTroop ToTrapRecord(TrapStatus trap) => new()
    {
        Count = trap.SurviveTrapCount,
        DataKey = trap.TrapData.Key,
        DeathCount = trap.NewLossCount,
        KillCount = trap.NewKillCount,
        WoundedCount = 0,
    };

    private DivisionDataRecord NewRecord(IEnumerable<DivisionTroop> troops, IEnumerable<DivisionTroop> traps) => new()
    {
        InstanceId = InstanceId,
        UserInstanceId = UserInstanceId,
        LeaderHeroDataKey = LeaderHeroDataKey,
        Heroes = GetHeroeRecords().ToArray(),
        Troops = troops.ToArray(),
        Traps = traps.ToArray(),
    };

    /// <summary>A key the table lacks gets an empty row, which adds nothing to the division's power.</summary>
    private TroopData FindTroopData(long key) => TroopDatas?.FirstOrDefault(row => row.Key == key) ?? new TroopData();

    public struct HeroStatus
    {
        public long HeroDataKey;
        public long Id;
        public int Level;
        public int Position;
        public int StarClass;
    }

    public sealed class TroopStatus
    {
        public long DivisionId;
        public long InitialDeathCount;
        public long InitialKillCount;
        public long InitialTroopCount;
        public long InitialWoundedCount;
        public long NewDeathCount;
        public long NewKillCount;
        /// <summary>
        /// Neither the survivor count nor an export reads this; troops leave the count only through
        /// NewDeathCount and NewWoundedCount.
        /// </summary>
        public long NewLossCount;
        public long NewWoundedCount;
        public TroopData TroopData = new();

        /// <summary>
        /// The wounded drop out like the dead: 100 troops with 10 dead and 25 wounded leave 65.
        /// Nothing clamps the result, so the two New counts together must stay within the initial
        /// count.
        /// </summary>
        public long SurviveTroopCount => InitialTroopCount - NewDeathCount - NewWoundedCount;
    }

    public sealed class TrapStatus
    {
        public long DivisionId;
        public long InitialTrapCount;
        public long NewKillCount;
        public long NewLossCount;
        public TroopData TrapData = new();

        public long SurviveTrapCount => InitialTrapCount - NewLossCount;
    }

    public struct GuardianStatus
    {
        public int[] GuardianSkills;
        public long Id;
        public bool IsParticipated;
        public int Level;
    }
}
