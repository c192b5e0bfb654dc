using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Warfare;

/// <summary>
/// An ally's rally that gathers for a minute in the seeded kingdom, whose allies live some ten minutes' march apart:
/// the joining ally's march still comes in while it gathers and leaves with it.
/// </summary>
public sealed class AllyRallyOfAMinuteTests : ServerSession
{
    private static readonly TimeSpan Gathering = TimeSpan.FromMinutes(1);

    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true, AllyRallyGathering = Gathering };

    [Fact]
    public async Task The_joining_allys_march_is_at_the_leaders_castle_when_the_rally_sets_out()
    {
        var rally = Assert.Single((await Exchange(new UpdatingGameData())).RallyDataRecords);
        var joiner = Server.World.Others.Marches.All.Single(m => m.InstanceId == Assert.Single(rally.JoinedHeroSquadInstanceIds!));
        Assert.True(joiner.LegEnd <= rally.ExpiredTime - (Gathering / 2), $"the joiner arrives at {joiner.LegEnd:T}, the rally leaves at {rally.ExpiredTime:T}");

        _clock.Advance(Gathering);
        await Exchange(new UpdatingGameData());

        var leader = Server.World.Others.Marches.All.Single(m => m.InstanceId == rally.HeroSquadInstanceId);
        Assert.Equal(HeroSquadStateType.Moving, leader.State);
        Assert.Equal(HeroSquadStateType.Waiting, joiner.State);
        Assert.True(joiner.LegEnd >= leader.LegEnd, "the joiner stops waiting before the leader reaches the target");
    }
}
