using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// One relation of the friend list with its selection toggle: a friend shows whether it was on lately; a request
/// or a blocked player shows its picture bright and no mark.
/// </summary>
public sealed class FriendListEntry : ChatMemberFaceRow
{
    public Friend? Friend { get; set; }

    /// <summary>The window's group, which the row's toggle joins when the row is activated.</summary>
    public ToggleGroup? ToggleGroup { get; set; }

    /// <summary>Both sides hold their record and the other is not blocked.</summary>
    public bool IsFriend => Friend is { Record: not null, TargetRecord: not null, Blocked: false };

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
        OnUpdate += Draw;
    }

    private void Draw()
    {
        if (Friend?.UserCenter.Active is not { } user)
        {
            return;
        }

        var recent = Online(user);
        var friend = IsFriend;
        SetActive(OnlineMark, recent && friend);
        SetActive(OfflineMark, friend && !recent);
        SetActive(OfflineThumbnail, friend && !recent);
        SetActive(OnlineThumbnail, !(friend && !recent));
        DrawPictureAndName(user, recent);
    }
}
