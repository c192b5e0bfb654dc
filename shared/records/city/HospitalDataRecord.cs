/*
 * Holds a user's troop treatment, with one time span shared by the whole batch of treatment
 * entries.
 */
namespace Varnis.Shared.DataRecords;

public sealed class HospitalDataRecord
{
    public long InstanceId { get; set; }
    /// <summary>
    /// Starts empty rather than null, so a new record can be looped over at once.
    /// </summary>
    public TreatmentRecord[] Records { get; set; } = [];
    public DateTime TreatmentTroopEndTime { get; set; }
    public DateTime TreatmentTroopStartTime { get; set; }
    public long UserInstanceId { get; set; }
}
