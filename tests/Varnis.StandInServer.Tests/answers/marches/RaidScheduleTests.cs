/*
 * Starts raids on the sample player by polling a server whose RaidEvery is 30 seconds, and checks
 * when they leave, who leads them and from which castle they come. The timing test gathers raid
 * ids through Updates, while the others read the single foreign march in the first reply. Since
 * that first request already launches a raid, the world has to be arranged before it.
 */
using Varnis.Shared.HexLibrary;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Marches;

public sealed class RaidScheduleTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);
    /// <summary>
    /// A set, because a march reported again in a later reply must not count as a second raid.
    /// </summary>
    private readonly HashSet<long> _raids = [];

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, RaidEvery = TimeSpan.FromSeconds(30) };

    [Fact]
    public async Task An_attack_leaves_at_the_first_request_and_then_once_every_period()
    {
        await Updates();
        Assert.Single(_raids);

        // At 29 seconds the count stays at 1; the one second added below completes the 30 and
        // brings the second raid.
        _clock.Advance(TimeSpan.FromSeconds(29));
        await Updates();
        Assert.Single(_raids);

        _clock.Advance(TimeSpan.FromSeconds(1));
        await Updates();
        Assert.Equal(2, _raids.Count);
    }

    [Fact]
    public async Task An_attack_is_led_by_a_hero_of_the_unit_table()
    {
        var raid = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords, static m => m.UserInstanceId != SamplePlayer.UserInstanceId);

        Assert.NotNull(SampleHeroTables.Hero(raid.LeaderHeroDataKey));
    }

    // The nearest castle, or the two nearest, under a shield: the attack comes from the nearest one without.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public async Task An_attack_leaves_from_the_nearest_castle_not_under_a_shield(int shielded, int raider)
    {
        var home = Server.Player.CastleTile;
        var nearest = Server.World.Map.Sites.OfType<CastleSite>().Where(s => s.InstanceId != Server.Player.CastleId)
            .OrderBy(s => Hex.GetLineDistance(s.Hex, home)).ThenBy(static s => s.InstanceId).Take(3).ToList();
        // Equal distances would leave the choice to a tie-break, so the test insists on three
        // different ones before it relies on the order.
        Assert.True(nearest.Select(s => Hex.GetLineDistance(s.Hex, home)).Distinct().Count() == 3, "the three nearest castles stand at three distances");
        foreach (var castle in nearest)
        {
            // Shields that came with the seeded kingdom are cleared, so only those set below
            // decide the raider.
            castle.Record.ShieldExpireTime = default;
        }

        foreach (var castle in nearest.Take(shielded))
        {
            castle.Record.ShieldExpireTime = Morning.UtcDateTime.AddHours(8);
        }

        var raid = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords, static m => m.UserInstanceId != SamplePlayer.UserInstanceId);

        // With one castle shielded, nearest[0] is passed over and the owner of nearest[1] must be
        // the attacker.
        Assert.Equal(nearest[raider].OwnerUserInstanceId, raid.UserInstanceId);
    }

    private async Task Updates()
    {
        foreach (var march in (await Exchange(new UpdatingGameData())).SquadDataRecords)
        {
            // The player's own marches come in the same list and are left out.
            if (march.UserInstanceId != SamplePlayer.UserInstanceId)
            {
                _raids.Add(march.InstanceId);
            }
        }
    }
}
