/*
 * Checks how an academy's work center turns its record and the clock into a research state, and
 * which research events follow from published records. The tests write records through
 * ResearchHost, which publishes them, and move time with Advance; the work center is then read
 * again without a new record. Events heard on GameStateHelper are collected in _heard in the order
 * they arrive.
 */
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Research.ResearchHost;

namespace Varnis.Client.Tests.Features.Research;

public sealed class AcademyTests : IDisposable
{
    private readonly ResearchHost _host = new();
    private readonly List<string> _heard = [];

    public AcademyTests()
    {
        // The host is built by its field initializer before these handlers are attached, so what
        // its setup publishes is not heard.
        GameStateHelper.OnResearchSkillDoing += skill => _heard.Add("doing " + skill.Data!.Key);
        GameStateHelper.OnResearchSkillEnd += skill => _heard.Add("end " + skill?.Data?.Key);
    }

    public void Dispose() => _host.Dispose();

    private AcademyWorkCenter Work => _host.Academy.WorkCenter;

    [Fact]
    public void The_timer_reads_idle_researching_ahead_and_over_from_the_record()
    {
        Assert.Equal((true, false, false, false), (Work.Ready, Work.Start, Work.Progressing, Work.IsResearching));

        // The start lies 5 s ahead, so the research counts as running for IsResearching but not
        // yet for Progressing.
        _host.Researching(Root, _host.Now.AddSeconds(5), _host.Now.AddSeconds(65));
        Assert.Equal((false, true), (Work.Progressing, Work.IsResearching));

        // 35 s on, 30 of the 60 seconds have passed, which gives a progress of 0.5.
        _host.Advance(TimeSpan.FromSeconds(35));
        Assert.Equal((true, true, true), (Work.Progressing, Work.Doing, Work.IsResearching));
        Assert.Equal(0.5f, Work.Progress);
        Assert.Same(_host.Skill(Root), Work.ResearchingSkill);

        // Now 75 s on, 10 s past the end: Left goes negative while Progress stays at 1.
        _host.Advance(TimeSpan.FromSeconds(40));
        Assert.Equal((false, false), (Work.Progressing, Work.IsResearching));
        Assert.Null(Work.ResearchingSkill);
        Assert.Equal(TimeSpan.FromSeconds(-10), Work.Left);
        Assert.Equal(1f, Work.Progress);
    }

    [Fact]
    public void A_research_of_no_length_is_done_and_an_academy_without_its_building_is_at_level_0()
    {
        Assert.Equal(1f, Work.Progress);
        // This academy belongs to the other player, who has no academy building; the level 1 below
        // comes from the local player's own.
        _host.Managers.AcademyManager.Upsert([new AcademyDataRecord { InstanceId = 4102, UserInstanceId = Other }]);
        _host.Publish();

        Assert.Equal(0, _host.Managers.AcademyManager.FindByInstanceId(4102)!.Level);
        Assert.Equal(1, _host.Academy.Level);
    }

    [Fact]
    public void Each_newly_named_skill_is_announced_once_after_the_end_of_the_one_before()
    {
        _host.Levels((Root, 0), (OtherSkill, 0));
        _host.Researching(Root, _host.Now, _host.Now.AddMinutes(1));
        // The same research published again must not be announced again.
        _host.Researching(Root, _host.Now, _host.Now.AddMinutes(1));

        // The server completes Root and starts Other in one reply.
        _host.Managers.ResearchSkillManager.Upsert([new ResearchSkillDataRecord { DataKey = Root, InstanceId = InstanceIdOf(Root), Level = 1, UserInstanceId = Me }]);
        // This call publishes the completed Root and the new research together, so the test can
        // see that "end 1" comes before "doing 2".
        _host.Researching(OtherSkill, _host.Now, _host.Now.AddMinutes(1));
        // Naming no skill raises nothing, but it clears the last one, so Root is announced anew
        // afterwards.
        _host.Researching(0, default, default);
        _host.Researching(Root, _host.Now, _host.Now.AddMinutes(1));

        Assert.Equal(["doing 1", "end 1", "doing 2", "doing 1"], _heard);
    }

    [Fact]
    public void Another_players_academy_drives_no_event()
    {
        _host.Researching(Root, _host.Now, _host.Now.AddMinutes(1), uid: Other, academy: 4199);

        Assert.Empty(_heard);
        // The other player's work center still follows its record; the events alone are held back.
        Assert.True(_host.Managers.AcademyManager.FindByInstanceId(4199)!.WorkCenter.Start);
    }

    [Fact]
    public void The_speed_up_window_is_filled_with_the_academys_research()
    {
        var start = _host.Now;
        _host.Researching(Root, start, start.AddMinutes(3));

        _host.User.AcademyCenter.SetAccelerationPopupData();

        Assert.Equal((AcademyRecord, Varnis.Data.AccelerationTargetType.Research, start.AddMinutes(3), TimeSpan.FromMinutes(3)),
            (UiParameterContainer.AccelerationObjectInstanceId, UiParameterContainer.AccelerationTargetType, UiParameterContainer.LobbyScheduleEndTime, UiParameterContainer.LobbyScheduleTotalTime));
    }
}
