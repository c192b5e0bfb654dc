/*
 * Checks HeroSquadCenter.AlreadyJoin, which answers whether a march of the player leads or has
 * joined a rally against a given target. The constructor stores both users, and each case then
 * builds two marches and one rally, shouts, and asks the question for the local player. The case
 * text in "how" picks the data, so it must match the literals compared in the body exactly.
 */
using Varnis.Client.Tests.Features.Marches;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;
using P = Varnis.Data.SchedulePlayPurposeType;

namespace Varnis.Client.Tests.Features.Heroes;

/// <summary>Whether a player's marches already take part in a rally against a target: as its leader or as a joiner.</summary>
public sealed class UserHeroSquadCenterRallyTests : IDisposable
{
    private const long TargetId = 500;

    private readonly MarchesHost _host = new();

    public UserHeroSquadCenterRallyTests() => _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }, new UserDataRecord { InstanceId = Other }]);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("the player's march leads it", TargetId, true)]
    [InlineData("the player's march joined it", TargetId, true)]
    [InlineData("the player's march leads it", TargetId + 1, false)]
    [InlineData("the player's march joined it", TargetId + 1, false)]
    [InlineData("another player's march leads it", TargetId, false)]
    [InlineData("the rally has ended", TargetId, false)]
    public void A_rally_against_the_target_counts_when_a_march_of_the_player_leads_or_joined_it(string how, long asked, bool already)
    {
        _host.March(Record(1, P.RallyCastleBattle, user: how == "another player's march leads it" ? Other : Me));
        _host.March(Record(2, P.RallyCastleJoin));
        // In the joined case march 2 is the second id in the joined list and the leader is 9, so
        // the player's march 1 cannot give the answer. In the other cases the joined list is
        // empty, so just the owner of march 1 decides.
        var rally = how == "the player's march joined it"
            ? new RallyDataRecord { InstanceId = 30, HeroSquadInstanceId = 9, JoinedHeroSquadInstanceIds = [7, 2], TargetInstanceId = TargetId }
            : new RallyDataRecord { InstanceId = 30, HeroSquadInstanceId = 1, JoinedHeroSquadInstanceIds = [], TargetInstanceId = TargetId };
        _host.Managers.RallyManager.Upsert([rally]);
        if (how == "the rally has ended")
        {
            // The same InstanceId 30 is sent again with Deleted set, so this ends the rally stored
            // above instead of adding a second one.
            _host.Managers.RallyManager.Upsert([new RallyDataRecord { InstanceId = 30, HeroSquadInstanceId = 1, TargetInstanceId = TargetId, Deleted = true }]);
        }

        _host.Shout();

        Assert.Equal(already, _host.Managers.UserManager.FindByInstanceId(Me)!.HeroSquadCenter.AlreadyJoin(asked));
    }
}
