using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The other players of the kingdom, their lords, power, buffs and alliances, looked up by id when their map objects
/// are sent.
/// </summary>
internal sealed class KingdomPeople
{
    private readonly Dictionary<long, UserDataRecord> _users = [];
    private readonly Dictionary<long, PowerDataRecord> _powers = [];
    private readonly Dictionary<long, LordDataRecord> _lords = [];
    private readonly Dictionary<long, List<BuffDataRecord>> _buffs = [];
    private readonly Dictionary<long, (AllianceDataRecord Alliance, AllianceMarkDataRecord Mark)> _alliances = [];

    // Folded once as each player is added: these players never rename, and a rename asks of all of them.
    private readonly Dictionary<long, FoldedName> _nickNames = [];

    public int UserCount => _users.Count;

    public IEnumerable<UserDataRecord> Users => _users.Values;

    public int AllianceCount => _alliances.Count;

    public IEnumerable<(AllianceDataRecord Alliance, AllianceMarkDataRecord Mark)> Alliances => _alliances.Values;

    public void AddUser(UserDataRecord user, PowerDataRecord power)
    {
        _users.Add(user.InstanceId, user);
        _powers.Add(user.InstanceId, power);
        _nickNames.Add(user.InstanceId, LordNameRules.Folded(user.NickName));
    }

    public void AddLord(LordDataRecord lord) => _lords[lord.UserInstanceId] = lord;

    public LordDataRecord? FindLord(long userInstanceId) => _lords.GetValueOrDefault(userInstanceId);

    public void AddBuff(long userInstanceId, BuffDataRecord buff)
    {
        if (!_buffs.TryGetValue(userInstanceId, out var buffs))
        {
            _buffs[userInstanceId] = buffs = [];
        }
        buffs.Add(buff);
    }

    /// <summary>The buffs on a player's lord, those that have run out among them.</summary>
    public IReadOnlyList<BuffDataRecord> BuffsOf(long userInstanceId) => _buffs.TryGetValue(userInstanceId, out var buffs) ? buffs : [];

    public void AddAlliance(AllianceDataRecord alliance, AllianceMarkDataRecord mark) => _alliances.Add(alliance.AllianceInstanceId, (alliance, mark));

    /// <summary>Takes a dissolved alliance out of the kingdom.</summary>
    public bool RemoveAlliance(long allianceInstanceId) => _alliances.Remove(allianceInstanceId);

    public UserDataRecord? FindUser(long userInstanceId) => _users.GetValueOrDefault(userInstanceId);

    public PowerDataRecord? FindPower(long userInstanceId) => _powers.GetValueOrDefault(userInstanceId);

    public (AllianceDataRecord Alliance, AllianceMarkDataRecord Mark)? FindAlliance(long allianceInstanceId) =>
        _alliances.TryGetValue(allianceInstanceId, out var alliance) ? alliance : null;

    /// <summary>The members of an alliance among the other players, by id.</summary>
    public IEnumerable<UserDataRecord> MembersOf(long allianceInstanceId) =>
        _users.Values.Where(user => allianceInstanceId != 0 && user.AllianceInstanceId == allianceInstanceId).OrderBy(static user => user.InstanceId);

    /// <summary>True when a player other than <paramref name="except"/> goes by a name that folds alike (<see cref="LordNameRules.Folded"/>).</summary>
    public bool IsNickNameTaken(FoldedName folded, long except) =>
        _nickNames.Any(name => name.Key != except && name.Value.Matches(folded));

    /// <summary>
    /// Adds each user's record, lord and power once, with the buffs on its lord, and its alliance and the alliance's mark
    /// once per alliance.
    /// </summary>
    public void AddOwnersTo(RecordSet records, IEnumerable<long> userInstanceIds)
    {
        HashSet<long> alliances = [];
        foreach (var id in userInstanceIds)
        {
            if (!_users.TryGetValue(id, out var user))
            {
                continue;
            }
            records.Add(user);
            records.Add(_powers[id]);
            if (_lords.TryGetValue(id, out var lord))
            {
                records.Add(lord);
            }
            if (_buffs.TryGetValue(id, out var buffs))
            {
                foreach (var buff in buffs)
                {
                    records.Add(buff);
                }
            }
            if (user.AllianceInstanceId != 0 && alliances.Add(user.AllianceInstanceId) && _alliances.TryGetValue(user.AllianceInstanceId, out var alliance))
            {
                records.Add(alliance.Alliance);
                records.Add(alliance.Mark);
            }
        }
    }
}
