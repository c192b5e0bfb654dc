namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the lord and the cards that the explorations do not reach, each with the reason.</summary>
internal static class LordUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the notice of a card won as a reward; no reward the explorations take gives a card", ["CardNoticeMessage"]),
            new("shows when the lord's level rises; the explorations give the lord no experience", ["LordLevelupPopup"]),
            new("confirms a lord's new name, typed in a field the explorations leave empty", ["LordNameChangeConfirm"]),
            new("the way to a picture of the player's own, behind the camera button of the profile's picture panel: not reached on these runs; the confirmation also needs a picture file named in the path prompt", ["LordThumbnailChangeUploadPopup", "PicturePathPrompt", "LordThumbnailChangeConfirmPopup"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["LordRankingButtonInPopup"]),
        ];
}
