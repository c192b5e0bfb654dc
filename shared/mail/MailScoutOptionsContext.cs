/*
 * Wraps one source's option list; MailScoutOption holds one per source.
 */
namespace Varnis.Shared;

public sealed class MailScoutOptionsContext
{
    public MailOptionContext[]? Options { get; set; }
}
