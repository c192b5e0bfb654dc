/*
 * Wraps one side's options; MailBattleOptionCompare holds two of these.
 */
namespace Varnis.Shared;

public sealed class MailBattleOption
{
    public MailOptionContext[]? Options { get; set; }
}
