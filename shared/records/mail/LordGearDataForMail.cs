/*
 * Carries the key and enhanced level of a lord gear piece for a mail.
 */
namespace Varnis.Shared.DataRecords;

public sealed class LordGearDataForMail
{
    public int EnhancedLevel { get; set; }
    public long Key { get; set; }
    public long LordGearInstanceId { get; set; }
}
