/*
 * Wraps the list of deploying entries, each a profile with its seconds.
 */
namespace Varnis.Shared;

public sealed class MailDeployingInfomations
{
    public MailDeployingContext[]? MailDeployingContexts { get; set; }
}
