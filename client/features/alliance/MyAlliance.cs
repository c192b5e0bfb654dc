namespace Varnis.Client;

/// <summary>
/// The local player's alliance for one sign-in: it follows the publishing of the local player's user record and keeps
/// the alliance that record names. The sign-in facts make a new one at every login and release the one before.
/// </summary>
public sealed class MyAlliance
{
    private UserManager? _users;

    /// <summary>The local player's alliance at the last publishing of the local player; none before it, or outside an alliance.</summary>
    public Alliance? Alliance { get; private set; }

    /// <summary>Starts following the user records of the running game.</summary>
    public void Initialize()
    {
        Release();
        _users = GameManager.Instance?.Managers.UserManager;
        if (_users is not null)
        {
            _users.OnUpsert += OnUsersUpsert;
        }
    }

    /// <summary>Stops following them; what was seen stays as it is.</summary>
    public void Release()
    {
        if (_users is not null)
        {
            _users.OnUpsert -= OnUsersUpsert;
            _users = null;
        }
    }

    private void OnUsersUpsert(IReadOnlyList<User> users)
    {
        if (My.User is { } me && users.Contains(me))
        {
            Alliance = My.Alliance;
        }
    }
}
