namespace Varnis.Client;

/// <summary>The march that holds an outpost, when it is known.</summary>
public sealed class OutpostHeroSquadCenter(Outpost owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public HeroSquad? Active => GameManager.Instance?.Managers.HeroSquadManager.FindByInstanceId(owner.Record.HeroSquadInstanceId);
}
