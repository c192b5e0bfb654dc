using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the hospital answers share: the hospital's level row, its capacity with the healing wards, the treatment
/// speed, checking the troops a request names and replying with the changed records. The sample player has no option
/// that changes treatment, so every option is 0.
/// </summary>
internal static class TreatmentJobs
{
    /// <summary>The hospital's level row; none while the building is missing or locked.</summary>
    public static HospitalData? LevelRow(AnswerContext context) =>
        context.Player.Construction.Find(SampleHospital.BuildingInstanceId) is { Locked: false } building ? SampleTables.HospitalLevel(building.Level) : null;

    public static int Capacity(AnswerContext context)
    {
        var wards = context.Player.Construction.Movables
            .Where(static m => m.Kind == MovableBuildingLevelType.HealingWard && m.Level > 0)
            .Sum(static m => (long)(SampleTables.WardLevel(m.Level)?.MaxWoundedQuantity ?? 0));
        return TroopTreatmentRules.Capacity(LevelRow(context)?.MaxWoundedQuantity ?? 0, wards, 0f, 0f);
    }

    public static double Speed(AnswerContext context, RealmData realm) =>
        TroopTreatmentRules.Speed(realm.BaseTreatSpeed, LevelRow(context)?.IncreaseTreatmentSpeed ?? 0f, 0f);

    /// <summary>
    /// The held troops a request names with their rows and quantities; none when a record names a troop the player
    /// does not hold, names one twice, or asks for 0 or fewer or more than its wounded.
    /// </summary>
    public static List<(SampleArmy.SampleTroop Troop, TroopData Row, int Quantity)>? Wounded(AnswerContext context, TreatmentTroopRecord[]? records)
    {
        if (records is not { Length: > 0 })
        {
            return null;
        }

        var picked = new List<(SampleArmy.SampleTroop, TroopData, int)>();
        var seen = new HashSet<long>();
        foreach (var record in records)
        {
            if (record is null || !seen.Add(record.TroopInstanceId)
                || context.Player.Army.TroopByInstanceId(record.TroopInstanceId) is not { } troop
                || TroopJobs.Row(troop.Key) is not { } row
                || record.Quantity < 1 || record.Quantity > troop.Wounded)
            {
                return null;
            }

            picked.Add((troop, row, record.Quantity));
        }

        return picked;
    }

    /// <summary>Changes a holding's healthy and wounded counts, noting the changed record.</summary>
    public static TroopDataRecord Move(AnswerContext context, SampleArmy.SampleTroop troop, long healthy, long wounded)
    {
        troop.Add(healthy, wounded);
        var record = troop.Record();
        context.Changed(record, record.InstanceId);
        return record;
    }

    /// <summary>Notes the hospital as changed and gives its record.</summary>
    public static HospitalDataRecord Changed(AnswerContext context)
    {
        var record = context.Player.HospitalState.Record();
        context.Changed(record, record.InstanceId);
        return record;
    }

    public static MyGameDataReply Reply(HospitalDataRecord? hospital, IEnumerable<TroopDataRecord> troops, IEnumerable<PointDataRecord> points) => new()
    {
        HospitalDataRecords = hospital is null ? [] : [hospital],
        TroopDataRecords = [.. troops],
        PointDataRecords = [.. points],
    };
}
