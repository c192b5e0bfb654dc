using Varnis.Data;

namespace Varnis.Client;

/// <summary>The march that fields the division.</summary>
public sealed class DivisionHeroSquadCenter(Division owner)
{
    /// <summary>
    /// A march's divisions are owned by the march itself, so it is found by the division's owner id; a castle's or
    /// building's division never is, even where its owner's id equals a march's.
    /// </summary>
    public HeroSquad? Active => owner.Record.OwnerType == DivisionOwnerType.HeroSquad
        ? GameManager.Required.Managers.HeroSquadManager.FindByDivision(owner.Record.OwnerInstanceId)
        : null;
}
