/*
 * Carries a guardian's id and experience for a mail.
 */
namespace Varnis.Shared.DataRecords;

public sealed class GuardianDataForMail
{
    /// <summary>
    /// A long, while GuardianDataRecord.Exp is an int, so copying back needs a cast.
    /// </summary>
    public long GuardianExp { get; set; }
    public long GuardianInstanceId { get; set; }
}
