/*
 * Takes the picture left in UiParameterContainer on activation, shows it, and on OK passes it to
 * GameStateHelper as a sprite, while cancelling only closes the popup.
 */
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>The scaled picture of the player's own, shown before it goes to the picture panel's preview.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordThumbnailChangeConfirmPopup : MainUiBehaviour
{
    public const string PreviewImage = "sys_temp_thumbnail_img";
    public const string OkButton = "sys_ok_btn";
    public const string CancelButton = "sys_cancel_btn";

    private Sprite? _shown;

    protected override void OnInitialize()
    {
        AddClosingButtonClickHandler(OkButton, () =>
        {
            // Nothing is passed on if no activation has found a picture yet.
            if (_shown is { } sprite)
            {
                GameStateHelper.ChangeProfileSprite(sprite);
            }
        });
        AddClosingButtonClickHandler(CancelButton, static () => { });
        OnActivated += () =>
        {
            if (UiParameterContainer.Picture is { } picture)
            {
                _shown = new Sprite(picture.Name, picture);
                UserProfileImageLoader.Set(string.Empty, _shown, FindAll<Image>(PreviewImage));
                // Emptying the slot makes each picture a single handover; an activation that finds
                // it empty keeps the earlier sprite.
                UiParameterContainer.Picture = null;
            }

            return true;
        };
    }
}
