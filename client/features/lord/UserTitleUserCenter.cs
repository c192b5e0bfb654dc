namespace Varnis.Client;

/// <summary>The holder of one title copy, and whether the copy changed hands since last asked.</summary>
public sealed class UserTitleUserCenter(UserTitle owner)
{
    private long _lastUserInstanceId = owner.Record.UserInstanceId;

    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);

    /// <summary>True once for each change of holder.</summary>
    public bool UserChanged
    {
        get
        {
            if (owner.Record.UserInstanceId == _lastUserInstanceId)
            {
                return false;
            }

            _lastUserInstanceId = owner.Record.UserInstanceId;
            return true;
        }
    }
}
