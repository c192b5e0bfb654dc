using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The choice of the lord's picture among the six default ones. The shown picture stays until a new one is
/// confirmed, and only a picture other than the current one is sent; a lord never renamed is then offered a rename.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordThumbnailSelectPopup : MainUiBehaviour
{
    public const int Count = 6;
    public const string UseButton = "sys_use_btn";
    public const string FileButton = "sys_file_btn";
    public const string Preview = "sys_preview_img";

    private int _chosen;

    /// <summary>The picture the player has picked and not yet confirmed.</summary>
    public int Chosen => _chosen;

    public static string ToggleName(int index) => "sys_thumbnail_toggle_" + index;

    public static string PicturePath(int index) => "lord/thumbnail/lord_thumb_" + index;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        for (var index = 1; index <= Count; index++)
        {
            var picked = index;
            AddButtonClickHandler(ToggleName(picked), () =>
            {
                _chosen = picked;
                RaiseUpdate();
            });
        }

        AddButtonClickHandler(UseButton, Confirm);
        AddClosingButtonClickHandler(FileButton, () => UiSystem.Instance?.Open<LordPictureFilePopup>());
        OnActivated += () =>
        {
            _chosen = ParameterCenter.MyUser?.Record.ProfileImageIndex ?? 0;
            return true;
        };
        OnUpdate += () =>
        {
            for (var index = 1; index <= Count; index++)
            {
                SetActive(ToggleName(index) + "_on", index == _chosen);
                SetImage(ToggleName(index) + "_img", PicturePath(index));
            }

            SetImage(Preview, PicturePath(_chosen is >= 1 and <= Count ? _chosen : 1));
            SetButtonEnable(UseButton, _chosen is >= 1 and <= Count && _chosen != (ParameterCenter.MyUser?.Record.ProfileImageIndex ?? 0));
        };
        OnRequestSucceeded += _ =>
        {
            Close();
            UiSystem.Instance?.Open<LordNameChangeConfirm>();
        };
        OnRequestFailed += _ => UiSystem.Instance?.ShowMessage("$str_msg_error_request_failed");
    }

    private void Confirm()
    {
        if (_chosen is < 1 or > Count || _chosen == (ParameterCenter.MyUser?.Record.ProfileImageIndex ?? 0))
        {
            return;
        }

        Send(new Packets.UserProfileImageIndexChange { ProfileImageIndex = _chosen });
    }
}
