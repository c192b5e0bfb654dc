using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The resource site a gathering march holds, and the march's harvest state told at each of its records: on its
/// way out, gathering, or on its way back (each with whether it carries anything).
/// </summary>
public sealed class HeroSquadTreasureCenter
{
    private readonly HeroSquad _owner;

    public HeroSquadTreasureCenter(HeroSquad owner) => _owner = owner;

    public event Action<HeroSquad>? OnDeploying;

    public event Action<HeroSquad, bool>? OnMarching;

    public event Action<HeroSquad, bool>? OnReturning;

    public Treasure? Active => GameManager.Required.Managers.TreasureManager.All.FirstOrDefault(site => site.Record.OwnerHeroSquadInstanceId == _owner.Record.InstanceId);

    public void Begin()
    {
        if (Harvests)
        {
            UpdateHarvestState(_owner);
        }
    }

    public void UpdateHarvestState(HeroSquad march)
    {
        var carries = march.DivisionCenter.HavestCount > 0;
        switch (march.Record.HeroSquadState)
        {
            case HeroSquadStateType.Returning:
                OnReturning?.Invoke(march, carries);
                break;
            case HeroSquadStateType.Deploying:
                OnDeploying?.Invoke(march);
                break;
            case HeroSquadStateType.Moving:
                OnMarching?.Invoke(march, carries);
                break;
        }
    }

    private bool Harvests => _owner.Record.HeroSquadPurpose is SchedulePlayPurposeType.Harvest or SchedulePlayPurposeType.HarvestBattle;

    /// <summary>Told by the march as it announces a record, before the record's other hearers.</summary>
    public void RecordChanged()
    {
        if (Harvests)
        {
            UpdateHarvestState(_owner);
        }
    }
}
