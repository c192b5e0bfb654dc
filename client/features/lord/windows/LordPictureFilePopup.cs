namespace Varnis.Client.UI;

/// <summary>
/// The player's own picture from a PNG or JPEG file named by its path: read and scaled only once the upload is
/// confirmed, and sent only when it passes the picture limits; the shown picture stays until the server takes the new one.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordPictureFilePopup : MainUiBehaviour
{
    public const string Input = "sys_path_input";
    public const string UploadButton = "sys_upload_btn";
    public const string RefusedKey = "$str_ui_lord_picture_refused";

    private string _path = string.Empty;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        AddInputFieldValueChangedHandler(Input, text => _path = text);
        AddButtonClickHandler(UploadButton, Upload);
        OnActivated += () =>
        {
            _path = string.Empty;
            SetInputFieldText(Input, _path);
            return true;
        };
        OnRequestSucceeded += _ => Close();
        OnRequestFailed += _ => UiSystem.Instance?.ShowMessage(RefusedKey);
    }

    private void Upload()
    {
        if (OwnPicture.FromFile(_path.Trim().Trim('"')) is not { } picture)
        {
            UiSystem.Instance?.ShowMessage(RefusedKey);
            return;
        }

        Send(new Packets.UserProfileImageUpload { Image = picture });
    }
}
