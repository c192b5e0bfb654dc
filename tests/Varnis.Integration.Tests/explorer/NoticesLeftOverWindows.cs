namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The notices left over a window's head on purpose, each with the reason; a notice's name alone lists every case of
/// that notice.
/// </summary>
public static class NoticesLeftOverWindows
{
    private const string AnswerToATap =
        "the answer to the player's own tap in that very window (a refusal, a text not ready, a result), shown for a moment over the middle of the screen and fading by itself: it is about the window it lies on, and waiting for the window to close would tell it too late";

    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["NoticeMessage"] = AnswerToATap,
        ["SmallNoticeMessage"] = AnswerToATap,
        ["CardNoticeMessage"] = AnswerToATap,
        ["ActionPointGainMessage"] = "the action points an item used from the bag just gave, told over the bag at the moment of the use and gone by itself",
        ["ResourceSlidingLabel"] =
            "the signed change of a resource sliding for a moment off its row of the resource bar, which stands over the windows' top: it follows the row it tells about",
    };
}
