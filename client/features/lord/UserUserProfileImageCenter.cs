using Core;

namespace Varnis.Client;

/// <summary>The picture the player uploaded, when the client holds it.</summary>
public sealed class UserUserProfileImageCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The first held picture of the player; none means the player shows a built-in picture.</summary>
    public UserProfileImage? Active => Managers.UserProfileImageManager.FindByUser(Owner.Record.InstanceId);
}
