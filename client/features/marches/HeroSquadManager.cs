using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Every known march of every player. A deleted record removes its march; a record of an unknown march whose state
/// has already run out makes nothing. The marches of a battle hear its combat, power-change and unable steps here.
/// </summary>
public sealed class HeroSquadManager : RecordManager<HeroSquadDataRecord, HeroSquad>
{
    private readonly List<HeroSquad> _returnings = [];

    // Made once: a reply brings marches by the thousand, each told to them at five steps.
    private readonly Action<HeroSquad> _onStepMovingOrRunning;
    private readonly Action<HeroSquad> _onTurnedBack;

    // The handler tables the marches gave back, lent to the marches heard next: a crowd's views bind marches still
    // young, and an old table keeps their handlers out of the young collection. It holds at most as many as were ever
    // heard at once.
    private readonly Stack<HeroSquadHandlers> _spareHandlers = new();
    private readonly Dictionary<long, List<HeroSquad>> _byUser = [];
    private readonly Dictionary<SchedulePlayPurposeType, List<HeroSquad>> _byPurpose = [];

    // Where each march is listed, so that it leaves just those two lists: a crowd's deletion took each of its marches
    // out of every player's list.
    private readonly Dictionary<HeroSquad, (long User, SchedulePlayPurposeType Purpose)> _listedUnder = new(ReferenceEqualityComparer.Instance);
    private BattleManager? _battles;
    private HeroManager? _heroes;

    public HeroSquadManager()
        : base(announcesRemovals: true)
    {
        _onStepMovingOrRunning = OnStepMovingOrRunning;
        _onTurnedBack = OnTurnedBack;
    }

    /// <summary>The marches that started to return since the last publishing (a march may be listed twice).</summary>
    public event Action<IReadOnlyList<HeroSquad>>? OnReturning;

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        Unsubscribe();
        _battles = GameManager.Required.Managers.BattleManager;
        if (_battles is not null)
        {
            _battles.OnBattleDo += OnBattleDo;
            _battles.OnBattlePowerChanged += OnBattlePowerChanged;
            _battles.OnBattleUnable += OnBattleUnable;
            _battles.OnScoutEnd += OnScoutEnd;
        }

        _heroes = GameManager.Required.Managers.HeroManager;
        if (_heroes is not null)
        {
            _heroes.OnLevelChanged += OnHeroLevelChanged;
        }
    }

    public override void Reset()
    {
        base.Reset();
        Unsubscribe();
        _returnings.Clear();
        _byUser.Clear();
        _byPurpose.Clear();
        _listedUnder.Clear();
        OnReturning = null;
    }

    /// <summary>The player's marches: the index's own list, not a copy.</summary>
    public override IEnumerable<HeroSquad> FindAllByUser(long userInstanceId) => _byUser.TryGetValue(userInstanceId, out var list) ? list : [];

    /// <summary>The marches of one purpose in order of arrival: the index's own list, not a copy.</summary>
    public IReadOnlyList<HeroSquad> FindAllByPurpose(SchedulePlayPurposeType purpose) => _byPurpose.TryGetValue(purpose, out var list) ? list : [];

    public IEnumerable<HeroSquad> FindAllByHex(Hex hex) => All.Where(squad => squad.Record.TargetEventHex == hex);

    public IEnumerable<HeroSquad> FindAllByTargetHex(Hex hex) => FindAllByHex(hex);

    public HeroSquad? FindByTargetHex(Hex hex) => FindAllByTargetHex(hex).FirstOrDefault();

    public IEnumerable<HeroSquad> FindAllOccupyingSquadByTargetHex(Hex hex) =>
        All.Where(squad => squad.ScheduleCenter.Occupying && squad.Record.TargetEventHex == hex);

    public HeroSquad? FindOccupyingSquadByTargetHex(Hex hex) => FindAllOccupyingSquadByTargetHex(hex).FirstOrDefault();

    public IEnumerable<HeroSquad> FindByBattleId(long battleId) => All.Where(squad => squad.Record.BattleInstanceId == battleId);

    public HeroSquad? FindByBattleInstanceId(long iid) => FindByBattleId(iid).FirstOrDefault();

    public HeroSquad? FindByCurrentHex(Hex hex) => All.FirstOrDefault(squad => squad.Hex == hex);

    public HeroSquad? FindByDivision(long iid) => All.FirstOrDefault(squad => squad.DivisionCenter.All
        .Any(division => division.Record.OwnerInstanceId == iid && division.Record.CurrentOwnerType == DivisionOwnerType.HeroSquad));

    /// <summary>The predicted march <paramref name="to"/> goes on with the server's march <paramref name="from"/>, which is never announced.</summary>
    public void Substitute(HeroSquad from, HeroSquad to)
    {
        _returnings.RemoveAll(squad => ReferenceEquals(squad, from));
        Unlist(from);
        Unlist(to);
        SubstituteHeld(from, to);
        List(to);
    }

    public override void Shout()
    {
        // Most frames mark nothing: the list is copied only when there is something to remove.
        if (AnyDeleted())
        {
            foreach (var marked in All.Where(static squad => squad.Record.Deleted).ToList())
            {
                Remove(marked);
            }
        }

        base.Shout();
    }

    private bool AnyDeleted()
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Record.Deleted)
            {
                return true;
            }
        }

        return false;
    }

    protected override long KeyOf(HeroSquadDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HeroSquadDataRecord record) => record.UserInstanceId;

    protected override bool Removes(HeroSquadDataRecord record) => record.Deleted;

    protected override bool Admits(HeroSquadDataRecord record) => !record.Deleted && record.StateChangeEndTime > TimeHelper.UtcNow;

    /// <summary>
    /// A record that changes its march's owner or purpose moves the march to the end of the other owner's or purpose's
    /// list; a record refused for being older changes neither.
    /// </summary>
    protected override HeroSquad? UpsertOne(HeroSquadDataRecord record)
    {
        var merged = base.UpsertOne(record);
        if (merged is not null && _listedUnder.TryGetValue(merged, out var under) && under != (merged.Record.UserInstanceId, merged.Record.HeroSquadPurpose))
        {
            Unlist(merged);
            List(merged);
        }

        return merged;
    }

    protected override HeroSquad Create(HeroSquadDataRecord record, IReporter? reporter)
    {
        var squad = new HeroSquad(record, reporter, _onStepMovingOrRunning, _onTurnedBack, _spareHandlers);
        List(squad);
        return squad;
    }

    protected override void OnRemoving(HeroSquad value) => Unlist(value);

    protected override void BeforeRemoveAnnounced(IReadOnlyList<HeroSquad> removed)
    {
        foreach (var squad in removed)
        {
            squad.Remove();
        }
    }

    protected override void ShoutOwn()
    {
        if (_returnings.Count == 0)
        {
            return;
        }

        try
        {
            OnReturning?.Invoke(_returnings);
        }
        finally
        {
            _returnings.Clear();
        }
    }

    private static List<HeroSquad> Listed<TKey>(Dictionary<TKey, List<HeroSquad>> index, TKey key)
        where TKey : notnull
    {
        if (!index.TryGetValue(key, out var list))
        {
            index[key] = list = [];
        }

        return list;
    }

    private void List(HeroSquad squad)
    {
        var under = (squad.Record.UserInstanceId, squad.Record.HeroSquadPurpose);
        _listedUnder[squad] = under;
        Listed(_byUser, under.UserInstanceId).Add(squad);
        Listed(_byPurpose, under.HeroSquadPurpose).Add(squad);
    }

    private void Unlist(HeroSquad squad)
    {
        if (_listedUnder.Remove(squad, out var under))
        {
            RemoveFrom(_byUser[under.User], squad);
            RemoveFrom(_byPurpose[under.Purpose], squad);
        }
    }

    // By identity, without the equality comparer's call for each march passed.
    private static void RemoveFrom(List<HeroSquad> list, HeroSquad squad)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], squad))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    private void Unsubscribe()
    {
        if (_heroes is not null)
        {
            _heroes.OnLevelChanged -= OnHeroLevelChanged;
            _heroes = null;
        }

        if (_battles is null)
        {
            return;
        }

        _battles.OnBattleDo -= OnBattleDo;
        _battles.OnBattlePowerChanged -= OnBattlePowerChanged;
        _battles.OnBattleUnable -= OnBattleUnable;
        _battles.OnScoutEnd -= OnScoutEnd;
        _battles = null;
    }

    /// <summary>A march whose captain's level changed tells its division center.</summary>
    private void OnHeroLevelChanged(IReadOnlyList<Hero> heroes)
    {
        foreach (var squad in All.Where(squad => heroes.Any(hero => hero.Record.Key == squad.Record.LeaderHeroDataKey)).ToList())
        {
            squad.DivisionCenter.UpdateLeaderLevel();
        }
    }

    private void OnStepMovingOrRunning(HeroSquad squad)
    {
        if (squad.ScheduleCenter.Withdrawing)
        {
            _returnings.Add(squad);
        }
    }

    private void OnTurnedBack(HeroSquad squad) => _returnings.Add(squad);

    private void OnBattleDo(Battle battle, IReadOnlyList<BattleData> battleDatas)
    {
        foreach (var squad in FindByBattleId(battle.Record.InstanceId).Where(static squad => !squad.ScheduleCenter.GarrisonPurpose).ToList())
        {
            squad.SetStepBattleDo(battle, battleDatas);
        }
    }

    private void OnBattlePowerChanged(IReadOnlyList<Battle> battles)
    {
        foreach (var squad in All.ToList())
        {
            squad.BattleResultCenter.UpdatePowerChanged(battles.FirstOrDefault(battle => battle.Record.InstanceId == squad.Record.BattleInstanceId));
        }
    }

    private void OnBattleUnable(IReadOnlyList<Battle> battles)
    {
        foreach (var squad in All.Where(squad => battles.Any(battle => battle.Record.InstanceId == squad.Record.BattleInstanceId)).ToList())
        {
            squad.SetStepBattleUnable();
        }
    }

    /// <summary>A scouting of the local player that met a blocked or shielded castle says so.</summary>
    private void OnScoutEnd(IReadOnlyList<Battle> battles)
    {
        foreach (var battle in battles)
        {
            if (battle.BattleResultCenter.Active is not { } result
                || result.Record.OffenseUserInstanceId != result.Record.UserInstanceId
                || result.Record.OffenseUserInstanceId != My.UserInstanceId
                || !All.Any(squad => squad.ScheduleCenter.TargetHex == battle.Record.TargetHex)
                || CastleAt(result.Record.OccurHex) is not { } castle)
            {
                continue;
            }

            if (castle.ActionCenter.ReconnaissanceAvoidance)
            {
                UiSystem.Required.ShowMessage("$str_ui_msg_mail_scout_fail_bloking");
            }
            else if (castle.ActionCenter.Shield)
            {
                UiSystem.Required.ShowMessage("$str_ui_msg_mail_scout_fail_protect");
            }
        }
    }

    private static Castle? CastleAt(Hex hex) => GameManager.Required.Managers.CastleManager.All.FirstOrDefault(castle => castle.Record.Hex == hex);
}
