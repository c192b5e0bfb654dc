namespace Varnis.Client;

/// <summary>The guardian of the castle's owner.</summary>
public sealed class CastleGuardianCenter(Castle owner)
{
    public Guardian? Active => GameManager.Required.Managers.GuardianManager.FindByUser(owner.Record.UserInstanceId);
}
