/*
 * Groups a division's troop statuses with its division and user ids and adds up their figures. The
 * totals are worked out anew on each read, so they follow the wounds that AddWounded deals to the
 * statuses.
 */
using Core;

namespace Varnis.Shared.Battle;

/// <summary>The troop statuses of one division in a monster battle.</summary>
public sealed class Troops
{
    private readonly long _divisionId;
    private readonly TroopStatus[] _troops;
    private readonly long _userId;

    public Troops(long divisionId, TroopStatus[] troops, long userId)
    {
        _divisionId = divisionId;
        // Keeps the caller's array itself, not a copy, so a status replaced in it shows up here.
        _troops = troops;
        _userId = userId;
    }

    public long DivisionId => _divisionId;

    public IReadOnlyList<TroopStatus> Values => _troops;

    public long UserId => _userId;

    /// <summary>Each status's damage is truncated to whole points before the sum.</summary>
    public long AttackDamage => _troops.Sum(troop => (long)troop.AttackDamage);

    public long TotalAlive => _troops.Sum(troop => troop.Alive);

    public long TotalDeath => _troops.Sum(troop => troop.Death);

    public long TotalKill => _troops.Sum(troop => troop.Kill);

    public long TotalWounded => _troops.Sum(troop => troop.Wounded);

    /// <summary>
    /// Builds one entry per force in input order, each with its own ability calculator but the same
    /// troop table.
    /// </summary>
    public static Troops[] CreateNew(MonsterBattleArgument args, IReporter? reporter) =>
        args.ForcesInfos
            .Select(info => new Troops(info.DivisionId, TroopStatus.CreateNew(info.DivisionTroops, args.TroopDatas, info.AbilityCalculator, reporter), info.UserId))
            .ToArray();
}
