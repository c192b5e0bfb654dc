using Core;
using Varnis.Client.Records;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Every player the client has heard of, indexed by id and kept in the record cache; players missing from a
/// lookup are reported as "User". Mail counters merge into the player they belong to.
/// </summary>
public sealed class UserManager() : CachedRecordManager<UserDataRecord, UserRecord, User>("User")
{
    private readonly PendingList<User> _allianceChangedUsers = new();
    private readonly HashSet<long> _alliancesTouched = [];

    /// <summary>Relays every held player's hero status start.</summary>
    public event Action<Hero?>? OnHeroStatusBegan;

    /// <summary>Relays every held player's first hero status start.</summary>
    public event Action<Hero?>? OnFirstHeroStatusBegan;

    /// <summary>
    /// Raised at publishing with every player whose alliance changed since the last publishing and the held members of
    /// the alliances they left and joined.
    /// </summary>
    public event Action<IReadOnlyList<User>>? OnAllianceChanged;

    /// <summary>The first held player with exactly that name (ordinal), or none.</summary>
    public User? FindByName(string name) => All.FirstOrDefault(user => string.Equals(user.Record.Name, name, StringComparison.Ordinal));

    /// <summary>True when the id is an alliance and it is the local player's.</summary>
    public bool CheckSameAlliance(long allianceInstanceId) =>
        allianceInstanceId != 0 && My.User is { } me && me.Record.AllianceInstanceId == allianceInstanceId;

    /// <summary>Merges one reply's mail counters into their players; a player not held drops them (and is reported).</summary>
    public void Upsert(IEnumerable<UserMailInformationDataRecord>? records)
    {
        if (records is null)
        {
            return;
        }

        var merged = records as IReadOnlyCollection<UserMailInformationDataRecord> ?? [.. records];
        if (merged.Count == 0)
        {
            return;
        }

        foreach (var record in merged)
        {
            if (FindByInstanceId(record.UserInstanceId) is { } user)
            {
                user.MailInformationRecord = record;
                MarkChanged(user);
            }
        }

        DataRecordDumper.Dump(Logger, merged);
    }

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        if (GameManager.Required.Managers.UserAchievementManager is { } achievements)
        {
            achievements.OnUpsert -= OnAchievementsUpserted;
            achievements.OnUpsert += OnAchievementsUpserted;
        }
    }

    public override void Reset()
    {
        base.Reset();
        _allianceChangedUsers.Clear();
        _alliancesTouched.Clear();
        OnAllianceChanged = null;
    }

    protected override long KeyOf(UserDataRecord record) => record.InstanceId;

    // Only the held players who own a published achievement are judged again; nobody is asked for.
    private void OnAchievementsUpserted(IReadOnlyList<UserAchievement> achievements)
    {
        var owners = achievements.Select(static achievement => achievement.Record.UserInstanceId).ToHashSet();
        foreach (var user in All.Where(user => owners.Contains(user.Record.InstanceId)))
        {
            user.UserAchievementCenter.UpdateAchievement();
        }
    }

    protected override User? UpsertOne(UserDataRecord record)
    {
        var user = base.UpsertOne(record);
        if (user?.AllianceCenter.UpdateAllianceChanged() is { } previous)
        {
            _allianceChangedUsers.Add(user);
            _alliancesTouched.Add(previous);
            _alliancesTouched.Add(record.AllianceInstanceId);
        }

        return user;
    }

    protected override void ShoutOwn()
    {
        base.ShoutOwn();
        if (_allianceChangedUsers.Count == 0)
        {
            return;
        }

        _alliancesTouched.Remove(0);
        foreach (var member in All)
        {
            if (_alliancesTouched.Contains(member.Record.AllianceInstanceId))
            {
                _allianceChangedUsers.Add(member);
            }
        }

        _alliancesTouched.Clear();
        _allianceChangedUsers.Announce(OnAllianceChanged);
    }

    protected override bool Removes(UserDataRecord record) => record.Deleted;

    protected override User Create(UserDataRecord record, IReporter? reporter)
    {
        var user = new User(record, reporter);
        user.HeroCenter.OnBegan += hero => OnHeroStatusBegan?.Invoke(hero);
        user.HeroCenter.OnFirstBegan += hero => OnFirstHeroStatusBegan?.Invoke(hero);
        return user;
    }
}
