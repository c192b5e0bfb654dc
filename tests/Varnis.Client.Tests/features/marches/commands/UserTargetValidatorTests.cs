/*
 * Checks which castles, marches, outposts and alliance buildings the local player's
 * UserTargetValidator accepts. A test calls Players to load Me and Other with the alliances of its
 * row and to get the validator, then puts the target into its manager and asks. CanTarget only
 * answers yes or no, EnsureTarget throws an exception with a text, and EnsureTargetAndMessage
 * returns a bool and shows that text. Shown messages land in the RecordingWindows that the
 * constructor places in ClientWindows.Current.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches.Commands;

public sealed class UserTargetValidatorTests : IDisposable
{
    /// <summary>
    /// Players loads only Me and Other, so this owner has no user record.
    /// </summary>
    private const long Unknown = 1099;
    private static readonly Hex BuildingTile = new(300, 300);

    private readonly MarchesHost _host = new();
    private readonly RecordingWindows _windows = new();

    public UserTargetValidatorTests() => ClientWindows.Current = _windows;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Alliance 0 means none: with 0 on both sides the target is still allowed, while 7 on both
    /// sides protects it. The player's own things are refused with or without an alliance.
    /// </summary>
    [Theory]
    [InlineData(0, Other, 0, true)]
    [InlineData(0, Other, 7, true)]
    [InlineData(0, Me, 0, false)]
    [InlineData(7, Other, 7, false)]
    [InlineData(7, Other, 8, true)]
    [InlineData(7, Other, 0, true)]
    [InlineData(7, Me, 7, false)]
    // An owner whose record is not loaded counts as outside the alliance: the server decides.
    [InlineData(7, Unknown, 0, true)]
    public void A_castle_a_march_and_an_outpost_are_targets_of_another_player_outside_the_alliance(long myAlliance, long owner, long ownerAlliance, bool expected)
    {
        var validator = Players(myAlliance, ownerAlliance);
        var castle = Castle(owner);
        var march = _host.March(Record(50, user: owner));
        _host.Managers.OutpostManager.Upsert([new OutpostDataRecord { InstanceId = 60, UserInstanceId = owner }]);

        // Compared as one tuple, so a failure shows the answers for castle, march and outpost
        // together.
        Assert.Equal(
            (expected, expected, expected),
            (validator.CanTarget(castle), validator.CanTarget(march), validator.CanTarget(_host.Managers.OutpostManager.FindByInstanceId(60))));
        // The cast picks the castle overload, as a bare null would fit several.
        Assert.False(validator.CanTarget((Castle?)null));
    }

    /// <summary>
    /// A shield that ended a second ago or ends at this moment no longer protects; one with a
    /// second left does. The 0 row meets the edge only while the clock stands still between the two
    /// readings.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_castle_may_be_fought_once_its_shield_has_run_out_an_end_at_this_moment_included(double shieldSeconds, bool expected)
    {
        var validator = Players(0, 0);
        var castle = Castle(Other, TimeHelper.UtcNow.AddSeconds(shieldSeconds));

        Assert.Equal(expected, validator.CanTargetingState(castle));
    }

    /// <summary>
    /// Without an alliance the player is told to sign up. A building of the own alliance is refused
    /// while nobody holds it, allowed with holders of alliance 8 alone, and refused again once a
    /// single holder of alliance 7 is among them.
    /// </summary>
    [Theory]
    [InlineData(0, 8, new long[0], "$str_ui_toast_unable_alliancemovement_alliance_sign_up")]
    [InlineData(7, 8, new long[0], null)]
    [InlineData(7, 7, new long[0], "$str_ui_toast_myalliance_no_attack")]
    [InlineData(7, 7, new long[] { 8 }, null)]
    [InlineData(7, 7, new long[] { 8, 7 }, "$str_ui_toast_myalliance_no_attack")]
    public void An_alliance_building_is_a_target_of_another_alliance_or_of_its_own_while_only_others_hold_it(long myAlliance, long buildingAlliance, long[] holderAlliances, string? refusal)
    {
        var validator = Players(myAlliance, 0);
        for (var i = 0; i < holderAlliances.Length; i++)
        {
            // User ids count up from 1200 and march ids from 70, so no holder replaces the one
            // before.
            var holder = 1200 + i;
            _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = holder, AllianceInstanceId = holderAlliances[i] }]);
            var record = Record(70 + i, user: holder);
            // Sends the march to the building's tile, which is what makes its owner a holder.
            record.TargetEventHex = BuildingTile;
            _host.March(record);
        }

        AllianceBuildingRows.Medium();
        _host.Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 80, AllianceInstanceId = buildingAlliance, Hex = BuildingTile }]);
        var building = _host.Managers.AllianceBuildingManager.FindByInstanceId(80);

        Assert.Equal(refusal is null, validator.CanTarget(building));
        Assert.Equal(refusal is null, validator.EnsureTargetAndMessage(building));
        // The validator was asked twice but one message is expected, so CanTarget has to refuse
        // silently.
        Assert.Equal(refusal is null ? [] : ["message " + refusal], _windows.Calls);
    }

    [Fact]
    public void No_alliance_building_is_refused_as_no_target()
    {
        var validator = Players(7, 0);

        var refusal = Assert.Throws<ClientException>(() => validator.EnsureTarget(null));
        Assert.Equal((ClientExceptionCode.Null, "$str_ui_no_target"), (refusal.Value, refusal.Text));
        // The same text that EnsureTarget throws comes out here as a message and a false.
        Assert.False(validator.EnsureTargetAndMessage(null));
        Assert.Equal(["message $str_ui_no_target"], _windows.Calls);
    }

    /// <summary>
    /// Must run before any check, as it loads the alliances the validator compares. Both records go
    /// in as one batch.
    /// </summary>
    private UserTargetValidator Players(long myAlliance, long otherAlliance)
    {
        _host.Managers.UserManager.Upsert(
        [
            new UserDataRecord { InstanceId = Me, AllianceInstanceId = myAlliance },
            new UserDataRecord { InstanceId = Other, AllianceInstanceId = otherAlliance },
        ]);
        return My.User!.TargetValidator;
    }

    /// <summary>
    /// Without an end the shield time is the default DateTime, long past, so the castle is
    /// unshielded. The id is fixed, so a second call would update castle 40 instead of adding one.
    /// </summary>
    private Castle Castle(long owner, DateTime? shieldEnd = null)
    {
        _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 40, UserInstanceId = owner, Hex = new Hex(200, 200), ShieldExpireTime = shieldEnd ?? default }]);
        return _host.Managers.CastleManager.FindByInstanceId(40)!;
    }
}
