/*
 * Adds up attack, living troops and losses over the divisions on each read, so the totals change
 * as MonsterBattle wounds troops; it therefore reads TotalAlive once, before spreading the counter
 * damage.
 */
namespace Varnis.Shared.Battle;

/// <summary>All divisions that attack a monster.</summary>
public sealed class Forces
{
    private readonly Troops[] _troops;

    public Forces(Troops[] troops)
    {
        _troops = troops;
    }

    public IReadOnlyList<Troops> Troops => _troops;

    public long AttackDamage => _troops.Sum(troops => troops.AttackDamage);

    public long TotalAlive => _troops.Sum(troops => troops.TotalAlive);

    public long TotalDeath => _troops.Sum(troops => troops.TotalDeath);

    public long TotalKill => _troops.Sum(troops => troops.TotalKill);

    public long TotalWounded => _troops.Sum(troops => troops.TotalWounded);
}
