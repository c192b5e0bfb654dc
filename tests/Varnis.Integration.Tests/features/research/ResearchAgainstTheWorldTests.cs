using Varnis.Client;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Research;

/// <summary>
/// Research against the stand-in world's own answers, on the server's clock. Gathering (400101) level 0 costs 1,000 food,
/// 800 wood and 1 minute; the academy is at level 1 (no research speed) and the realm asks 1 gold a second. The sample
/// player holds 500 gold, 100,000 food and wood, and 5 research speed-ups of 60 minutes.
/// </summary>
public sealed class ResearchAgainstTheWorldTests : IAsyncLifetime
{
    /// <summary>
    /// A data key, looked up with FindByDataKey, while the speed-up below is the instance id of a
    /// held stack; the two kinds of number are not interchangeable.
    /// </summary>
    private const long Gathering = 400101;
    private const long ResearchSpeedUp = 6090;

    private CityJobSession _city = null!;

    /// <summary>
    /// Looks the skill up again on each call, so a level read after Settle comes from whatever the
    /// manager holds then.
    /// </summary>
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
        // The end event can come without a skill. It is then written as "end none", which the
        // counts of "end 400101" do not match.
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

        // Moves the clock by exactly the time left, so the research is due when the ping goes out.
        // Without this step the minute would not have passed.
        _city.Advance(end - _city.Now);
        _city.Ping();
        _city.Settle();

        Assert.Equal(1, Skill(Gathering).Record.Level);
        Assert.Null(Academy.WorkCenter.ResearchingSkill);
        // An exact count fails on a missing notice as well as on a repeated one.
        Assert.Equal(1, _city.Heard.Count(line => line == "end " + Gathering));
    }

    // Gathering's rows count 0 power at level 0 and 40 at level 1: a level adds the difference, which the HUD shows.
    [Fact]
    public void A_research_that_ends_adds_its_levels_power_to_the_players()
    {
        _city.Harness.Client.Enter();
        // Read before the start, so the next check can show that starting alone adds no power and
        // the later ones that the level adds 40.
        var before = My.User!.LordPower;
        Start(Gathering);
        Assert.Equal(before, My.User!.LordPower);

        _city.Advance(Academy.Record.ResearchSkillLevelUpEndTime - _city.Now);
        _city.Ping();
        _city.Settle();

        Assert.Equal(1, Skill(Gathering).Record.Level);
        Assert.Equal(before + 40, My.User!.LordPower);
        Assert.Equal(before + 40, Server.World.PowerOf(Server.Player.UserId)!.TotalPower);
    }

    // The side quest 103 asks for two research starts: a research done at once for gold is started too.
    [Fact]
    public void A_research_started_and_one_done_at_once_are_both_counted_as_starts()
    {
        _city.Harness.Client.Enter();
        var quest = My.User!.SubQuestCenter.All.Single(static q => q.Record.DataKey == 103);
        Start(Gathering);
        Assert.Equal(1, quest.Record.ProgressValue);
        // The gold finish brings level 0 to 1 and clears the running research. The packet below
        // then brings 1 to 2, so the quest's two starts are Start and that packet; the finish adds
        // none.
        Assert.True(_city.PlayWith<ResearchSkillLevelUpFinish>([Skill(Gathering)]));
        _city.Settle();

        Send(new Packets.ResearchSkillLevelUpImmediately { ResearchSkillDataKey = Gathering });
        _city.Settle();

        Assert.Equal(2, Skill(Gathering).Record.Level);
        // Finds the quest again on each poll, so the check does not depend on the object held in
        // quest still being the current one.
        Assert.True(_city.RunUntil(() => My.User!.SubQuestCenter.All.Single(static q => q.Record.DataKey == 103).Record.ProgressValue == 2), "the research done at once was not counted");
    }

    [Fact]
    public void Finishing_for_gold_pays_the_seconds_left_and_announces_the_end_once()
    {
        Start(Gathering);
        _city.Advance(TimeSpan.FromSeconds(20));

        // 60 seconds less the 20 advanced leaves 40, at 1 gold each. 39 is accepted too, in case
        // one more second has gone by.
        Assert.InRange(Skill(Gathering).LevelUpCenter.RequireGoldCost!.Value, 39, 40);
        Assert.True(_city.PlayWith<ResearchSkillLevelUpFinish>([Skill(Gathering)]));
        _city.Settle();

        // 500 gold less 40 or 39 leaves 460 or 461.
        Assert.InRange(My.User!.PointCenter.GoldQuantity, 460, 461);
        Assert.Equal(1, Skill(Gathering).Record.Level);
        Assert.Null(Academy.WorkCenter.ResearchingSkill);
        // Distinct drops repeated lines, so several "doing" notices pass here. The count below is
        // what proves a single end.
        Assert.Equal(["begin 400101", "doing 400101", "end 400101"], _city.Heard.Distinct());
        Assert.Equal(1, _city.Heard.Count(line => line == "end " + Gathering));
    }

    [Fact]
    public void A_speed_up_past_the_end_completes_the_research_without_a_time_change()
    {
        Start(Gathering);

        // One item is worth 60 minutes against a research of 1 minute, so it reaches past the end;
        // one of the five held is used up.
        Assert.True(_city.PlayWith<ResearchSkillAccelerate>([Academy.Record.InstanceId, Item(ResearchSpeedUp), 1]));
        _city.Settle();

        Assert.Equal((1, 4L), (Skill(Gathering).Record.Level, Item(ResearchSpeedUp).Quantity));
        Assert.DoesNotContain("time " + Gathering, _city.Heard);
        Assert.Equal(1, _city.Heard.Count(line => line == "end " + Gathering));
    }

    [Fact]
    public void A_cancel_the_server_takes_clears_the_academy_and_gives_half_the_costs_back()
    {
        Start(Gathering);

        // The cancel names the skill by its instance id, whereas the immediate level-up packet
        // names it by data key.
        Send(new Packets.ResearchSkillLevelUpCancel { ResearchSkillInstanceId = Skill(Gathering).Record.InstanceId });
        _city.Settle();

        Assert.Null(Academy.WorkCenter.ResearchingSkill);
        // Food is 99,000 + 500 and wood 99,200 + 400: half of 1,000 and of 800 on top of what the
        // start left.
        Assert.Equal((99_500, 99_600, 0), (My.User!.PointCenter.FoodQuantity, My.User.PointCenter.WoodQuantity, Skill(Gathering).Record.Level));
        // An instance id of 0 on the server's academy means that no research is running there.
        Assert.Equal(0, Server.Player.Academy().LevelUpResearchSkillInstanceId);
        Assert.DoesNotContain("end " + Gathering, _city.Heard);
    }

    [Fact]
    public void A_refused_level_up_is_announced_as_cancelled_and_changes_nothing()
    {
        _city.Harness.Client.Enter();
        // Farming asks Gathering at level 1.
        Assert.False(_city.PlayWith<ResearchSkillLevelUp>([Skill(400102)]));
        _city.Settle();

        // Compared whole, without Distinct: exactly these two lines in this order, so the begin
        // notice goes out before the refusal is known.
        Assert.Equal(["begin 400102", "cancel 400102"], _city.Heard);
        Assert.Null(Academy.WorkCenter.ResearchingSkill);
        Assert.Equal((100_000, 100_000), (My.User!.PointCenter.FoodQuantity, My.User.PointCenter.WoodQuantity));
    }

    // Sends a request as a window does, without a command, and waits for its reply.
    private void Send(Packets.Packet request)
    {
        var channel = _city.Harness.Client.Enter().Channel;
        // The using keeps sent alive until the method returns, so the wait below still watches it.
        // Answered tells only that a reply came; callers settle and check the outcome themselves.
        using var sent = OwnReply.Send(channel, channel.SenderA, request);
        Assert.True(_city.WaitUntil(() => sent.Answered));
    }

    private static Stackable Item(long instanceId) => CityJobSession.Managers.StackableManager.FindByInstanceId(instanceId)!;

    /// <summary>
    /// Asserts that the command succeeded and that the academy holds this very skill, so a test
    /// that goes on from here has a running research. The costs are already paid by then.
    /// </summary>
    private void Start(long key)
    {
        _city.Harness.Client.Enter();
        Assert.True(_city.PlayWith<ResearchSkillLevelUp>([Skill(key)]));
        _city.Settle();
        Assert.Same(Skill(key), Academy.WorkCenter.ResearchingSkill);
    }
}
