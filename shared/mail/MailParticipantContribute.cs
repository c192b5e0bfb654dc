/*
 * Wraps the participants' entries, each a profile with its rate.
 */
namespace Varnis.Shared;

public sealed class MailParticipantContribute
{
    public MailParticipantContributeContext[]? Entries { get; set; }
}
