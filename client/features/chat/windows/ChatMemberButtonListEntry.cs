using System.Numerics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// A player row with friend buttons: accept and ignore for a received request, request for a search result. Each
/// button raises its event with the row's player (any button also raises the row's click event); the player's
/// picture opens its player menu.
/// </summary>
public sealed class ChatMemberButtonListEntry : SubUiBehaviour
{
    public const string RequestButton = "sys_request_button";
    public const string IgnoreButton = "sys_ignore_button";
    public const string AcceptButton = "sys_accept_button";
    public const string InviteButton = "sys_invite_button";
    public const string LordButton = "sys_lord_button";
    public const string OnlineThumbnail = "sys_online_lord_thumbnail";
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string NameText = "sys_name_text";
    public const string Button = "sys_button";
    public const string ButtonText = "sys_button_txt";
    public const string CompleteText = "sys_complete_txt";

    private User? _user;

    public event Action<User>? OnFriendRequest;

    public event Action<User>? OnFriendAccept;

    public event Action<User>? OnFriendIgnore;

    public event Action<User>? OnInvite;

    public User? User
    {
        get => _user;
        set => _user = value;
    }

    public bool ButtonActive { get; set; }

    public void SetFriendRequestData(User user)
    {
        _user = user;
        SetActive(IgnoreButton, true);
        SetActive(AcceptButton, true);
        SetActive(RequestButton, false);
        SetActive(InviteButton, false);
    }

    public void SetMemberInvite(User user)
    {
        _user = user;
        SetActive(RequestButton, true);
        SetActive(IgnoreButton, false);
        SetActive(AcceptButton, false);
        SetActive(InviteButton, false);
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(RequestButton, () => Raise(OnFriendRequest));
        AddButtonClickHandler(IgnoreButton, () => Raise(OnFriendIgnore));
        AddButtonClickHandler(AcceptButton, () => Raise(OnFriendAccept));
        AddButtonClickHandler(InviteButton, () => Raise(OnInvite));
        AddButtonClickHandler(LordButton, OnProfileClick);
        OnUpdate += Draw;
    }

    protected override void DropReportListeners()
    {
        OnFriendRequest = null;
        OnFriendAccept = null;
        OnFriendIgnore = null;
        OnInvite = null;
    }

    /// <summary>Opens the player menu of the row's player beside its picture.</summary>
    public void OnProfileClick()
    {
        if (_user is { } user)
        {
            ChatPopupMenu.OpenFor(user, MenuPoint(OnlineThumbnail));
        }
    }

    // Where a player menu opened from a row stands: at the named picture, else at the row.
    private Vector2 MenuPoint(string control) =>
        (Find<RectTransform>(control) ?? SceneObject.GetComponent<RectTransform>())?.GetScreenRect().Center ?? Vector2.Zero;

    private void Raise(Action<User>? handler)
    {
        if (_user is { } user)
        {
            handler?.Invoke(user);
        }
    }

    private void Draw()
    {
        SetActive(ButtonText, false);
        if (_user is not { } user)
        {
            return;
        }

        UserProfileImageLoader.Set(user, FindAll<Image>(ThumbnailImage));
        SetLabelPlainText(NameText, user.Name.NickNameWithAllianceCode);
        SetActive(Button, ButtonActive);
        SetActive(CompleteText, !ButtonActive);
    }
}
