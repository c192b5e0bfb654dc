/*
 * Pairs an option type with its float value, the element of option lists.
 */
using Varnis.Data;

namespace Varnis.Shared;

public sealed class MailOptionContext
{
    public OptionType OptionType { get; set; }
    public float Value { get; set; }
}
