/*
 * Sets the origin's full profile beside the target's; either may be null.
 */
namespace Varnis.Shared;

public sealed class MailDoubleProfile
{
    public MailSingleProfile? Origin { get; set; }
    public MailSingleProfile? Target { get; set; }
}
