/*
 * Checks the lord's level, experience bar and talent budget against the experience table, and how
 * the lord manager reports changes. _host.Lord sets the lord's experience and returns the lord,
 * whose centers give the derived values at once. Listeners hear of a change when Shout is called,
 * so tests of events subscribe first, then change the lord and publish.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class LordTests : IDisposable
{
    private readonly LordHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Levels begin at 0, 100, 300 and 1000 experience. CurrentLevelEndExp is compared with the
    /// level's width, not with where it ends: 150 lies 50 into level 2's 200, which gives 0.25.
    /// Level 4 has no next row, so its width grows instead: 1500 gives 500 / 2000 and 2000 gives
    /// 1000 / 3000. Negative experience counts as an empty level 1.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 0, 100, 0f)]
    [InlineData(0, 1, 0, 100, 0f)]
    [InlineData(100, 2, 100, 200, 0f)]
    [InlineData(150, 2, 100, 200, 0.25f)]
    [InlineData(999, 3, 300, 700, 0.999f)]
    [InlineData(1000, 4, 1000, 2000, 0f)]
    [InlineData(1500, 4, 1000, 2000, 0.25f)]
    [InlineData(2000, 4, 1000, 3000, 0.333f)]
    public void TheLevelAndItsShare_FollowTheTable_AndTheTopLevelsBarKeepsMoving(long exp, int level, double begin, double span, float rate)
    {
        var center = _host.Lord(exp).LevelupCenter;

        Assert.Equal((level, 4, begin, span), (center.Level, center.MaxLevel, center.CurrentLevelBeginExp, center.CurrentLevelEndExp));
        Assert.Equal(rate, center.CurrentExpRate, 3);
    }

    /// <summary>
    /// The budget is the total for the level reached, not a sum over levels: level 3 gives 4 points
    /// and level 4 gives 7.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 1)]
    [InlineData(350, 3, 4)]
    [InlineData(5000, 4, 7)]
    public void TheTalentBudget_IsTheLevelsRow_AndNothingSpentLeavesItAllFree(long exp, int level, int points)
    {
        var center = _host.Lord(exp).TalentPointCenter;

        Assert.Equal((level, points, 0, points), (center.Level, center.MaxPoint, center.TotalApplyPoint, center.RemainPoint));
    }

    [Fact]
    public void ATableWithoutItsColumns_GivesLevelZeroAndAFullBar_InsteadOfFailing()
    {
        // The table now has just its experience column, so neither a level nor talent points can
        // be read from it.
        LordHost.ImportLordExp(("exp", [0, 100]));
        var lord = _host.Lord(50);

        Assert.Equal((0, 0, 1f, 0), (lord.LevelupCenter.Level, lord.LevelupCenter.MaxLevel, lord.LevelupCenter.CurrentExpRate, lord.TalentPointCenter.MaxPoint));
    }

    [Fact]
    public void ChangesAreToldAtPublishing_OneLevelEventForSeveralLevels_AndAnUnchangedExpAddsNothing()
    {
        var lord = _host.Lord(300);
        var levels = new List<int>();
        var gains = new List<long>();
        lord.LevelupCenter.OnLevelChange += l => levels.Add(l.LevelupCenter.Level);
        lord.LevelupCenter.OnExpChange += l => gains.Add(l.LevelupCenter.LastAddedExp);
        // Publishes the starting state, which raises neither event, so the lists hold just what
        // follows.
        _host.Managers.LordManager.Shout();

        _host.Lord(1200);
        Assert.Empty(levels);
        _host.Managers.LordManager.Shout();
        Assert.Equal([4], levels);
        // The gain is the difference between the two published values, 1200 - 300 = 900, and the
        // level goes from 3 to 4.
        Assert.Equal([900L], gains);
        Assert.Equal(3, lord.LevelupCenter.PreviousLevel);

        _host.Lord(1200);
        _host.Managers.LordManager.Shout();
        // Publishing the same experience again raises no event but sets the last gain back to 0.
        Assert.Equal((1, 0L), (gains.Count, lord.LevelupCenter.LastAddedExp));
    }

    [Fact]
    public void TheSameLordTwiceBeforePublishing_IsToldOnce_AndADeletedOneLeavesAtOnceButIsToldOnceMore()
    {
        var told = new List<int>();
        _host.Managers.LordManager.OnUpsert += lords => told.Add(lords.Count);
        _host.Lord(10);
        _host.Lord(20);
        _host.Managers.LordManager.Shout();

        _host.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 300 + LordHost.Me, UserInstanceId = LordHost.Me, Deleted = true }]);
        Assert.Null(_host.Managers.LordManager.FindByUser(LordHost.Me));
        Assert.Null(_host.User.LordCenter.Active);
        _host.Managers.LordManager.Shout();

        // Each number is the count of lords in one call: the two updates merge into one entry, and
        // the deletion is published as a second call.
        Assert.Equal([1, 1], told);
    }

    [Fact]
    public void TheLordsCenters_FindItsOwnerCastleAndActionPoints()
    {
        _host.Managers.ActionPointManager.Upsert([new ActionPointDataRecord { InstanceId = 40, UserInstanceId = LordHost.Me, ActionPoint = 3 }]);
        var lord = _host.Lord(10);

        Assert.Same(_host.User, lord.UserCenter.OwnUser);
        // The castle comes from the host's own setup, with an id of 9000 plus the player's.
        Assert.Equal(9000 + LordHost.Me, lord.CastleCenter.Active!.Record.InstanceId);
        Assert.Equal(3, lord.ActionPointCenter.Active!.Record.ActionPoint);
        Assert.Same(lord, My.Lord);
    }
}
