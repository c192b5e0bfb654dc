/*
 * Carries the returned amount as a single whole number.
 */
namespace Varnis.Shared;

public sealed class MailReturnedAp
{
    public int Value { get; set; }
}
