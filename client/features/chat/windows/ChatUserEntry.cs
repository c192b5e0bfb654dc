using System.Numerics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// One player of the chat window's user lists (a friend, an alliance member, a blocked player, or a member chosen
/// for a new room): name, picture and online mark; a tap marks the row and asks for the player's menu.
/// </summary>
public sealed class ChatUserEntry : SubUiBehaviour
{
    public const string BackgroundButton = "sys_background_btn";
    public const string LordButton = "sys_lord_button";
    public const string RemoveButton = "sys_remove_btn";
    public const string SelectMark = "sys_select_mark";
    public const string NameText = "sys_name_txt";
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string OfflineMark = "sys_offline_mark";
    public const string OnlineMark = "sys_online_mark_img";

    /// <summary>Raised with the player and the world position of the row's picture, where the menu stands.</summary>
    public event Action<User, Vector3>? OnClick;

    public event Action<User>? OnRemove;

    public User? User { get; private set; }

    public ChatPopup.UserListType UserListType { get; private set; }

    public long UserInstanceId => User?.Record.InstanceId ?? 0;

    public bool Selected => Find(SelectMark) is { ActiveSelf: true };

    protected override void OnInitialize()
    {
        AddButtonClickHandler(BackgroundButton, Select);
        AddButtonClickHandler(LordButton, Select);
        AddButtonClickHandler(RemoveButton, () =>
        {
            if (User is { } user)
            {
                OnRemove?.Invoke(user);
            }
        });
        SetActive(SelectMark, false);
    }

    protected override void DropReportListeners()
    {
        OnClick = null;
        OnRemove = null;
    }

    public void SetData(ChatPopup.UserListType listType, User user, bool useConnectCheck) => SetData(listType, user, useConnectCheck, false);

    public void SetData(ChatPopup.UserListType listType, User user, bool useConnectCheck, bool useRemoveButton)
    {
        ArgumentNullException.ThrowIfNull(user);
        UserListType = listType;
        User = user;
        SetLabelPlainText(NameText, user.Name.NickNameWithAllianceCode);
        UserProfileImageLoader.Set(user, FindAll<Image>(ThumbnailImage));
        SetActive(OfflineMark, useConnectCheck);
        SetActive(OnlineMark, user.Online);
        SetActive(RemoveButton, useRemoveButton);
    }

    /// <summary>Hides the mark unless the row shows that player.</summary>
    public void SetSelected(User? user)
    {
        if (user != User)
        {
            SetActive(SelectMark, false);
        }
    }

    private void Select()
    {
        if (User is not { } user)
        {
            return;
        }

        SetActive(SelectMark, true);
        var position = Find<RectTransform>(ThumbnailImage) is { } picture ? new Vector3(picture.GetScreenRect().Center, 0f) : Vector3.Zero;
        OnClick?.Invoke(user, position);
    }
}
