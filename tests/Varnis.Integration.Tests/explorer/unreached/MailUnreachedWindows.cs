/*
 * Explains which mailbox windows the explorations miss, with one reason for each window name. The
 * reasons depend on the seeded mails and on what the explorations send: a seed with a collectable
 * gift, a castle battle or a scout sent would open the way to one of these windows, and its entry
 * would then have to go.
 */
namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The mailbox's windows that the explorations do not reach, each with the reason.</summary>
internal static class MailUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the summary of reading and collecting all mails: of the seeded mails the notice is left out of it and the gift is past its period, so it gives nothing and the summary does not open",
                ["MailRewardResultPopup"]),
            new("a battle report's detail of one side, behind the report's losses block: a battle report comes only from a castle battle, and the explorations' worlds hold none (no raid is scripted and no attack on a castle is sent)", ["MailWarDetailReport"]),
            new("the comparison of a scouted lord's bonuses with the player's own, behind a scout report's bonus block: the explorations send no scout (reached on runs that find a scout report only)", ["MailScoutOptionsComparePopup"]),
        ];
}
