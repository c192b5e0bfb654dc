/*
 * Exercises the alliance's timer help requests: who may help, how a job is described, and what is
 * announced and toasted when records change. The constructor fixes the clock, signs in and
 * publishes users, alliance and membership, then resets the request manager. Tests build records
 * with Request, hand them to the manager with Upsert and call Managers.Shout, which raises the
 * events and queues the toasts. The toasts land in a static queue that Taken reads and empties, so
 * the order of Upsert, Shout, clock advance and Taken decides what a test sees.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Alliance;

/// <summary>Timer help requests of alliance 50, whose members are the local player 1001 (joined two days ago), Kim 1002 and Lee 1003.</summary>
public sealed class AllianceTimerHelpTests : IDisposable
{
    private const long MyAlliance = 50;
    private const long Kim = 1002;
    private const long Lee = 1003;
    private const long Stranger = 1004;
    /// <summary>
    /// The device clock is set to this instant and every record time is an offset from it, so
    /// whether a job still runs never depends on the real time of day.
    /// </summary>
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ItemsHost _host = new();

    public AllianceTimerHelpTests()
    {
        _host.WithTexts(
            ("$str_ui_toast_build_help", "{0} helped you."),
            ("$str_ui_msg_timer_help_build_details", "Upgrade {0} to {1}"),
            ("$str_ui_msg_timer_help_heal_details", "Heal {0}"),
            ("$str_building_farm", "Farm"));
        _host.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now));
        _host.SignIn();
        // The queue is static and outlives a host, so a toast left by an earlier test would
        // otherwise turn up in Taken.
        UiParameterContainer.AllianceTimerHelpMessage.Clear();
        // Lee's name carries markup so that a toast shows whether names are escaped. Ids 1005,
        // 1006 and 1999, used below, have no user record here.
        Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Me, AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = Kim, AllianceInstanceId = MyAlliance, NickName = "Kim" },
            new UserDataRecord { InstanceId = Lee, AllianceInstanceId = MyAlliance, NickName = "<b>Lee</b>" },
            new UserDataRecord { InstanceId = Stranger, AllianceInstanceId = 77 }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance }]);
        // The join date lies between the two ages used for requests: one made an hour ago is newer
        // than the membership, one made three days ago is older.
        Managers.AllianceMemberManager.Upsert([
            new AllianceMemberDataRecord { InstanceId = 40, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R1, CreateTime = Now.AddDays(-2) }]);
        // The seeded records are published here so that a test's first Shout does not carry them
        // along.
        Managers.Shout();
        Requests.Reset();
    }

    private Managers Managers => _host.Managers;

    private AllianceTimerHelpManager Requests => Managers.AllianceTimerHelpManager;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The first row is the helpable case and the others depart from it. Three helpers fill
    /// HelperJoinMax of 3, endsIn 0 puts the end exactly at Now and already counts as ended, and
    /// user 1999 fails although the record names the right alliance.
    /// </summary>
    public static TheoryData<string, AllianceTimerHelpDataRecord, bool> Helpability => new()
    {
        { "another member's running job", Request(60, Kim), true },
        { "the player's own job", Request(60, Me), false },
        { "already helped", Request(60, Kim, helpers: [Me]), false },
        { "full of helpers", Request(60, Kim, helpers: [Lee, 1005, 1006]), false },
        { "its job has ended", Request(60, Kim, endsIn: 0), false },
        { "marked deleted", Request(60, Kim, deleted: true), false },
        { "made before the player joined", Request(60, Kim, createdAgo: TimeSpan.FromDays(3)), false },
        { "of another alliance", Request(60, Stranger, alliance: 77), false },
        { "of an unknown member", Request(60, 1999), false },
        { "of a member whose record names another alliance", Request(60, Kim, alliance: 77), false },
    };

    [Theory]
    [MemberData(nameof(Helpability))]
    public void A_request_can_be_helped_only_by_a_member_of_its_alliance_who_joined_before_it_while_it_runs_and_has_room(string _, AllianceTimerHelpDataRecord record, bool canHelp)
    {
        // The request is never put in the manager: CanHelp is worked out from the record together
        // with the clock, users and membership the constructor set up.
        var help = new AllianceTimerHelp(record, null);

        Assert.Equal(canHelp, help.CanHelp);
    }

    [Theory]
    [InlineData(AllianceTimerHelpType.BuildingLevelUp, 1001L, 7, "Upgrade Farm to 7")]
    [InlineData(AllianceTimerHelpType.BuildingLevelUp, 9999L, 7, "Upgrade 9999 to 7")]
    [InlineData(AllianceTimerHelpType.Treatment, 0L, 120, "Heal 120")]
    [InlineData(AllianceTimerHelpType.MovableResourceBuild, 0L, 1, "")]
    public void The_description_names_the_job_by_kind_and_falls_back_to_the_key(AllianceTimerHelpType type, long dataKey, int quantity, string text)
    {
        // Only building 1001 has a row, so key 9999 finds no name and the description shows the
        // number itself.
        Import(_host.Tables.Building, Row<BuildingData>(("Key", 1001), ("DisplayName", "$str_building_farm")));
        var record = Request(60, Kim);
        record.Type = type;
        record.TargetDataKey = dataKey;
        record.TargetQuantity = quantity;

        Assert.Equal(text, new AllianceTimerHelp(record, null).Desc);
    }

    [Fact]
    public void CanTimeHelp_allows_a_job_without_request_and_refuses_the_players_own_live_one_even_when_full()
    {
        // No request for target 4006 is held yet, so nothing stands in the way of asking.
        Assert.True(Requests.CanTimeHelp(AllianceTimerHelpType.BuildingLevelUp, Me, 4006));

        // Three of three helpers have joined, yet the request is still live and must keep the
        // player from asking again for the same job.
        Requests.Upsert([Request(60, Me, target: 4006, helpers: [Kim, Lee, 1005])]);

        Assert.False(Requests.CanTimeHelp(AllianceTimerHelpType.BuildingLevelUp, Me, 4006));
        // The job is matched by type as well as by target, so the same id 4006 under another type
        // is free.
        Assert.True(Requests.CanTimeHelp(AllianceTimerHelpType.Research, Me, 4006));
    }

    [Fact]
    public void A_new_request_is_announced_once_as_added_and_one_that_arrives_ended_is_neither_kept_nor_announced()
    {
        var added = new List<long>();
        var upserted = new List<long>();
        Requests.OnAdded += helps => added.AddRange(helps.Select(static h => h.Record.InstanceId));
        Requests.OnUpsert += helps => upserted.AddRange(helps.Select(static h => h.Record.InstanceId));

        // Request 61 ended five seconds before Now, so it is dropped on arrival and only 60 may
        // appear in the lists below.
        Requests.Upsert([Request(60, Kim), Request(61, Kim, endsIn: -5)]);
        // The flag is up as soon as the batch is taken, before any publishing, and is down again
        // once publishing is done.
        Assert.True(Requests.IsExistNewHelpRequest);
        Managers.Shout();
        // The second publishing has nothing new to tell; a repeated announcement would put 60 in
        // the lists twice.
        Managers.Shout();

        Assert.Equal([60L], added);
        Assert.Equal([60L], upserted);
        Assert.Equal([60L], Requests.ListToCanHelp);
        Assert.False(Requests.IsExistNewHelpRequest);
    }

    [Fact]
    public void A_record_after_the_jobs_end_takes_the_request_out_and_publishes_it()
    {
        Requests.Upsert([Request(60, Kim)]);
        // The arrival is published before the handler is attached, so the 60 seen later can only
        // come from the removal.
        Managers.Shout();
        var upserted = new List<long>();
        Requests.OnUpsert += helps => upserted.AddRange(helps.Select(static h => h.Record.InstanceId));

        // The end time is still ten minutes ahead, so it is the Deleted flag alone that takes the
        // request out.
        Requests.Upsert([Request(60, Kim, deleted: true)]);
        Managers.Shout();

        Assert.Empty(Requests.All);
        Assert.Equal([60L], upserted);
    }

    [Fact]
    public void New_helpers_of_the_players_own_request_are_told_by_name_escaped_and_not_the_player_or_unknown_users()
    {
        // Publishing the request without helpers gives the state against which later helpers count
        // as new.
        Requests.Upsert([Request(60, Me)]);
        Managers.Shout();

        Requests.Upsert([Request(60, Me, helpers: [Kim])]);
        Managers.Shout();
        // Five seconds are enough to leave the cool-down after Kim's toast; the next test shows
        // that four are not.
        _host.Model.Advance(TimeSpan.FromSeconds(5));
        // Kim was told before, so only Lee is new, and 1999 has no user record to take a name
        // from.
        Requests.Upsert([Request(60, Me, helpers: [Kim, Lee, 1999])]);
        Managers.Shout();

        Assert.Equal(["Kim helped you.", UiRichText.Escape("<b>Lee</b>") + " helped you."], Taken());
    }

    [Fact]
    public void A_change_within_the_cool_down_is_not_told_then_or_later()
    {
        Requests.Upsert([Request(60, Me), Request(61, Me)]);
        Managers.Shout();

        Requests.Upsert([Request(60, Me, helpers: [Kim])]);
        Managers.Shout();
        _host.Model.Advance(TimeSpan.FromSeconds(4));
        // The cool-down is shared by the player's requests: Kim's toast for 60 also silences Lee's
        // help on 61 four seconds later.
        Requests.Upsert([Request(61, Me, helpers: [Lee])]);
        Managers.Shout();
        _host.Model.Advance(TimeSpan.FromSeconds(2));
        // Six seconds after the first toast the cool-down is over, but 60 has no new helper, and
        // this publishing does not bring back Lee's missed one.
        Requests.Upsert([Request(60, Me, helpers: [Kim])]);
        Managers.Shout();

        Assert.Equal(["Kim helped you."], Taken());
    }

    [Fact]
    public void Two_batches_before_one_publishing_leave_no_copy_of_a_request_only_the_first_changed_and_all_its_helpers_are_told()
    {
        Requests.Upsert([Request(60, Me, helpers: [Kim])]);
        Managers.Shout();
        // Whatever the first publishing queued is thrown away, so the final list holds only what
        // the last Shout tells.
        Taken();
        _host.Model.Advance(TimeSpan.FromSeconds(6));

        Requests.Upsert([Request(60, Me, helpers: [Kim, Lee])]);
        // This batch does not contain 60, and taking it discards the earlier copy of 60 kept for
        // comparison. With nothing to compare against, Kim counts as new again beside Lee.
        Requests.Upsert([Request(61, Kim)]);
        Managers.Shout();

        Assert.Equal(["Kim helped you.", UiRichText.Escape("<b>Lee</b>") + " helped you."], Taken());
    }

    /// <summary>
    /// Copies the queued toasts before clearing the queue, so each call returns only those added
    /// since the last one.
    /// </summary>
    private static List<string> Taken()
    {
        var texts = UiParameterContainer.AllianceTimerHelpMessage.ToList();
        UiParameterContainer.AllianceTimerHelpMessage.Clear();
        return texts;
    }

    /// <summary>
    /// By default a request is live and has room: made an hour ago, ending in 600 seconds, no
    /// helpers out of three. It is static and uses only constants and Now because the theory data
    /// is built without a test instance.
    /// </summary>
    private static AllianceTimerHelpDataRecord Request(long id, long user, double endsIn = 600, long[]? helpers = null, bool deleted = false, TimeSpan? createdAgo = null, long alliance = MyAlliance, long target = 4006) => new()
    {
        InstanceId = id,
        AlliacneInstanceId = alliance,
        UserInstanceId = user,
        Type = AllianceTimerHelpType.BuildingLevelUp,
        TargetInstanceId = target,
        CreateTime = Now - (createdAgo ?? TimeSpan.FromHours(1)),
        TargetEndTime = Now.AddSeconds(endsIn),
        HelperJoinMax = 3,
        HelperUserInstanceIds = helpers ?? [],
        Deleted = deleted,
    };
}
