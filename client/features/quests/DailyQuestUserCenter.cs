namespace Varnis.Client;

/// <summary>The player a daily quest belongs to.</summary>
public sealed class DailyQuestUserCenter(DailyQuest owner)
{
    /// <summary>The owning player, or none while that player is unknown.</summary>
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
