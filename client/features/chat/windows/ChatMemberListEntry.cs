using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// A member row of the chat's member lists: one row of the whole window is on at a time, and a row opens only while
/// its member's user and that user's kingdom are known.
/// </summary>
public sealed class ChatMemberListEntry : ChatMemberFaceRow
{
    public ChatMember? ChatMember { get; set; }

    /// <summary>The window's group, which the row's toggle joins when the row is activated.</summary>
    public ToggleGroup? ToggleGroup { get; set; }

    public User? User => ChatMember?.UserCenter.Active;

    public Kingdom? Kingdom => User?.KingdomCenter.Active;

    public override bool Verify() => Kingdom is not null;

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            if (Find<Toggle>(Toggle) is { } toggle)
            {
                toggle.Group = ToggleGroup;
            }

            return true;
        };
        OnUpdate += () =>
        {
            if (User is { } user)
            {
                DrawFace(user);
            }
        };
    }
}
