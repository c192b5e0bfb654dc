using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The booted city of an alliance member whose client holds 2,000 memberships of 20 alliances of the kingdom, 100 of
/// them the player's own: the member list opened and drawn with its 100 rows (goal: at most 2 ms), one page of the
/// alliance search filtered by a name prefix and sorted (goal: at most 1 ms) and a publishing of the memberships with
/// nothing changed (goal: 0 B allocated).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class AllianceMembershipBenchmarks
{
    private const int Alliances = 20;
    private const int MembersEach = 100;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private Managers _managers = null!;
    private List<Client.Alliance> _page = null!;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, AllianceMember = true }).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-alliance-members")), out _);
        _host.StepFrames(300);
        HeadlessBoot.StopSyncing();
        _managers = GameManager.Instance!.Managers;
        var me = My.User ?? throw new InvalidOperationException("no local player");
        var own = me.AllianceCenter.Active ?? throw new InvalidOperationException("the sample player is in no alliance");
        var kingdom = own.Record.KingdomInstanceId;
        var now = TimeHelper.UtcNow;
        var ids = new List<long> { own.Record.AllianceInstanceId };
        _managers.AllianceManager.Upsert([.. Enumerable.Range(1, Alliances - 1).Select(i => new AllianceDataRecord
        {
            AllianceInstanceId = 880_000 + i, KingdomInstanceId = kingdom, Code = "B" + i, Name = (i % 2 == 0 ? "Bench " : "Other ") + i,
            MemberCount = MembersEach, MaxMemberCount = 150, AlliancePower = 1_000 * i, LanguageCode = i % 3 == 0 ? "all" : "English",
        })]);
        ids.AddRange(Enumerable.Range(1, Alliances - 1).Select(static i => 880_000L + i));
        var users = new List<UserDataRecord>();
        var members = new List<AllianceMemberDataRecord>();
        foreach (var (alliance, a) in ids.Select(static (id, a) => (id, a)))
        {
            for (var m = 0; m < MembersEach; m++)
            {
                var user = 9_000_000 + (a * 1_000) + m;
                users.Add(new UserDataRecord { InstanceId = user, NickName = "member" + user, AllianceInstanceId = alliance, LatestPingTime = now.AddMinutes(-m) });
                members.Add(new AllianceMemberDataRecord { InstanceId = 9_500_000 + (a * 1_000) + m, UserInstanceId = user, AllianceInstanceId = alliance, AllianceMemberGrade = (AllianceMemberGrade)(m % 5) });
            }
        }

        _managers.UserManager.Upsert([.. users]);
        _managers.LordManager.Upsert([.. users.Select(static u => new LordDataRecord { InstanceId = u.InstanceId + 100_000_000, UserInstanceId = u.InstanceId })]);
        _managers.PowerManager.Upsert([.. users.Select(static u => new PowerDataRecord { UserInstanceId = u.InstanceId, TotalPower = u.InstanceId % 997 })]);
        _managers.AllianceMemberManager.Upsert([.. members]);
        _host.StepFrames(10);
        _page = [.. _managers.AllianceManager.AllInMyKingdom.Take(10)];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public int MemberListBuild()
    {
        var window = UiSystem.Instance!.Open<AllianceMemberInfo>()!;
        _host!.StepFrames(1);
        var rows = AllianceMemberInfo.Grades.Sum(g => window.Rows(g).Count);
        window.Close();
        _host.StepFrames(1);
        return rows;
    }

    /// <summary>The two frames of the city the member list's measure steps, without the list: what the list adds is the difference.</summary>
    [Benchmark]
    public void TwoCityFrames() => _host!.StepFrames(2);

    [Benchmark]
    public int SearchPage() => AllianceSearch.Sorted(_page.Where(static a => AllianceSearch.Passes(a, searching: true, "Be")), "en-US").Count();

    [Benchmark]
    public void PublishingMembershipsUnchanged() => _managers.AllianceMemberManager.Shout();
}
