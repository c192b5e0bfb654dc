using System.Text;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Alliance;

/// <summary>A signed-in headless client on a fixed clock (2026-05-01 12:00 UTC) with helpers that put alliance records in.</summary>
internal sealed class AllianceHost : IDisposable
{
    public const long Me = MarchesHost.Me;

    private readonly MarchesHost _host = new();

    // Buildings of the default kind are taken; a test wanting other kinds imports its own rows.
    public AllianceHost() => Support.AllianceBuildingRows.Medium(1);

    public Managers Managers => _host.Managers;

    public Items.ItemsHost Items => _host.Items;

    public DateTime Now => _host.Now;

    public ClientDataCaches Tables => DataManager.Instance!.DataCaches;

    public void Advance(double seconds) => _host.Advance(seconds);

    public void Shout() => _host.Shout();

    /// <summary>Puts the local player in the alliance with a membership of that grade, joined at <paramref name="joined"/>.</summary>
    public AllianceMember Join(long alliance, AllianceMemberGrade grade = AllianceMemberGrade.R1, DateTime? joined = null)
    {
        var member = Member(Me, alliance, grade, joined);
        My.SetComplete(Me);
        return member;
    }

    public Client.Alliance Alliance(long id, long leader = Me, Action<AllianceDataRecord>? with = null)
    {
        var record = new AllianceDataRecord { AllianceInstanceId = id, LeaderUserInstanceId = leader, Code = "AB", Name = "Alpha" };
        with?.Invoke(record);
        Managers.AllianceManager.Upsert([record]);
        return Managers.AllianceManager.FindByInstanceId(id)!;
    }

    /// <summary>A player of the alliance with a membership of that grade, joined at <paramref name="joined"/>.</summary>
    public AllianceMember Member(long user, long alliance, AllianceMemberGrade grade, DateTime? joined = null, DateTime? pinged = null)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = user, NickName = "player" + user, AllianceInstanceId = grade == AllianceMemberGrade.R0 ? 0 : alliance, LatestPingTime = pinged ?? default }]);
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord
        {
            InstanceId = 500 + user,
            UserInstanceId = user,
            AllianceInstanceId = alliance,
            AllianceMemberGrade = grade,
            CreateTime = joined ?? Now.AddDays(-1),
        }]);
        return Managers.AllianceMemberManager.FindByInstanceId(500 + user)!;
    }

    public void Building(long id, long alliance, Hex hex, DateTime built, long dataKey = 1) =>
        Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = id, AllianceInstanceId = alliance, Hex = hex, CreateTime = built, DataKey = dataKey }]);

    public static void Settings(params (string Name, double Value)[] rows) =>
        DataManager.Instance!.SettingsDataCaches.BaseAllianceSettings.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfBaseAllianceSettingsData>"
            + string.Concat(rows.Select(static row => FormattableString.Invariant($"<BaseAllianceSettingsData><Name>{row.Name}</Name><Value>{row.Value}</Value></BaseAllianceSettingsData>")))
            + "</ArrayOfBaseAllianceSettingsData>"));

    public void Dispose() => _host.Dispose();
}
