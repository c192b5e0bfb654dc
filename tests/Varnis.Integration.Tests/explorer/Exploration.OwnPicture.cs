using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const string AnOwnPicture = "a picture of the player's own, by its typed path";

    // A picture of the game's own files, as good as any the player keeps.
    private static readonly string PictureFile = Path.Combine(AppContext.BaseDirectory, "resources", "ui", "images", "noatlas_mask_ui.png");

    /// <summary>
    /// From the lord's profile with a picture of the player's own in its picture panel's preview, as a player puts it
    /// there: the profile, its picture panel, the panel's camera, the gallery, the picture file's path typed into the
    /// prompt and opened, and the picture confirmed. Explored from there one tap deep.
    /// </summary>
    public static Task<Exploration> FromAnOwnPictureInTheProfile() => Run(
        "an own picture in the lord's profile",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        depth: 1,
        takenAtTheStart: static tap => tap.Key == AnOwnPicture,
        startTaps: static game => [WayThere(AnOwnPicture, () => PutAnOwnPicture(game))]);

    private static void PutAnOwnPicture(BootedGame game)
    {
        if (TapOnceShown<LordStatusPanel>(game, LordStatusPanel.ProfileButton)
            && TapOnceShown<LordProfile>(game, LordProfile.ThumbnailButton)
            && TapOnceShown<LordProfile>(game, LordThumbnailSelectPanel.CameraButton, static profile => profile.ThumbnailPanel)
            && TapOnceShown<LordThumbnailChangeUploadPopup>(game, LordThumbnailChangeUploadPopup.GalleryButton)
            && TapOnceShown<PicturePathPrompt>(game, PicturePathPrompt.Input))
        {
            game.Enter();
            InputState.Current.TypeText(PictureFile);
            game.RunFrames(2);
            _ = TapOnceShown<PicturePathPrompt>(game, PicturePathPrompt.OpenButton) && TapOnceShown<LordThumbnailChangeConfirmPopup>(game, LordThumbnailChangeConfirmPopup.OkButton);
        }
    }
}
