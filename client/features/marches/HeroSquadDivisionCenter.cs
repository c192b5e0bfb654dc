using Varnis.Data;

namespace Varnis.Client;

/// <summary>The divisions a march carries and the troops in them, computed from the division records when asked.</summary>
public sealed class HeroSquadDivisionCenter(HeroSquad owner)
{
    /// <summary>The march's divisions: those it owns and those it currently leads.</summary>
    public IEnumerable<Division> All => (GameManager.Instance?.Managers.DivisionManager.All ?? [])
        .Where(division => division.Record.OwnerType == DivisionOwnerType.HeroSquad
            && (division.Record.CurrentOwnerInstanceId == owner.Record.InstanceId || division.Record.OwnerInstanceId == owner.Record.InstanceId));

    /// <summary>The division the march owns itself, or none.</summary>
    public Division? Active => All.FirstOrDefault(division => division.Record.OwnerInstanceId == owner.Record.InstanceId);

    public long TotalTroopCount => Active?.Record.Troops is { } troops ? troops.Sum(static troop => troop.Count) : 0;
}
