namespace Varnis.Client;

/// <summary>The player a point belongs to.</summary>
public sealed class PointUserCenter(Point owner)
{
    /// <summary>The owning player, or none while the client does not hold it (then it is reported missing).</summary>
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
