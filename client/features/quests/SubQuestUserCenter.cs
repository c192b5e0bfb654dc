namespace Varnis.Client;

/// <summary>The player a sub quest belongs to.</summary>
public sealed class SubQuestUserCenter(SubQuest owner)
{
    /// <summary>The owning player, or none while that player is unknown.</summary>
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
