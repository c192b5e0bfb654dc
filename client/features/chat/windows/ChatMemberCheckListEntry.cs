namespace Varnis.Client.UI;

/// <summary>A player row with a tick box, for choosing whom to invite: online mark, picture and name.</summary>
public sealed class ChatMemberCheckListEntry : ChatMemberFaceRow
{
    public User? User { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        if (User is { } user)
        {
            DrawFace(user);
        }
    };
}
