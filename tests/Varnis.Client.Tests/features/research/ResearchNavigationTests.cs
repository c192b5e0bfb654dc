/*
 * Checks the choices the research screens make from a skill's state: which popup opens, which
 * connector lines light and what they are called, and how skills fall into columns. Levels and the
 * academy's record are set through ResearchHost, and the helpers are then asked directly, so no
 * window is built. Expected values follow from the host's small table and the tree positions in
 * it.
 */
using Varnis.Client.UI;
using static Varnis.Client.Tests.Features.Research.ResearchHost;

namespace Varnis.Client.Tests.Features.Research;

public sealed class ResearchNavigationTests : IDisposable
{
    private readonly ResearchHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The academy's situation in a test case; inside this class the name hides the client's
    /// Academy type.
    /// </summary>
    public enum Academy
    {
        Idle,
        ResearchingRoot,
        ResearchingOther,
        RootStartedAheadOfTheClock,
        OtherStartedAheadOfTheClock,
    }

    /// <summary>
    /// Mastery wins over a research running elsewhere, as the first case shows. Otherwise the
    /// academy's research decides, even when its start is still ahead; an idle academy offers Root
    /// the level-up popup although food is short, while And is held back by its requisites.
    /// </summary>
    [Theory]
    [InlineData(Root, 3, Academy.ResearchingOther, typeof(ResearchSkillMasterPopup))]
    [InlineData(Root, 0, Academy.ResearchingRoot, typeof(ResearchSkillResearchingPopup))]
    [InlineData(Root, 0, Academy.ResearchingOther, typeof(ResearchSkillRequireInformationPopup))]
    [InlineData(Root, 0, Academy.RootStartedAheadOfTheClock, typeof(ResearchSkillResearchingPopup))]
    [InlineData(Root, 0, Academy.OtherStartedAheadOfTheClock, typeof(ResearchSkillRequireInformationPopup))]
    [InlineData(Root, 0, Academy.Idle, typeof(ResearchSkillLevelUpPopup))]
    [InlineData(And, 0, Academy.Idle, typeof(ResearchSkillRequireInformationPopup))]
    public void A_skill_opens_the_popup_of_its_state(long key, int rootLevel, Academy academy, Type popup)
    {
        _host.Levels((Root, rootLevel));
        if (academy != Academy.Idle)
        {
            // The server's start a moment after the client's now: its clock runs a little ahead of the client's.
            var start = academy is Academy.RootStartedAheadOfTheClock or Academy.OtherStartedAheadOfTheClock ? _host.Now.AddSeconds(2) : _host.Now;
            _host.Researching(academy is Academy.ResearchingRoot or Academy.RootStartedAheadOfTheClock ? Root : OtherSkill, start, start.AddMinutes(1));
        }

        Assert.Equal(popup, ResearchSkillHelper.StatePopupOf(_host.Skill(key)));
    }

    /// <summary>
    /// Root has one effect and gets the three-column table; And has none, so there is no popup to
    /// open.
    /// </summary>
    [Theory]
    [InlineData(Root, typeof(ResearchSkillInformationPopupColumn3))]
    [InlineData(And, null)]
    public void The_level_table_fits_the_number_of_effects(long key, Type? popup) =>
        Assert.Equal(popup, ResearchSkillHelper.InformationPopupOf(_host.Skill(key)));

    /// <summary>
    /// At an AND junction the line answers for Root alone: And lights with Root at 1 though Other
    /// is at 0, and also at academy level 1 though its row asks for 2. Or asks Root at level 2, so
    /// level 1 leaves its line dark.
    /// </summary>
    [Theory]
    // successor, Root's level, Other's level, academy level, lit
    [InlineData(Or, 1, 0, 1, false)]
    [InlineData(Or, 2, 0, 1, true)]
    [InlineData(And, 1, 0, 2, true)]
    [InlineData(And, 0, 0, 2, false)]
    [InlineData(And, 1, 1, 1, true)]
    public void A_line_to_a_successor_lights_when_it_qualifies_or_at_a_junction_when_its_own_pair_is_met(long successor, int root, int other, int academy, bool lit)
    {
        _host.Levels((Root, root), (OtherSkill, other));
        _host.SetAcademyLevel(academy);

        Assert.Equal(lit, ResearchSkillEntryReal.ConditionCheck(_host.Skill(successor), _host.Skill(Root)));
    }

    [Fact]
    public void A_line_is_named_by_its_successors_junction_and_direction()
    {
        // The name joins the given origin, the successor's requisite type, the direction and the
        // lit state. Root and And share row 1, hence "middle"; Or sits in row 0, above Root, hence
        // "top".
        Assert.Equal("sys_middle_and_middle_active", ResearchSkillEntryReal.Connector("middle", _host.Skill(Root), _host.Skill(And), lit: true));
        Assert.Equal("sys_middle_or_top_line", ResearchSkillEntryReal.Connector("middle", _host.Skill(Root), _host.Skill(Or), lit: false));
        Assert.Equal("sys_bottom_and_top_line", ResearchSkillEntryReal.Connector("bottom", _host.Skill(OtherSkill), _host.Skill(And), lit: false));
        // Root is at level 0 here, so the list names the skills that ask for Root, not those
        // already open. Sorting keeps the order out of the check.
        Assert.Equal([And, Or], _host.Skill(Root).LevelUpCenter.AcquirableResearchSkills.Select(static s => s.Data!.Key).Order());
    }

    [Fact]
    public void Columns_follow_their_place_along_the_tree()
    {
        var columns = ResearchSkillTree.Columns(_host.User.ResearchSkillCenter.AllDevelops);

        // PositionX picks the column, but PositionY does not sort within it: And at 1 comes before
        // Or at 0. Hidden has no position and is absent.
        Assert.Equal([[Root, OtherSkill], [And, Or], [NoRow, Ghost]], columns.Select(static c => c.Select(static s => s.Data!.Key).ToArray()));
    }
}
