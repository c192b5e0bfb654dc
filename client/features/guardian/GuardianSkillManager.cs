using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The guardian skill records of the client: the local player's, other players' and made-up ones of display-only
/// guardians. Nothing removes its objects, so every look-up that concerns one guardian filters by its instance id.
/// </summary>
public sealed class GuardianSkillManager() : RecordManager<GuardianSkillDataRecord, GuardianSkill>(announcesRemovals: false)
{
    /// <summary>The skill of that data key that belongs to that guardian, or none.</summary>
    public GuardianSkill? FindByDataKey(long guardianInstanceId, long dataKey) =>
        All.FirstOrDefault(skill => skill.Record.GuardianInstanceId == guardianInstanceId && skill.Record.DataKey == dataKey);

    /// <summary>The guardian's skills, in order of arrival; a fresh array.</summary>
    public GuardianSkill[] FindAllByInstanceId(long guardianInstanceId) => [.. All.Where(skill => skill.Record.GuardianInstanceId == guardianInstanceId)];

    /// <summary>Forgets the skills made up for a display-only guardian, which no server record will ever remove.</summary>
    public void RemoveDisplayOnly(long guardianInstanceId)
    {
        foreach (var skill in FindAllByInstanceId(guardianInstanceId))
        {
            Forget(skill);
        }
    }

    protected override long KeyOf(GuardianSkillDataRecord record) => record.InstanceId;

    protected override GuardianSkill Create(GuardianSkillDataRecord record, IReporter? reporter) => new(record, reporter);
}
