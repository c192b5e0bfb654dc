namespace Varnis.Client;

/// <summary>The lord a buff is attached to, or none.</summary>
public sealed class BuffLordCenter(Buff owner)
{
    public Lord? Active => GameManager.Required.Managers.LordManager.FindByInstanceId(owner.Record.AttachTargetInstanceId);
}
