namespace Varnis.Client;

/// <summary>
/// The local player's alliance for one sign-in: it follows the publishing of the local player's user record and
/// announces joining, leaving and switching. The first publishing only sets what it starts from. The sign-in facts
/// make a new one at every login and release the one before.
/// </summary>
public sealed class MyAlliance
{
    private const string FirstAllianceFlag = "FirstAlliance";
    private const string FirstAllianceEvent = "First_Alliance_Join";

    private UserManager? _users;
    private bool _init;

    /// <summary>The local player is now in this alliance.</summary>
    public event Action<Alliance>? OnJoined;

    /// <summary>The local player has left this alliance.</summary>
    public event Action<Alliance>? OnLeaved;

    /// <summary>The local player's alliance changed: the new one after a join, the old one after a leave.</summary>
    public event Action<Alliance>? OnUpdate;

    /// <summary>The local player's alliance at the last publishing of the local player; none before it, or outside an alliance.</summary>
    public Alliance? Alliance { get; private set; }

    /// <summary>Starts following the user records of the running game.</summary>
    public void Initialize()
    {
        Release();
        _users = GameManager.Required.Managers.UserManager;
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
        if (My.User is not { } me || !users.Contains(me))
        {
            return;
        }

        var current = My.Alliance;
        if (!_init)
        {
            _init = true;
            Alliance = current;
            return;
        }

        if (ReferenceEquals(current, Alliance))
        {
            return;
        }

        if (current is not null)
        {
            Alliance = current;
            if (!me.Profile.GetKeyFlag(FirstAllianceFlag))
            {
                AttributionHelper.CustomEvent(FirstAllianceEvent);
                me.Profile.SetKeyFlag(FirstAllianceFlag, true);
            }

            me.ChatRoomCenter.SetActiveForAllianceIfExist();
            OnJoined?.Invoke(current);
            OnUpdate?.Invoke(current);
            return;
        }

        var old = Alliance!;
        OnUpdate?.Invoke(old);
        OnLeaved?.Invoke(old);
        me.ChatRoomCenter.SetActiveForKingdomIfForAlliance();
        Alliance = null;
    }
}
