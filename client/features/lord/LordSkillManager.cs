using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The lord skill records of the client, plus one placeholder per skill row so that a player's list can name every
/// skill. Skill records carry no deletion marker, so nothing removes its objects.
/// </summary>
public sealed class LordSkillManager() : RecordManager<LordSkillDataRecord, LordSkill>(announcesRemovals: false)
{
    private readonly List<LordSkill> _dummies = [];

    public IReadOnlyList<LordSkill> Dummies => _dummies;

    public void BuildDummies()
    {
        _dummies.Clear();
        var rows = DataManager.Required.DataCaches.LordSkill.Values;

        foreach (var row in rows)
        {
            _dummies.Add(new LordSkill(row, new LordSkillDataRecord(), Logger.Reporter));
        }
    }

    public override void Reset()
    {
        base.Reset();
        _dummies.Clear();
    }

    /// <summary>The player's skills with a record.</summary>
    public IEnumerable<LordSkill> FindOwnedByUser(long userInstanceId) => base.FindAllByUser(userInstanceId);

    /// <summary>The player's skills with a record, then the placeholder of every other skill row.</summary>
    public override IEnumerable<LordSkill> FindAllByUser(long userInstanceId)
    {
        var owned = FindOwnedByUser(userInstanceId).ToList();
        var keys = owned.Select(static skill => skill.Record.DataKey).ToHashSet();
        return [.. owned, .. _dummies.Where(dummy => !keys.Contains(dummy.Data!.Key))];
    }

    public LordSkill? FindByDataKeyInDummies(long key) => _dummies.FirstOrDefault(dummy => dummy.Data!.Key == key);

    protected override long KeyOf(LordSkillDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordSkillDataRecord record) => record.UserInstanceId;

    protected override LordSkill Create(LordSkillDataRecord record, IReporter? reporter) =>
        new(DataManager.Required.DataCaches.LordSkill.Find(record.DataKey), record, reporter);
}
