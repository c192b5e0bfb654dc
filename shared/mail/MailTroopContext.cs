/*
 * Pairs a data key with a count; trap lists use it too.
 */
namespace Varnis.Shared;

public sealed class MailTroopContext
{
    public long DataKey { get; set; }
    public long Count { get; set; }
}
