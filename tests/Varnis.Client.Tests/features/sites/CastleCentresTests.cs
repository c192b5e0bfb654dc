/*
 * Checks what a castle announces to its listeners: shield and scout block turning, alliance joined
 * and left, banner and emblem, and the fire after a lost defence. Listeners write into the shared
 * _heard list, which is compared as a whole, so order and repetition count as well as content. The
 * castle belongs to another user than the one signed in, and Begin creates that owner if needed,
 * publishes the castle and starts it. Changes to records go through an Upsert followed by Shout,
 * while changes brought by time need the clock advanced and then Reserver.Tick.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Sites;

/// <summary>The castle's announcements: shield and scout block as they turn, alliance joined and left, the mark, the fire.</summary>
public sealed class CastleCentresTests : IDisposable
{
    private const long CastleId = 9000 + Other;
    private const long AllianceId = 77;

    private readonly ItemsHost _host = new();
    private readonly List<string> _heard = [];

    public CastleCentresTests() => _host.SignIn();

    private Managers Managers => _host.Managers;

    public void Dispose() => _host.Dispose();

    /// <param name="shield">Minutes from now to the shield's expiry; the penalty and the scout block likewise.</param>
    /// <param name="steps">Minutes the clock moves on, one step after another, after the castle began.</param>
    [Theory]
    [InlineData(30, -1, -1, new[] { 1, 30 }, "shield True|shield False")]
    [InlineData(30, 10, -1, new[] { 11, 20 }, "shield True|shield False")]
    [InlineData(-1, 10, 5, new[] { 6, 5 }, "scout True|scout False")]
    [InlineData(-1, -1, -1, new[] { 60 }, "")]
    public void The_shield_and_the_scout_block_are_announced_when_they_turn_without_a_new_record(int shield, int penalty, int scout, int[] steps, string heard)
    {
        // In the second case the penalty hides the shield for 10 minutes. At 11 minutes it is over
        // and the shield turns up, and at 31 minutes the shield has expired. In the third case the
        // scout block ends before 6 minutes, and the penalty's end at 10 brings no shield, because
        // that had already expired.
        var now = TimeHelper.UtcNow;
        Begin(new CastleDataRecord
        {
            InstanceId = CastleId,
            UserInstanceId = Other,
            Hex = new Hex(500, 500),
            ShieldExpireTime = now.AddMinutes(shield),
            ShieldPenaltyEndTime = now.AddMinutes(penalty),
            ReconnaissanceAvoidExpireTime = now.AddMinutes(scout),
        }, castle =>
        {
            // The listeners are attached through the callback, before the first publishing,
            // because a shield or scout block that is up from the start is announced there and
            // would be missed afterwards.
            castle.ActionCenter.OnShieldChanged += c => _heard.Add("shield " + c.ActionCenter.Shield);
            castle.ActionCenter.OnReconnaissanceAvoidanceChanged += c => _heard.Add("scout " + c.ActionCenter.ReconnaissanceAvoidance);
        });

        foreach (var minutes in steps)
        {
            // Only the clock moves and no record is published, so each further announcement must
            // come from a wait that the castle set for itself.
            _host.Model.Advance(TimeSpan.FromMinutes(minutes));
            Reserver.Tick();
        }

        Assert.Equal(heard, string.Join('|', _heard));
    }

    [Fact]
    public void The_one_shot_actions_and_the_view_layer_relay_reach_the_castles_listeners()
    {
        var castle = Begin(new CastleDataRecord { InstanceId = CastleId, UserInstanceId = Other, Hex = new Hex(500, 500) });
        var march = new HeroSquad(new HeroSquadDataRecord { InstanceId = 5 }, null);
        var actions = castle.ActionCenter;
        actions.OnStay += c => _heard.Add("stay " + c.Record.InstanceId);
        actions.OnAttack += (c, squad) => _heard.Add("attack " + squad.Record.InstanceId);
        // The handler is kept in a variable so that the same delegate can be removed below.
        // Layer3, raised after the removal, must not be heard.
        Action<ViewLayerType> layer = l => _heard.Add("layer " + l);
        actions.OnViewLayerChanged += layer;

        actions.Stay();
        actions.DoAttack(march);
        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer2);
        actions.OnViewLayerChanged -= layer;
        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer3);

        Assert.Equal(["stay " + CastleId, "attack 5", "layer Layer2"], _heard);
    }

    [Fact]
    public void Publishing_an_unchanged_record_again_announces_nothing()
    {
        var record = new CastleDataRecord { InstanceId = CastleId, UserInstanceId = Other, Hex = new Hex(500, 500), ShieldExpireTime = TimeHelper.UtcNow.AddHours(1) };
        var castle = Begin(record);
        // The listener is attached after Begin, so the shield's first announcement is already
        // past, and the list stays empty unless the second publishing repeats it.
        castle.ActionCenter.OnShieldChanged += _ => _heard.Add("shield");

        Managers.CastleManager.Upsert([record]);
        Managers.Shout();

        Assert.Empty(_heard);
        Assert.True(castle.ActionCenter.Shield);
    }

    [Fact]
    public void The_owner_joining_and_leaving_an_alliance_is_announced_once_each_and_beginning_again_repeats_nothing()
    {
        var castle = Begin(new CastleDataRecord { InstanceId = CastleId, UserInstanceId = Other, Hex = new Hex(500, 500) });
        castle.AllianceCenter.OnAllianceJoined += _ => _heard.Add("joined");
        castle.AllianceCenter.OnAllianceLeaved += _ => _heard.Add("left");
        // The castle was already begun in the helper. Beginning it again without an alliance must
        // not report a departure, and doing so after the join must not report a second one.
        castle.Begin();

        Owner(AllianceId);
        castle.Begin();
        Owner(0);

        Assert.Equal(["joined", "left"], _heard);
    }

    [Fact]
    public void A_new_mark_raises_the_flag_again_and_each_merged_mark_re_dresses_only_its_alliance_castles()
    {
        // The owner joins before the castle begins, and the listeners come later still, so the
        // "joined" heard below comes from the first mark and not from the joining itself.
        Owner(AllianceId);
        var castle = Begin(new CastleDataRecord { InstanceId = CastleId, UserInstanceId = Other, Hex = new Hex(500, 500) });
        castle.AllianceCenter.OnAllianceJoined += _ => _heard.Add("joined");
        castle.AllianceMarkCenter.OnBannerChanged += _ => _heard.Add("banner");
        castle.AllianceMarkCenter.OnEmblemChanged += _ => _heard.Add("emblem");

        Mark(AllianceId, banner: 1, emblem: 1);
        Mark(AllianceId + 1, banner: 1, emblem: 1);
        Mark(AllianceId, banner: 2, emblem: 1);
        Mark(AllianceId, banner: 2, emblem: 3);
        castle.Begin();

        // The first mark gives "joined" and one banner and emblem pair. The other alliance's mark
        // adds nothing, the two later marks add a pair each even where one half is unchanged, and
        // the last Begin adds the fourth pair.
        Assert.Equal(["joined", "banner", "emblem", "banner", "emblem", "banner", "emblem", "banner", "emblem"], _heard);
    }

    /// <summary>
    /// Three things must hold together: the battle is of type Castle or RallyCastle, the result is
    /// Lose, and the copy belongs to the defender. Each of the last three cases breaks one of them.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Castle, BattleResultType.Lose, Other, true)]
    [InlineData(BattleType.RallyCastle, BattleResultType.Lose, Other, true)]
    [InlineData(BattleType.RallyCastle, BattleResultType.Lose, Me, false)]
    [InlineData(BattleType.Castle, BattleResultType.Win, Other, false)]
    [InlineData(BattleType.Outpost, BattleResultType.Lose, Other, false)]
    public void A_castle_burns_when_its_owner_lost_a_castle_defence_in_his_own_copy_of_the_result(BattleType type, BattleResultType result, long copyOf, bool burns)
    {
        var castle = Begin(new CastleDataRecord { InstanceId = CastleId, UserInstanceId = Other, Hex = new Hex(500, 500) });
        castle.ActionCenter.OnFire += _ => _heard.Add("fire");

        Managers.BattleResultManager.Upsert([new BattleResultDataRecord
        {
            InstanceId = 1,
            BattleInstanceId = 5,
            BattleType = type,
            Result = result,
            CreateTime = TimeHelper.UtcNow,
            OffenseUserInstanceId = Me,
            DefenseUserInstanceId = Other,
            UserInstanceId = copyOf,
        }]);
        Managers.Shout();
        // The clock moves on by the battle time and the waits are ticked before the second Shout,
        // so a fire held back until the battle is over has had its chance when the list is
        // compared.
        _host.Model.Advance(BattleResultWarTypes.__BattleTime);
        Reserver.Tick();
        Managers.Shout();

        Assert.Equal(burns ? ["fire"] : [], _heard);
    }

    /// <param name="listen">Subscribes to the new castle before its first publishing.</param>
    private Castle Begin(CastleDataRecord record, Action<Castle>? listen = null)
    {
        // The owner is created only if missing, so an alliance that a test has already given him
        // is not reset to 0.
        if (Managers.UserManager.FindByInstanceId(Other) is null)
        {
            Owner(0);
        }

        // The single-record Upsert returns the castle object, which gives the callback something
        // to subscribe to. The list Upsert and the Shout that follow then publish it with the
        // listeners in place, and Begin comes last.
        var castle = Managers.CastleManager.Upsert(record)!;
        listen?.Invoke(castle);
        Managers.CastleManager.Upsert([record]);
        Managers.Shout();
        castle.Begin();
        return castle;
    }

    /// <summary>
    /// An alliance of 0 takes the owner out of his alliance. The Shout is part of the change: it
    /// lets the castle hear of it before the test goes on.
    /// </summary>
    private void Owner(long alliance)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, NickName = "other", AllianceInstanceId = alliance }]);
        Managers.Shout();
    }

    /// <summary>
    /// The mark's InstanceId is the alliance's id, so a further call for the same alliance changes
    /// its mark, while another alliance gets one of its own.
    /// </summary>
    private void Mark(long alliance, long banner, long emblem)
    {
        Managers.AllianceMarkManager.Upsert([new AllianceMarkDataRecord { InstanceId = alliance, AllianceInstanceId = alliance, BannerDataKey = banner, EmblemDataKey = emblem }]);
        Managers.Shout();
    }
}
