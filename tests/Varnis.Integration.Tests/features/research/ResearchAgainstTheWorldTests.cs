using Varnis.Client;
using Varnis.Integration.Tests.Features.City;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Research;

/// <summary>
/// Research against the stand-in world's own answers, on the server's clock. Gathering (400101) level 0 costs 1,000 food,
/// 800 wood and 1 minute; the academy is at level 1 (no research speed) and the realm asks 1 gold a second. The sample
/// player holds 500 gold, 100,000 food and wood, and 5 research speed-ups of 60 minutes.
/// </summary>
public sealed class ResearchAgainstTheWorldTests : IAsyncLifetime
{
    private const long Gathering = 400101;
    private const long ResearchSpeedUp = 6090;

    private CityJobSession _city = null!;

    private static ResearchSkill Skill(long key) => CityJobSession.Managers.ResearchSkillManager.FindByDataKey(key)!;

    private static Academy Academy => My.BuildingsAs.Academy!;

    private StandInGameServer Server => _city.Harness.Server;

    public async Task InitializeAsync()
    {
        _city = await CityJobSession.StartAsync();
        _city.Harness.Client.Enter();
        GameStateHelper.OnResearchSkillBegin += skill => _city.Heard.Add("begin " + skill.Data!.Key);
        GameStateHelper.OnResearchSkillDoing += skill => _city.Heard.Add("doing " + skill.Data!.Key);
        GameStateHelper.OnResearchSkillTimeChanged += skill => _city.Heard.Add("time " + skill.Data!.Key);
        GameStateHelper.OnResearchSkillCancel += skill => _city.Heard.Add("cancel " + skill.Data!.Key);
        GameStateHelper.OnResearchSkillEnd += skill => _city.Heard.Add("end " + (skill?.Data?.Key.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"));
    }

    public async Task DisposeAsync() => await _city.DisposeAsync();

    [Fact]
    public void AResearch_StartsForItsCosts_AndEndsAtItsTimeWithOneNotice()
    {
        Start(Gathering);
        var end = Academy.Record.ResearchSkillLevelUpEndTime;
        Assert.Equal(60, (end - Academy.Record.ResearchSkillLevelUpStartTime).TotalSeconds);
        Assert.Equal((99_000, 99_200), (My.User!.PointCenter.FoodQuantity, My.User.PointCenter.WoodQuantity));

        _city.Advance(end - _city.Now);
        _city.Ping();
        _city.Settle();

        Assert.Equal(1, Skill(Gathering).Record.Level);
        Assert.Null(Academy.WorkCenter.ResearchingSkill);
        Assert.Equal(1, _city.Heard.Count(line => line == "end " + Gathering));
    }

    private void Start(long key)
    {
        _city.Harness.Client.Enter();
        Assert.True(_city.PlayWith<ResearchSkillLevelUp>([Skill(key)]));
        _city.Settle();
        Assert.Same(Skill(key), Academy.WorkCenter.ResearchingSkill);
    }
}
