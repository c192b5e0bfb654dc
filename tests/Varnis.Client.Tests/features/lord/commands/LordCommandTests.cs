/*
 * Drives the lord commands against a loopback server and checks the packet that goes out, the way
 * the command ends and the notices it raises. The constructor gives the local user one skill and
 * three stacks of experience items, and sets an empty reply that a test overrides before it plays
 * a command. Play runs a command until it ends and gathers the outcome in _ends, while _windows
 * records the calls a window would have received. CanReturn and Total are also tested directly,
 * without a command or a request.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Commands;

public sealed class LordCommandTests : IDisposable
{
    private const long Me = 1001;
    private const long SkillId = 7501;

    // Without the keep-alive, whose pings would cross the requests counted here.
    private readonly NetHost _net = new(typeof(Behaviours.Pinger));
    private readonly RecordingWindows _windows = new();
    /// <summary>
    /// Play waits for this to hold one entry, so it can serve a single command per test: a second
    /// one would find the first one's end and return at once.
    /// </summary>
    private readonly List<string> _ends = [];

    public LordCommandTests()
    {
        ClientWindows.Current = _windows;
        // The skill record below points here through DataKey 501. The {0} of the message takes the
        // number of wounded.
        Import(Tables.LordSkill, Row<LordSkillData>(("Key", 501), ("UseMessage", "Treated {0}"), ("ActionType", LordSkillActionType.TreatNow)));
        // The third value is near the top of a 32-bit integer, so using just two of that item
        // already exceeds it and shows whether a total is kept in 64 bits.
        Import(Tables.Stackable,
            Row<StackableData>(("Key", 250001), ("Type", StackableEffecType.GainExp), ("Value1", 100)),
            Row<StackableData>(("Key", 250002), ("Type", StackableEffecType.GainExp), ("Value1", 500)),
            Row<StackableData>(("Key", 250003), ("Type", StackableEffecType.GainExp), ("Value1", 2_000_000_000)));
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester" }]);
        My.SetComplete(Me);
        Managers.LordSkillManager.Upsert([new LordSkillDataRecord { InstanceId = SkillId, DataKey = 501, UserInstanceId = Me }]);
        Managers.StackableManager.Upsert([Item(61, 250001, 3), Item(62, 250002, 2), Item(63, 250003, 5)]);
        // An empty success. The tests that expect a request replace it with a reply of their own,
        // and must do so before the command is played.
        _net.Server.Respond(_ => LoopbackReply.Of(new MyGameDataReply()));
    }

    public void Dispose() => _net.Dispose();

    private static Managers Managers => GameManager.Instance!.Managers;

    private static ClientDataCaches Tables => DataManager.Instance!.DataCaches;

    private LordSkill Skill => Managers.LordSkillManager.FindByInstanceId(SkillId)!;

    /// <summary>
    /// Plays a command and pumps until it ends. The handlers are attached after the inner Play has
    /// returned, so an end raised inside that call would go unheard and the wait would fail.
    /// </summary>
    private void Play<T>(params object?[] args)
        where T : Command
    {
        var command = CommandSystem.Instance!.Play<T>(args);
        Assert.NotNull(command);
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
        // The test is for exactly one end, so a command that raised both OK and cancel in the same
        // pump would not pass.
        Assert.True(_net.PumpUntil(() => _ends.Count == 1));
    }

    /// <summary>
    /// Places the march around the current time: it began ten seconds ago and ends secondsLeft from
    /// now. The clock goes on running until the check, so the time left is then slightly less than
    /// the number given.
    /// </summary>
    private void Squad(long iid, HeroSquadStateType state, SchedulePlayPurposeType purpose, double secondsLeft = 60) =>
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = iid, UserInstanceId = Me, HeroSquadState = state, HeroSquadPurpose = purpose,
            StateChangeStartTime = TimeHelper.UtcNow.AddSeconds(-10), StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(secondsLeft),
        }]);

    /// <summary>
    /// The recorder keeps throbber calls in the same list, so the prefix picks out the notices
    /// alone.
    /// </summary>
    private string[] Messages => [.. _windows.Calls.Where(call => call.StartsWith("message ", StringComparison.Ordinal))];

    [Fact]
    public void TreatingAtOnce_SendsTheSkillsRecordId_AndTheNoticeNamesTheWoundedCountedAtTheStart()
    {
        Import(Tables.Troop,
            Row<TroopData>(("Key", 1001), ("Tier", 1), ("TroopCategory", TroopCategory.Infantry)),
            Row<TroopData>(("Key", 1002), ("Tier", 2), ("TroopCategory", TroopCategory.Infantry)));
        Managers.TroopManager.Upsert([
            new TroopDataRecord { InstanceId = 81, DataKey = 1001, UnableCount = 40, UserInstanceId = Me },
            new TroopDataRecord { InstanceId = 82, DataKey = 1002, UnableCount = 25, UserInstanceId = Me }]);
        // Both troops come back with UnableCount at 0. A count taken after this reply would give
        // "Treated 0", so the expected 65 (40 + 25) proves that the wounded were counted before
        // the request.
        _net.Server.Respond(_ => LoopbackReply.Of(new MyGameDataReply
        {
            TroopDataRecords = [new TroopDataRecord { InstanceId = 81, DataKey = 1001, UserInstanceId = Me }, new TroopDataRecord { InstanceId = 82, DataKey = 1002, UserInstanceId = Me }],
        }));

        Play<LordSkillTreatNow>(Skill);

        Assert.Equal(["ok"], _ends);
        Assert.Equal(SkillId, Assert.IsType<LordSkillTreatNowUse>(Assert.Single(_net.Server.Requests).Packet).LordSkillInstanceId);
        Assert.Equal(["message Treated 65"], Messages);
        Assert.Equal(0, _windows.OpenThrobbers);
    }

    /// <summary>
    /// The constructor adds no troops and no marches, so these commands find nothing to act on and
    /// are refused before a request goes out. Each has its own notice key.
    /// </summary>
    public static TheoryData<string, string?> RefusedWithoutTheSituation => new()
    {
        { nameof(LordSkillTreatNow), "$str_toast_msg_lordskill_unusable_treatnow" },
        { nameof(LordSkillHarvestNow), "$str_toast_msg_lordskill_unusable_harvestnow" },
        { nameof(LordSkillGatheringNow), "$str_toast_msg_lordskill_unusable_gatheringnow" },
        { nameof(LordSkillEmergencyReturn), "$str_toast_msg_lordskill_unusable_emergencyreturn" },
    };

    [Theory]
    [MemberData(nameof(RefusedWithoutTheSituation))]
    public void ASkillWhoseSituationIsMissing_ShowsItsNotice_AndSendsNothing(string command, string? notice)
    {
        PlayNamed(command, Skill);

        Assert.Equal(["cancel"], _ends);
        Assert.Empty(_net.Server.Requests);
        Assert.Equal(["message " + notice], Messages);
    }

    /// <summary>
    /// Emergency return is silent here, although it shows a notice when it has a skill but no
    /// march. A missing skill and a missing situation are therefore separate refusals, and only
    /// treating at once answers both with the same notice.
    /// </summary>
    [Theory]
    [InlineData(nameof(LordSkillAttachBuff), null)]
    [InlineData(nameof(LordSkillEmergencyReturn), null)]
    [InlineData(nameof(LordSkillTreatNow), "$str_toast_msg_lordskill_unusable_treatnow")]
    public void NoSkillGiven_CancelsWithTheKindsNoticeOrSilently(string command, string? notice)
    {
        PlayNamed(command, "not a skill");

        Assert.Equal(["cancel"], _ends);
        Assert.Empty(_net.Server.Requests);
        Assert.Equal(notice is null ? [] : ["message " + notice], Messages);
    }

    /// <summary>
    /// A skill use keeps quiet about an error reply, whereas an item use shows a notice for one, as
    /// AFailedItemUse_ShowsTheFailureNotice_AndCancels checks.
    /// </summary>
    [Fact]
    public void ARefusedUse_EndsSilently()
    {
        _net.Server.Respond(_ => LoopbackReply.Of(new MyGameDataReply { Error = true, Result = "Refused" }));

        Play<LordSkillAttachBuff>(Skill);

        Assert.Equal(["cancel"], _ends);
        Assert.Empty(Messages);
        Assert.Equal(0, _windows.OpenThrobbers);
    }

    /// <summary>
    /// A null leaves that march out. A returning march with 2 seconds left no longer counts, while
    /// one with 30 does; a moving march counts unless its purpose is RallyCastleBattle. In the
    /// first row the returning march is too close to home, but the harvest march with its 60
    /// seconds is enough on its own.
    /// </summary>
    [Theory]
    [InlineData(2.0, SchedulePlayPurposeType.Harvest, true)]
    [InlineData(2.0, null, false)]
    [InlineData(30.0, null, true)]
    [InlineData(null, SchedulePlayPurposeType.RallyCastleBattle, false)]
    [InlineData(null, SchedulePlayPurposeType.Harvest, true)]
    public void EmergencyReturn_IsUsableWhileOneMarchCanStillComeBack(double? returningLeft, SchedulePlayPurposeType? other, bool usable)
    {
        if (returningLeft is { } left)
        {
            Squad(91, HeroSquadStateType.Returning, SchedulePlayPurposeType.Harvest, left);
        }

        if (other is { } purpose)
        {
            Squad(92, HeroSquadStateType.Moving, purpose);
        }

        Assert.Equal(usable, LordSkillEmergencyReturn.CanReturn(My.User!.HeroSquadCenter.HeroSquads));
    }

    [Fact]
    public void UsingExperienceItems_SendsEveryChoice_AndTheNoticeTotalsWhatTheItemsGaveAtTheStart_In64Bits()
    {
        // The reply takes the last of two items away before the success is heard.
        _net.Server.Respond(_ => LoopbackReply.Of(new MyGameDataReply { StackableDataRecords = [Item(61, 250001, 0, deleted: true), Item(63, 250003, 0, deleted: true)] }));
        StackableUsingData[] uses = [new() { StackableInstanceId = 61, UseStackableQuantity = 3 }, new() { StackableInstanceId = 62, UseStackableQuantity = 2 }, new() { StackableInstanceId = 63, UseStackableQuantity = 5 }];
        long total = 0;

        // The cast keeps the array a single argument; an array of a reference type would otherwise
        // be spread over the params parameter. The command is played here without the helper
        // because the test needs its GainedTotal.
        var command = CommandSystem.Instance!.Play<UserLordExpGain>((object)uses)!;
        // The total stays 0 until OK is heard, so a value other than 0 also serves as the signal
        // that ends the wait.
        command.OnOk += c => total = ((LordItemGain)c).GainedTotal;
        Assert.True(_net.PumpUntil(() => total != 0));

        Assert.Equal([(61L, 3L), (62L, 2L), (63L, 5L)], Assert.IsType<LordExpGain>(Assert.Single(_net.Server.Requests).Packet).StackableUsingDatas!.Select(static u => (u.StackableInstanceId, (long)u.UseStackableQuantity)));
        // 3 x 100 + 2 x 500 + 5 x 2,000,000,000. Items 61 and 63 are deleted by the reply, so a
        // total worked out afterwards would come to 1,000 only.
        Assert.Equal(10_000_001_300L, total);
        Assert.Equal(["message $str_ui_msg_toast_lordexpitem_plural_use"], Messages);
    }

    /// <summary>
    /// Item 99 is not held, so the second row is 1 x 100. The third row names the same item twice
    /// and both entries count: (2 + 3) x 2,000,000,000.
    /// </summary>
    [Theory]
    [InlineData(61, 3, 62, 2, 1300L)]
    [InlineData(61, 1, 99, 4, 100L)]
    [InlineData(63, 2, 63, 3, 10_000_000_000L)]
    public void TheGainedTotal_IsEachItemsValueTimesItsQuantity_AnItemNotHeldGivingNothing(long first, int firstQuantity, long second, int secondQuantity, long expected)
    {
        StackableUsingData[] uses = [new() { StackableInstanceId = first, UseStackableQuantity = firstQuantity }, new() { StackableInstanceId = second, UseStackableQuantity = secondQuantity }];

        Assert.Equal(expected, LordItemGain.Total(uses, My.User!.StackableCenter.All));
    }

    [Fact]
    public void AFailedItemUse_ShowsTheFailureNotice_AndCancels()
    {
        _net.Server.Respond(_ => LoopbackReply.Of(new MyGameDataReply { Error = true, Result = "NotEnoughItems" }));

        Play<UserLordApGain>((object)new StackableUsingData[] { new() { StackableInstanceId = 61, UseStackableQuantity = 1 } });

        Assert.Equal(["cancel"], _ends);
        Assert.Equal(["message $str_msg_error_request_failed"], Messages);
    }

    [Theory]
    [InlineData(false, "ok", 0)]
    [InlineData(true, "cancel", 1)]
    public void ARankingList_IsAskedForWithoutTheBusyIndicator_AndARefusalSaysSo(bool refused, string end, int messages)
    {
        _net.Server.Respond(_ => LoopbackReply.Of(new MyGameDataReply { Error = refused }));

        // The command is written with its namespace because the plain name UserRank means the
        // packet checked below.
        Play<Varnis.Client.Commands.UserRank>(RankDataRecord.OrderByType.SalaryPoint, false);

        Assert.Equal([end], _ends);
        var sent = Assert.IsType<UserRank>(Assert.Single(_net.Server.Requests).Packet);
        Assert.Equal((RankDataRecord.OrderByType.SalaryPoint, false), (sent.OrderBy, sent.Global));
        // Looks through the whole record instead of OpenThrobbers, since an indicator that was
        // opened and closed again would leave that count at 0.
        Assert.DoesNotContain(_windows.Calls, call => call.StartsWith("throbber", StringComparison.Ordinal));
        Assert.Equal(messages, Messages.Length);
    }

    /// <summary>
    /// Turns the name from a test row into the type argument that Play needs. A name without a case
    /// of its own falls to LordSkillAttachBuff, so a row for another command needs a new case here.
    /// </summary>
    private void PlayNamed(string command, object argument)
    {
        switch (command)
        {
            case nameof(LordSkillTreatNow): Play<LordSkillTreatNow>(argument); break;
            case nameof(LordSkillHarvestNow): Play<LordSkillHarvestNow>(argument); break;
            case nameof(LordSkillGatheringNow): Play<LordSkillGatheringNow>(argument); break;
            case nameof(LordSkillEmergencyReturn): Play<LordSkillEmergencyReturn>(argument); break;
            default: Play<LordSkillAttachBuff>(argument); break;
        }
    }
}
