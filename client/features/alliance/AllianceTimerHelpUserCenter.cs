namespace Varnis.Client;

/// <summary>The player who asked for a timer help.</summary>
public sealed class AllianceTimerHelpUserCenter(AllianceTimerHelp owner)
{
    /// <summary>The requester among the client's users, or none.</summary>
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
