/*
 * Pairs a title's data key with a steal flag and a salary point change.
 */
namespace Varnis.Shared;

public sealed class MailUserTitleStealContext
{
    public long UserTitleDataKey { get; set; }
    public bool Steal { get; set; }
    public long ChangeSalaryPoint { get; set; }
}
