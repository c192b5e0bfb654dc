namespace Varnis.Client;

/// <summary>The alliance a buff is attached to, or none.</summary>
public sealed class BuffAllianceCenter(Buff owner)
{
    public Alliance? Active => GameManager.Required.Managers.AllianceManager.FindByInstanceId(owner.Record.AttachTargetInstanceId);
}
