namespace Varnis.Client;

/// <summary>
/// The guardian that goes with a march: the one its division names, while its record is held.
/// It holds its march and nothing else, so it is a value made at each ask: a reply's crowd keeps none, and a march
/// made long ago is given no young object to point at.
/// </summary>
public readonly struct HeroSquadGuardianCenter(HeroSquad owner)
{
    /// <summary>The march takes its owner's guardian along.</summary>
    public bool Use => owner.DivisionCenter.Active?.Record is { GuardianInstanceId: not 0 };

    public Guardian? Active =>
        owner.DivisionCenter.Active?.Record is { GuardianInstanceId: not 0 and var id } ? GameManager.Required.Managers.GuardianManager.FindByInstanceId(id) : null;

    /// <summary>The model of the guardian that goes with the march; empty when none does.</summary>
    public string GuardianPrefabPath => Active?.Field3dObjectPath ?? string.Empty;
}
