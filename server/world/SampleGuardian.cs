using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's guardian: a drake at level 2 of 3 with skills on every body part, one of them graded. The
/// answers read and change it under the world's lock.
/// </summary>
internal sealed class SampleGuardian : IPlayerPart
{
    public const long InstanceId = 4501;
    public const long VisualDataKey = 1;

    // Skill record id, skill data key, level, grade.
    private static readonly (long InstanceId, long DataKey, int Level, int Grade)[] StartingSkills =
    [
        (4511, 101, 2, 1),
        (4512, 102, 0, 0),
        (4521, 201, 1, 0),
        (4522, 202, 0, 0),
        (4531, 301, 1, 0),
        (4532, 302, 0, 0),
        (4541, 401, 0, 0),
    ];

    private readonly Dictionary<long, GuardianSkillDataRecord> _skills = StartingSkills.ToDictionary(
        s => s.InstanceId,
        s => new GuardianSkillDataRecord { InstanceId = s.InstanceId, GuardianInstanceId = InstanceId, DataKey = s.DataKey, Level = s.Level, Grade = s.Grade });

    public int Level { get; set; } = 2;

    public GuardianDataRecord Record(long userInstanceId, long kingdomInstanceId) => new()
    {
        InstanceId = InstanceId,
        GuardianVisualDataKey = VisualDataKey,
        KingdomInstanceId = kingdomInstanceId,
        Level = Level,
        UserInstanceId = userInstanceId,
    };

    /// <summary>Copies of the skill records, in their starting order.</summary>
    public GuardianSkillDataRecord[] Skills() => [.. _skills.Values.Select(Copy)];

    /// <summary>The skill of that record id as it stands, to change in place; none for an id the guardian has not.</summary>
    public GuardianSkillDataRecord? Skill(long instanceId) => _skills.GetValueOrDefault(instanceId);

    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.GuardianDataRecords = [Record(context.Player.UserId, context.Player.CurrentKingdom.InstanceId)];
        reply.GuardianSkillDataRecords = Skills();
    }

    public static GuardianSkillDataRecord Copy(GuardianSkillDataRecord skill) => new()
    {
        InstanceId = skill.InstanceId,
        GuardianInstanceId = skill.GuardianInstanceId,
        DataKey = skill.DataKey,
        Level = skill.Level,
        Grade = skill.Grade,
    };
}
