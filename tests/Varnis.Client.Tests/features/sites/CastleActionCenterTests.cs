/*
 * Checks how a castle's shield, shield penalty, newbie shield and scout block follow from the
 * times in its record, and that their expiry is announced without a new record. The constructor
 * signs the player in, and each test then publishes a castle of that player with times relative to
 * TimeHelper.UtcNow. States are read from the user's CastleCenter, while events come from the
 * castle's own ActionCenter. Nothing expires by itself here: a test must advance the model's clock
 * and then call Reserver.Tick.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class CastleActionCenterTests : IDisposable
{
    private const long ShieldItem = 321001;

    private readonly ItemsHost _host = new();

    public CastleActionCenterTests() => _host.SignIn();

    public void Dispose() => _host.Dispose();

    /// <param name="shieldMinutes">Minutes from now to the shield's expiry (negative: expired).</param>
    /// <param name="penaltyMinutes">Minutes from now to the shield penalty's end.</param>
    /// <param name="raisedBy">The item the castle's buff information names for the shield; 0 for none, -1 for no information.</param>
    [Theory]
    [InlineData(-1, -1, -1, false, false, false)]
    [InlineData(30, -1, ShieldItem, true, false, false)]
    [InlineData(30, -1, 0, true, false, true)]
    [InlineData(30, -1, -1, true, false, true)]
    [InlineData(30, 5, ShieldItem, false, true, false)]
    [InlineData(-1, 5, -1, false, true, false)]
    public void The_shield_is_up_only_before_its_expiry_and_outside_a_penalty_and_is_the_newbie_one_without_an_item(
        int shieldMinutes, int penaltyMinutes, long raisedBy, bool shield, bool penalty, bool newbie)
    {
        var now = TimeHelper.UtcNow;
        _host.Managers.CastleManager.Upsert([new CastleDataRecord
        {
            InstanceId = 9000 + Me,
            UserInstanceId = Me,
            ShieldExpireTime = now.AddMinutes(shieldMinutes),
            ShieldPenaltyEndTime = now.AddMinutes(penaltyMinutes),
        }]);
        // An item of 0 publishes information that names no item, and -1 publishes none at all.
        // Both make a raised shield the newbie one, but not an expired shield, as the first and
        // last cases show.
        if (raisedBy >= 0)
        {
            _host.Managers.CastleBuffStackableInformationManager.Upsert([
                new CastleBuffStackableInformationDataRecord { InstanceId = 1, CastleInstanceId = 9000 + Me, CastleShieldStackableDataKey = raisedBy }]);
        }

        var castles = My.User!.CastleCenter;

        // With 30 minutes of shield and 5 of penalty the shield counts as down, although its own
        // expiry lies ahead.
        Assert.Equal((shield, penalty, newbie), (castles.Shield, castles.ShieldPenalty, castles.NewbieShield));
    }

    [Fact]
    public void A_watched_castle_published_again_keeps_one_wait_and_hears_each_expiry_in_turn()
    {
        var now = TimeHelper.UtcNow;
        var record = new CastleDataRecord
        {
            InstanceId = 9000 + Me,
            UserInstanceId = Me,
            ShieldExpireTime = now.AddMinutes(1),
            ReconnaissanceAvoidExpireTime = now.AddMinutes(2),
        };
        _host.Managers.CastleManager.Upsert([record]);
        _host.Managers.Shout();
        var castle = _host.Managers.CastleManager.FindByInstanceId(9000 + Me)!;
        var heard = new List<string>();
        castle.ActionCenter.OnShieldChanged += _ => heard.Add("shield");
        castle.ActionCenter.OnReconnaissanceAvoidanceChanged += _ => heard.Add("scout block");
        // Publishing the same record again could start a further wait each time, which would then
        // announce the same expiry more than once.
        for (var i = 0; i < 3; i++)
        {
            _host.Managers.CastleManager.Upsert([record]);
            _host.Managers.Shout();
        }

        // The wait is looked up before the clock moves, because none is left once both expiries
        // have passed.
        var wait = Reserver.Find(castle.ActionCenter);
        // The clock stops at 1.5 minutes, between the shield's end at 1 and the scout block's at
        // 2, and then at 2.5. The one wait must therefore be set again for the second expiry after
        // the first.
        _host.Model.Advance(TimeSpan.FromMinutes(1.5));
        Reserver.Tick();
        _host.Model.Advance(TimeSpan.FromMinutes(1));
        Reserver.Tick();

        Assert.NotNull(wait);
        Assert.Equal(["shield", "scout block"], heard);
        Assert.Null(Reserver.Find(castle.ActionCenter));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(-10, false)]
    public void The_scout_block_is_up_until_its_expiry(int minutes, bool up)
    {
        _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9000 + Me, UserInstanceId = Me, ReconnaissanceAvoidExpireTime = TimeHelper.UtcNow.AddMinutes(minutes) }]);

        Assert.Equal(up, My.User!.CastleCenter.ReconnaissanceAvoid);
    }
}
