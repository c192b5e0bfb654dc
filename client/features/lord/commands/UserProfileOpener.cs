using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// What every "view profile" button plays: the local player's own profile at once, anyone else's lord window
/// refreshed from the server (asked again on a retry, at most three times by the framework).
/// </summary>
/// <remarks>Argument 0: the player's user instance id; argument 1: the <see cref="User"/>, when the caller holds it.</remarks>
public sealed class UserProfileOpener : Command
{
    public const string DelayedKey = "$str_msg_error_response_delayed";

    private long _userInstanceId;
    private User? _given;

    protected override void OnStart()
    {
        OnOk += _ => Opened();
        _given = Arguments is [_, User user, ..] ? user : null;
        _userInstanceId = _given?.Record.InstanceId ?? (Arguments is [long id, ..] ? id : 0);
        if (_userInstanceId == My.UserInstanceId)
        {
            Ok();
            return;
        }

        UiParameterContainer.User = _given ?? GameManager.Required.Managers.UserManager.FindByInstanceId(_userInstanceId);
        UiSystem.Required.Open<LordInfoElse>();
        var request = new UserProfileInfomation { UserInstanceIds = [_userInstanceId] };
        SendAndWait(request, Ok, Cancel, _ => SendAndWait(request, Ok, Cancel, _ => Cancel()));
    }

    private void Opened()
    {
        if (_userInstanceId == My.UserInstanceId)
        {
            UiSystem.Required.Open<LordProfile>();
            return;
        }

        var user = _given ?? GameManager.Required.Managers.UserManager.FindByInstanceId(_userInstanceId);
        if (user is null)
        {
            ClientWindows.Current.ShowMessage(DelayedKey);
            UiSystem.Required.Close<LordInfoElse>();
            return;
        }

        UiParameterContainer.User = user;
        UiSystem.Required.Open<LordInfoElse>();
    }
}
