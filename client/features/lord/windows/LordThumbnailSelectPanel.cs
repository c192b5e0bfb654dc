using Engine.Graphics;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// The lord picture panel of the profile window: a preview, the six default pictures, the way to a picture of the
/// player's own, "use" and the deletion of the uploaded picture. "Use" sends what differs from the user's record:
/// the default index, the preview of the player's own picture, or both. With no default picture switched on the
/// record's index is kept (no index 0, which names none), and only a newly confirmed picture is uploaded: the
/// uploaded one shown again is not sent again. The owner handles the replies.
/// </summary>
public sealed class LordThumbnailSelectPanel : SubUiBehaviour
{
    public const string PreviewImage = "sys_tmp_thumbnail_img";
    public const string ThumbnailList = "sys_thumbnails";
    public const string CameraButton = "sys_camera_btn";
    public const string CameraDim = "sys_camera_dim_image";
    public const string UseButton = "sys_use_btn";
    public const string ResetButton = "sys_reset_btn";
    public const string QuestGuide = "sys_quest_guide_for_panel";
    public const string IndicatorStep = "LordThumbnailSelectPanel";
    public const int Count = 6;

    private bool _first = true;

    // The picture of the player's own the preview shows; none while it shows a default one.
    private Texture2D? _ownPreview;

    // The preview shows a picture handed over by the confirmation popup, not yet uploaded.
    private bool _confirmed;

    /// <summary>The player whose picture is chosen, set by the owner.</summary>
    public User? User { get; set; }

    public event Action<int>? OnLordThumbnailItemToggled;

    public IReadOnlyList<LordThumbnailItem> Items => List.GetAllEntries<LordThumbnailItem>(ThumbnailList);

    /// <summary>The first switched-on default picture, 0 when none is on.</summary>
    public int SelectedIndex => Items.FirstOrDefault(static item => item.Selected)?.Index ?? 0;

    protected override void OnInitialize()
    {
        Listener.UserProfileImageListening = true;
        Listener.IndicatorListening = true;
        GameStateHelper.OnChangeProfileSprite += ShowSprite;
        AddButtonClickHandler(UseButton, Use);
        AddButtonClickHandler(ResetButton, () => Send(new Packets.UserProfileImageDelete()));
        AddButtonClickHandler(CameraButton, static () => UiSystem.Required.Open<LordThumbnailChangeUploadPopup>());
        OnActivated += Activate;
        OnUpdate += Redraw;
    }

    protected override void DropReportListeners() => OnLordThumbnailItemToggled = null;

    protected override void OnDestroy()
    {
        GameStateHelper.OnChangeProfileSprite -= ShowSprite;
        base.OnDestroy();
    }

    private bool Activate()
    {
        if (!_first)
        {
            return true;
        }

        _first = false;
        if (Items.Count == 0)
        {
            var group = Find<ToggleGroup>(ThumbnailList);
            for (var index = 1; index <= Count; index++)
            {
                var number = index;
                var item = List.Add<LordThumbnailItem>(ThumbnailList, added =>
                {
                    added.Index = number;
                    added.ToggleGroup = group;
                    added.OnItemToggled += OnItemToggled;
                });
                if (item is null)
                {
                    break;
                }

                item.SceneObject.SetAsLastSibling();
                item.Open();
                item.Used = number == User?.Record.ProfileImageIndex;
            }
        }

        return true;
    }

    private void OnItemToggled(LordThumbnailItem item, bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        if (User?.UserProfileImageCenter.Active is null)
        {
            _ownPreview = null;
            _confirmed = false;
            SetImage(PreviewImage, LordThumbnailItem.PicturePath(item.Index));
        }

        OnLordThumbnailItemToggled?.Invoke(item.Index);
    }

    private void ShowSprite(Sprite sprite)
    {
        _ownPreview = sprite.Texture;
        _confirmed = true;
        UserProfileImageLoader.Set(string.Empty, sprite, FindAll<Image>(PreviewImage));
    }

    // A redraw shows the user's own picture again, so a choice not yet used is cleared.
    private void Redraw()
    {
        if (User is not { } user)
        {
            return;
        }

        var guide = IndicatorSystem.Required.IsShowIndicator(IndicatorStep);
        SetActive(QuestGuide, guide);
        var uploaded = user.UserProfileImageCenter.Active;
        _ownPreview = uploaded?.GetTexture2D();
        _confirmed = false;
        UserProfileImageLoader.Set(user, FindAll<Image>(PreviewImage));
        SetActive(CameraButton, uploaded is null);
        SetActive(CameraDim, uploaded is not null);
        SetActive(ResetButton, uploaded is not null);
        foreach (var item in Items)
        {
            item.Used = item.Index == user.Record.ProfileImageIndex;
            item.Select = item.Index == 1 && guide;
        }
    }

    private void Use()
    {
        IndicatorSystem.Required.ConfirmIndicator(IndicatorStep);
        if (User is not { } user)
        {
            return;
        }

        var index = SelectedIndex;
        var indexDiffers = index > 0 && index != user.Record.ProfileImageIndex;
        if (indexDiffers && _ownPreview is { } shown)
        {
            SendAndWait(new Packets.UserProfileImageChange { Image = OwnPicture.Encode(shown), ProfileImageIndex = index });
        }
        else if (indexDiffers)
        {
            SendAndWait(new Packets.UserProfileImageIndexChange { ProfileImageIndex = index });
        }
        else if (_confirmed && _ownPreview is { } confirmed)
        {
            SendAndWait(new Packets.UserProfileImageUpload { Image = OwnPicture.Encode(confirmed) });
        }
    }
}
