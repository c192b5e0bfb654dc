namespace Varnis.Client.UI;

/// <summary>
/// The ways to a picture of the player's own: the gallery or the camera. The picture picked is scaled and shown for
/// confirmation; a cancelled pick or a file that is no acceptable picture leaves this popup open.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordThumbnailChangeUploadPopup : MainUiBehaviour
{
    public const string PhotoButton = "sys_photo_btn";
    public const string GalleryButton = "sys_gallery_btn";
    public const string GalleryTitle = "Select a PNG image";
    public const string GalleryType = "image/png";

    protected override void OnInitialize()
    {
        AddButtonClickHandler(GalleryButton, () => PlatformServices.Pictures.PickImage(GalleryTitle, GalleryType, OnPicked));
        AddButtonClickHandler(PhotoButton, TakePhoto);
    }

    // The camera needs the device's permissions, asked once; a refusal closes the popup.
    private void TakePhoto()
    {
        if (Configuration.PermissionChecked)
        {
            PlatformServices.Pictures.TakePhoto(OwnPicture.Side, OnPicked);
            return;
        }

        PlayCommand<PermissionChecker>(_ =>
        {
            Configuration.PermissionChecked = true;
            TakePhoto();
        }, _ => Close());
    }

    private void OnPicked(string? path)
    {
        if (path is null || OwnPicture.TextureFromFile(path) is not { } picture)
        {
            return;
        }

        UiParameterContainer.Picture = picture;
        Close();
        UiSystem.Required.Open<LordThumbnailChangeConfirmPopup>();
    }
}
