namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the lord and the cards that the explorations do not reach, each with the reason.</summary>
internal static class LordUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the notice of a card won as a reward; no reward the explorations take gives a card", ["CardNoticeMessage"]),
            new("confirms a lord's new name, typed in a field the explorations leave empty", ["LordNameChangeConfirm"]),
            new("the way to a picture of the player's own, behind the camera button of the profile's picture panel, which the explorations from the profile reach without pressing that button (not looked into further); the confirmation also needs a picture file named in the path prompt", ["LordThumbnailChangeUploadPopup", "PicturePathPrompt", "LordThumbnailChangeConfirmPopup"]),
        ];
}
