using System.Numerics;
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
        startTaps: static game => [new ExplorerTap(AnOwnPicture, static () => new Vector2(InputState.Current.ScreenWidth / 2f, InputState.Current.ScreenHeight / 2f), Gesture: _ => PutAnOwnPicture(game))]);

    // Each step taps a control once it shows and nothing covers it; a step whose control never shows ends the way
    // there, and the exploration goes on from wherever it has got to.
    private static void PutAnOwnPicture(BootedGame game)
    {
        var pointer = new ScreenPointer(game);
        bool TapOnceShown<T>(string control, Func<T, Component?>? within = null)
            where T : UiBehaviour
        {
            Component? owner = null;
            RectTransform? target = null;
            if (!game.RunUntil(() => UiSystem.Instance?.All.OfType<T>().FirstOrDefault(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy) is { } window
                    && (owner = within is null ? window : within(window)) is not null
                    && (target = owner.SceneObject.FindControl<RectTransform>(control)) is not null
                    && pointer.Reaches(target)))
            {
                return false;
            }

            pointer.WaitUntilStill(owner!, control);
            pointer.Tap(target!);
            return true;
        }

        if (TapOnceShown<LordStatusPanel>(LordStatusPanel.ProfileButton)
            && TapOnceShown<LordProfile>(LordProfile.ThumbnailButton)
            && TapOnceShown<LordProfile>(LordThumbnailSelectPanel.CameraButton, static profile => profile.ThumbnailPanel)
            && TapOnceShown<LordThumbnailChangeUploadPopup>(LordThumbnailChangeUploadPopup.GalleryButton)
            && TapOnceShown<PicturePathPrompt>(PicturePathPrompt.Input))
        {
            game.Enter();
            InputState.Current.TypeText(PictureFile);
            game.RunFrames(2);
            _ = TapOnceShown<PicturePathPrompt>(PicturePathPrompt.OpenButton) && TapOnceShown<LordThumbnailChangeConfirmPopup>(LordThumbnailChangeConfirmPopup.OkButton);
        }
    }
}
