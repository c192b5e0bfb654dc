/*
 * Holds current, maximum and lost prosperity, each stored instead of derived.
 */
namespace Varnis.Shared;

public sealed class MailUserProsperity
{
    public long CurrentProsperity { get; set; }
    public long MaxProsperity { get; set; }
    public long DecreaseProsperity { get; set; }
}
