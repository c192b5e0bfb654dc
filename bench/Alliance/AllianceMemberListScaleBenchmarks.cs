/*
 * Supplies the member list's case to the shared list-scale benchmark. Fill writes users, lords,
 * powers and memberships straight into the client's managers, tied together by user id. OpenListed
 * opens the window and checks the listed count against Members, so it relies on Fill having run
 * first.
 */
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The member list of the player's own alliance over <see cref="Members"/> members of the five grades (every fifth an
/// applicant), each with a lord and a power, a few of them on line lately.
/// </summary>
public class AllianceMemberListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstUser = 9_600_000;

    [BenchmarkDotNet.Attributes.Params(100, 1_000)]
    public int Members { get; set; }

    protected override string DataFolder => "varnis-bench-alliance-member-scale";

    protected override string ScrollViewName => "sys_scroll_view";

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<AllianceMemberInfo>()!;

    protected override UiBehaviour OpenListed()
    {
        var window = (AllianceMemberInfo)Open();
        Host.StepFrames(30);
        // The window keeps one list per grade, so the total is their sum. Members the client
        // already held may be counted too, hence only a shortfall throws.
        var listed = AllianceMemberInfo.Grades.Sum(grade => Listed(window, grade));
        if (listed < Members)
        {
            throw new InvalidOperationException($"the member list lists {listed} members, not {Members}");
        }

        return window;
    }

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        var alliance = My.User!.AllianceCenter.Active ?? throw new InvalidOperationException("the sample player is in no alliance");
        var now = TimeHelper.UtcNow;
        // Member i was last seen i minutes ago. The users are made into a list once, since the
        // three tables after them derive their rows from the same records.
        var users = Enumerable.Range(0, Members).Select(i => new UserDataRecord
        {
            InstanceId = FirstUser + i, NickName = "member " + i, AllianceInstanceId = alliance.Record.AllianceInstanceId, LatestPingTime = now.AddMinutes(-i),
        }).ToList();
        managers.UserManager.Upsert([.. users]);
        managers.LordManager.Upsert([.. users.Select(static u => new LordDataRecord { InstanceId = u.InstanceId + 100_000_000, UserInstanceId = u.InstanceId })]);
        // The remainder spreads the powers out of step with the ids: the first user, 9,600,000,
        // gets 884, the one 112 places on gets 996 and the next 0.
        managers.PowerManager.Upsert([.. users.Select(static u => new PowerDataRecord { UserInstanceId = u.InstanceId, TotalPower = u.InstanceId % 997 })]);
        // Grades go round by position as the values 0 to 4, so 100 members give 20 to each. User
        // 9,600,007 gets membership id 209,600,007 and grade value 2.
        managers.AllianceMemberManager.Upsert([.. users.Select((u, i) => new AllianceMemberDataRecord
        {
            InstanceId = u.InstanceId + 200_000_000, UserInstanceId = u.InstanceId, AllianceInstanceId = alliance.Record.AllianceInstanceId, AllianceMemberGrade = (AllianceMemberGrade)(i % 5),
        })]);
        // Called once, after the four tables are filled, so that a member is not announced without
        // its lord, power or membership.
        managers.Shout();
        Host.StepFrames(10);
    }

    private static int Listed(AllianceMemberInfo window, AllianceMemberGrade grade) => window.Listed(grade).Count;
}
