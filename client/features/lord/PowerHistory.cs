using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One player's power changes since the last publishing, one entry per reason with the changes of that reason
/// summed. Publishing tells the changes to the object's own listeners, then forgets them.
/// </summary>
public sealed class PowerHistory : IRecordHolder<PowerHistoryDataRecord>
{
    private readonly List<PowerHistoryDataRecord> _pending = [];

    public PowerHistory(PowerHistoryDataRecord record, IReporter? reporter)
    {
        UserInstanceId = record.UserInstanceId;
        Logger = new Logging(string.Format("User:{0}:{1}", UserInstanceId, nameof(PowerHistory)), reporter);
        UserCenter = new PowerHistoryUserCenter(this);
        AddRecord(record);
    }

    public event Action<PowerHistory>? OnRecordChanged;

    public long UserInstanceId { get; }

    public PowerHistoryUserCenter UserCenter { get; }

    /// <summary>The latest change merged; setting it merges another one.</summary>
    public PowerHistoryDataRecord Record
    {
        get => _pending.Count > 0 ? _pending[^1] : new PowerHistoryDataRecord { UserInstanceId = UserInstanceId };
        set => AddRecord(value);
    }

    /// <summary>The pending changes by reason with their total, leaving out those that sum to nothing.</summary>
    public IEnumerable<(PowerHistoryType Type, long Power)> HistoryRecords =>
        _pending.Select(record => (record.Type, Sum(record))).Where(entry => entry.Item2 != 0);

    private Logging Logger { get; }

    public void AddRecord(PowerHistoryDataRecord record)
    {
        if (_pending.Find(pending => pending.Type == record.Type) is { } same)
        {
            same.BuildingPower += record.BuildingPower;
            same.DivisionPower += record.DivisionPower;
            same.GemPower += record.GemPower;
            same.GuardianPower += record.GuardianPower;
            same.LordGearPower += record.LordGearPower;
            same.LordPower += record.LordPower;
            same.ResearchSkillPower += record.ResearchSkillPower;
            same.TroopPower += record.TroopPower;
            return;
        }

        // A copy: sums must not change the reply's own record.
        _pending.Add(new PowerHistoryDataRecord
        {
            InstanceId = record.InstanceId, UserInstanceId = record.UserInstanceId, Type = record.Type, Deleted = record.Deleted,
            BuildingPower = record.BuildingPower, DivisionPower = record.DivisionPower, GemPower = record.GemPower, GuardianPower = record.GuardianPower,
            LordGearPower = record.LordGearPower, LordPower = record.LordPower, ResearchSkillPower = record.ResearchSkillPower, TroopPower = record.TroopPower,
        });
    }

    public void Shout()
    {
        OnRecordChanged?.Invoke(this);
        _pending.Clear();
    }

    private static long Sum(PowerHistoryDataRecord record) =>
        record.BuildingPower + record.DivisionPower + record.GemPower + record.GuardianPower + record.LordGearPower + record.LordPower + record.ResearchSkillPower + record.TroopPower;
}
