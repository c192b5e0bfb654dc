namespace Varnis.Client;

/// <summary>The stronghold a stronghold rally marches on, or none.</summary>
public sealed class RallyStrongholdCenter(Rally owner)
{
    public Stronghold? Active => owner.TargetCenter.TargetStronghold;
}
