using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What the castles take from other managers: an alliance's new mark raises the flag on its members' castles, a
/// changed banner or emblem re-dresses it, a player's changed alliance is announced by the player's castle, and a
/// castle whose owner lost its defence burns.
/// </summary>
internal sealed class CastleReactions(CastleManager castles)
{
    // Every refresh of the map re-announces the marks in view, so these are kept rather than made each time.
    private readonly HashSet<long> _alliances = [];
    private readonly List<Castle> _castles = [];

    public void Subscribe(Managers managers)
    {
        var marks = managers.AllianceMarkManager;
        marks.OnCreate -= OnMarksCreated;
        marks.OnCreate += OnMarksCreated;
        marks.OnBannerChanged -= OnBannersChanged;
        marks.OnBannerChanged += OnBannersChanged;
        marks.OnEmblemChanged -= OnEmblemsChanged;
        marks.OnEmblemChanged += OnEmblemsChanged;
        managers.BattleResultManager.OnResultUpdated -= OnResultUpdated;
        managers.BattleResultManager.OnResultUpdated += OnResultUpdated;
        managers.UserManager.OnAllianceChanged -= OnAllianceChanged;
        managers.UserManager.OnAllianceChanged += OnAllianceChanged;
    }

    private void OnMarksCreated(IReadOnlyList<AllianceMark> marks) => ForMembers(marks, static castle => castle.AllianceCenter.ForceUpdate());

    private void OnBannersChanged(IReadOnlyList<AllianceMark> marks) => ForMembers(marks, static castle => castle.AllianceMarkCenter.UpdateBanner());

    private void OnEmblemsChanged(IReadOnlyList<AllianceMark> marks) => ForMembers(marks, static castle => castle.AllianceMarkCenter.UpdateEmblem());

    private void ForMembers(IReadOnlyList<AllianceMark> marks, Action<Castle> poke)
    {
        _alliances.Clear();
        for (var i = 0; i < marks.Count; i++)
        {
            if (marks[i].Record.AllianceInstanceId is var alliance and not 0)
            {
                _alliances.Add(alliance);
            }
        }

        // A copy: a poke may change what the castles hold.
        _castles.Clear();
        foreach (var castle in castles.All)
        {
            _castles.Add(castle);
        }

        foreach (var castle in _castles)
        {
            if (castle.UserCenter.Active is { } owner && _alliances.Contains(owner.Record.AllianceInstanceId))
            {
                poke(castle);
            }
        }

        _castles.Clear();
    }

    private void OnAllianceChanged(IReadOnlyList<User> users)
    {
        var players = users.Select(static user => user.Record.InstanceId).ToHashSet();
        foreach (var castle in castles.All.ToArray())
        {
            if (players.Contains(castle.Record.UserInstanceId))
            {
                castle.AllianceCenter.UpdateAlliance();
            }
        }
    }

    // Only the owner's own copy of a lost castle defence counts, and only the first of the batch for each castle.
    private void OnResultUpdated(IReadOnlyList<BattleResult> results)
    {
        foreach (var castle in castles.All.ToArray())
        {
            var owner = castle.Record.UserInstanceId;
            var first = results.FirstOrDefault(result => result.Record.DefenseUserInstanceId == owner);
            if (first?.Record is { } record
                && record.OffenseUserInstanceId != record.UserInstanceId
                && record.BattleType is BattleType.Castle or BattleType.RallyCastle
                && record.Result == BattleResultType.Lose)
            {
                castle.ActionCenter.Fire();
            }
        }
    }
}
