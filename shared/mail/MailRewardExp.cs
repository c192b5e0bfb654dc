/*
 * Holds experience as floats; the heroes share one sum, not single values.
 */
namespace Varnis.Shared;

public sealed class MailRewardExp
{
    public float Lord { get; set; }
    public float Guardian { get; set; }
    public float SumOfHeroes { get; set; }
}
