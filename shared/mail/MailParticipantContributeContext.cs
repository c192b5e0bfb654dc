/*
 * Pairs a participant's full profile with a contribution rate, kept as a float.
 */
namespace Varnis.Shared;

public sealed class MailParticipantContributeContext
{
    public MailSingleProfile? Profile { get; set; }
    public float Rate { get; set; }
}
