namespace Varnis.Client;

/// <summary>The march that holds an outpost, when it is known.</summary>
public sealed class OutpostHeroSquadCenter(Outpost owner)
{
    public HeroSquad? Active => GameManager.Required.Managers.HeroSquadManager.FindByInstanceId(owner.Record.HeroSquadInstanceId);
}
