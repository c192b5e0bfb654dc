/*
 * Names a stronghold and its guard in a mail by data keys.
 */
namespace Varnis.Shared.DataRecords;

public sealed class StrongholdForMail
{
    public long DataKey { get; set; }
    public long GuardDataKey { get; set; }
}
