using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One lord skill: the player's record of it (with its last use), or a placeholder (blank record) for a skill row the
/// player holds no record of, so that every skill can be listed.
/// </summary>
public sealed class LordSkill : RecordObject<LordSkill, LordSkillDataRecord>
{
    public LordSkill(LordSkillData? data, LordSkillDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => Data = data;

    public LordSkillData? Data { get; }

    public IconData? IconData => Data is null ? null : DataManager.Required.DataCaches.Icon.Find(Data.IconKey);

    /// <summary>A placeholder has no record of the server's.</summary>
    public bool IsDummy => Record.InstanceId == 0;

    /// <summary>The last use in UTC; the smallest date-time for a skill never used (or not held).</summary>
    public DateTime LastUseTime => IsDummy || Record.LastUseTime == DateTime.MinValue ? DateTime.MinValue : ServerTime.AsUtc(Record.LastUseTime);

    /// <summary>The seconds of cooldown left at <paramref name="utcNow"/>; 0 or less once the skill is ready.</summary>
    public double CoolTimeLeft(DateTime utcNow)
    {
        if (Data is null || LastUseTime == DateTime.MinValue)
        {
            return 0;
        }

        return Data.CoolTime - (utcNow - LastUseTime).TotalSeconds;
    }

    public bool IsCooled(DateTime utcNow) => CoolTimeLeft(utcNow) <= 0;
}
