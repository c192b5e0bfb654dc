namespace Varnis.Client;

/// <summary>The march gathering a site, and the notices of each published change: gathered by a march, or by nobody.</summary>
public sealed class TreasureHeroSquadCenter
{
    private readonly Treasure _owner;

    public TreasureHeroSquadCenter(Treasure owner)
    {
        _owner = owner;
        owner.OnRecordChanged += Owner_OnRecordChanged;
    }

    public event Action<Treasure>? OnEnd;

    public event Action<Treasure, HeroSquad>? OnHarvested;

    /// <summary>The gathering march, when one gathers the site and it is known.</summary>
    public HeroSquad? Active =>
        _owner.Record.OwnerHeroSquadInstanceId == 0 ? null : GameManager.Required.Managers.HeroSquadManager.FindByInstanceId(_owner.Record.OwnerHeroSquadInstanceId);

    public bool Harvested => Active is not null;

    /// <summary>The alliance of the gathering march's owner; 0 without a march or a known owner.</summary>
    public long HeroSquadAllianceInstanceId =>
        Active is { } march && GameManager.Required.Managers.UserManager.FindByInstanceId(march.Record.UserInstanceId) is { } user ? user.Record.AllianceInstanceId : 0;

    private void Owner_OnRecordChanged(Treasure site)
    {
        if (Active is { } march)
        {
            OnHarvested?.Invoke(site, march);
        }
        else
        {
            OnEnd?.Invoke(site);
        }
    }
}
