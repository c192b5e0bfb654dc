using Engine.Audio;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Operations;

/// <summary>
/// The world bosses near the sample player's castle as the client meets them in the stand-in world of the demo seed:
/// a minion attacked, fought, won and held by the player's march, a second attack on it refused with nothing
/// changed, and a ready march seated in the boss's party.
/// </summary>
public sealed class WorldBossAgainstTheWorldTests : IAsyncLifetime
{
    private const long Footman = 1001;

    private CityJobSession _world = null!;

    private static Managers Managers => CityJobSession.Managers;

    private static User Me => My.User!;

    private List<string> Windows => _world.Harness.Client.Windows.Calls;

    public async Task InitializeAsync()
    {
        _world = await CityJobSession.StartAsync(StandInServerOptions.DemoSeed);
        _world.Harness.Client.Enter();
        StartUpServices.Add<AudioSystem>();
        _world.ShowAroundTheCastle();
        Assert.True(_world.RunUntil(static () => Managers.BossMonsterAMinionManager.All.Count > 0), "no minion came with the map");
        // Neither command in the tests is handed troops, so the squad has to be composed before
        // they run.
        Choose(150);
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void A_minion_attacked_is_fought_won_and_held_and_a_second_attack_on_it_is_refused_with_nothing_changed()
    {
        _world.Harness.Client.Enter();
        var minion = Managers.BossMonsterAMinionManager.All.First(static m => m.Record.HeroSquadInstanceId == 0 && !m.Record.Destroyed);

        Assert.True(_world.End(Attack(minion)));
        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Equal((SchedulePlayPurposeType.BossMonsterAMinionBattle, minion.Hex), (march.Record.HeroSquadPurpose, march.Record.TargetEventHex));
        Assert.Same(march, minion.HeroSquadCenter.MovingOf(Me.Record.InstanceId));

        // The clock goes one second past the arrival: with 20 seconds left on the march it moves
        // 21. The ping that follows gives the world a request to answer once the march is due.
        _world.Advance(march.Record.StateChangeEndTime - _world.Now + TimeSpan.FromSeconds(1));
        _world.Ping();
        _world.Settle();
        Assert.Equal(march.Record.InstanceId, minion.Record.HeroSquadInstanceId);
        Assert.Same(march, minion.HeroSquadCenter.Active);

        // Counted before the refused attack, so that the check below finds exactly one new
        // message; the last window call alone would not show a second one.
        var messages = Messages;
        Assert.False(_world.End(Attack(minion)));
        Assert.Equal("message " + BossMonsterAMinionAttack.TargetChangedKey, Windows.Last());
        Assert.Equal(messages + 1, Messages);
        Assert.Equal(march.Record.InstanceId, minion.Record.HeroSquadInstanceId);
        Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
    }

    [Fact]
    public void A_ready_march_seats_the_player_in_the_bosss_party_as_its_first_member()
    {
        _world.Harness.Client.Enter();
        var boss = Managers.BossMonsterAManager.All.First();
        Assert.Null(Me.PartyCenter.Active);

        Assert.True(_world.PlayWith<BossMonsterAPartyParticipate>([boss]));
        _world.Settle();

        var party = Me.PartyCenter.Active;
        Assert.NotNull(party);
        Assert.Same(boss, party.BossMonsterACenter.Active);
        // Comparing whole lists proves two things at once, that the player is seated and that
        // nobody else is.
        Assert.Equal([Me.Record.InstanceId], party.PartyMemberCenter.All.Select(static member => member.Record.UserInstanceId));
    }

    private int Messages => Windows.Count(static line => line.StartsWith("message", StringComparison.Ordinal));

    private Command Attack(BossMonsterAMinion minion) =>
        _world.Harness.Client.Enter().Commands.ForcedPlay<BossMonsterAMinionAttack>(minion, Me);

    private static void Choose(long footmen)
    {
        Me.HeroSquadBuilderCenter.UpdateHaveCount();
        Me.HeroSquadBuilderCenter.SetSquadTroops([new HeroSquadTroop { TroopDataKey = Footman, TroopCount = footmen }]);
    }
}
