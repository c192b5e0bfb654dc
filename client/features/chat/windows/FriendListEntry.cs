using System.Globalization;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// One relation of the friend list with its selection toggle: a friend shows whether it was on lately; a request
/// or a blocked player shows its picture bright and no mark.
/// </summary>
public sealed class FriendListEntry : SubUiBehaviour
{
    public const string Toggle = ChatMemberFaceRow.Toggle;

    public Friend? Friend { get; set; }

    public bool ShowKingdomNumber { get; set; }

    /// <summary>The window's group, which the row's toggle joins when the row is activated.</summary>
    public ToggleGroup? ToggleGroup { get; set; }

    /// <summary>Both sides hold their record and the other is not blocked.</summary>
    public bool IsFriend => Friend is { Record: not null, TargetRecord: not null, Blocked: false };

    public void SetSelectStatus(bool isOn) => SetToggle(Toggle, isOn);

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

        var recent = ChatMemberFaceRow.Online(user);
        var friend = IsFriend;
        SetActive(ChatMemberFaceRow.OnlineMark, recent && friend);
        SetActive(ChatMemberFaceRow.OfflineMark, friend && !recent);
        SetActive(ChatMemberFaceRow.OfflineThumbnail, friend && !recent);
        SetActive(ChatMemberFaceRow.OnlineThumbnail, !(friend && !recent));
        UserProfileImageLoader.Set(user, FindAll<Image>(ChatMemberFaceRow.ThumbnailImage));
        SetActive(ChatMemberFaceRow.KingdomNumberText, ShowKingdomNumber);
        if (ShowKingdomNumber && user.KingdomCenter.Active is { } kingdom)
        {
            SetLabelText(ChatMemberFaceRow.KingdomNumberText, "<color=#7888d9>K " + kingdom.Record.Number.ToString(CultureInfo.InvariantCulture) + "</color>");
        }

        SetLabelText(ChatMemberFaceRow.NameText, ChatMemberFaceRow.NameFace(user, recent));
    }
}
