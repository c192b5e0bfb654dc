namespace Varnis.Client;

/// <summary>The guardian of the ranked player.</summary>
public sealed class RankGuardianCenter(Rank owner)
{
    public Rank Owner => owner;

    public Guardian? Active => GameManager.Required.Managers.GuardianManager.FindByUser(owner.Record.TargetInstanceId);
}
