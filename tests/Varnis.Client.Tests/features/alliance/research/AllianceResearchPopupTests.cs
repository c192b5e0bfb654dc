/*
 * Drives the alliance research popups through AllianceResearchHost and checks what they show,
 * count and send. A test sets its records with Research, Member, Hold or Running, calls Publish,
 * opens the popup of a research with StatePopup and publishes again before it looks at the Ui.
 * Clicks then raise the popup's counts or lead to a request, which shows up in the host's Sent
 * after some frames have run. The constructor hooks the donation event, whose raises gather in
 * _effects, and Dispose takes the hook off before it ends the host.
 */
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using static Varnis.Client.Tests.Features.Alliance.Research.AllianceResearchHost;

namespace Varnis.Client.Tests.Features.Alliance.Research;

/// <summary>The research popups of a running game: which one a research's state opens, the donations and the swaps as the research changes.</summary>
public sealed class AllianceResearchPopupTests : IDisposable
{
    private readonly AllianceResearchHost _host = new();
    /// <summary>
    /// One entry per raise of the donation event, in order, so its count is the number of effects
    /// played.
    /// </summary>
    private readonly List<(long Quantity, bool Recommended)> _effects = [];

    /// <summary>
    /// The event belongs to the class GameStateHelper, not to the host, so disposing the host would
    /// not end this subscription.
    /// </summary>
    public AllianceResearchPopupTests() => GameStateHelper.OnDonateForAlliance += Effect;

    public void Dispose()
    {
        // Without this the event would keep the finished test object alive and go on calling it.
        GameStateHelper.OnDonateForAlliance -= Effect;
        _host.Dispose();
    }

    /// <summary>
    /// In the Branch row the test holds Root at level 1 while Branch asks Root at 2, hence locked.
    /// Side asks only level 1, so its full experience of 100 makes it ready to request. Root at
    /// level 3 has nothing left to research and gives the master popup.
    /// </summary>
    public static TheoryData<string, int, int, bool, Type> States => new()
    {
        // research, its level, its experience, running, popup
        { "root", 0, 0, false, typeof(AllianceResearchDonationPopup) },
        { "root", 1, 100, false, typeof(AllianceResearchRequestPopup) },
        { "root", 1, 100, true, typeof(AllianceResearchProgressingPopup) },
        { "root", 3, 0, false, typeof(AllianceResearchMasterPopup) },
        { "branch", 0, 0, false, typeof(AllianceResearchLockedPopup) },
        { "side", 0, 100, false, typeof(AllianceResearchRequestPopup) },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_research_opens_the_popup_of_its_state(string which, int level, int exp, bool running, Type popup)
    {
        // Branch and Side need a Root at level 1 in place before their own state is worked out.
        // For Root itself the switch below sets the record again, now with its experience.
        _host.Research(Root, level: which == "root" ? level : 1);
        var research = which switch
        {
            "branch" => _host.Research(Branch, level, exp),
            "side" => _host.Research(Side, level, exp),
            _ => _host.Research(Root, level, exp),
        };
        if (running)
        {
            _host.Running(research.Record.InstanceId);
        }

        _host.Publish();

        // StatePopup picks the popup from the research's state and leaves the research in
        // UiParameterContainer, which is checked below as the same object.
        AllianceResearchHelper.StatePopup(research);
        _host.Publish();

        Assert.True(Ui.IsVisible(popup), popup.Name);
        Assert.Same(research, UiParameterContainer.AllianceResearch);
    }

    /// <summary>
    /// Each click counts at once: three clicks take the 30 donations to 27 and fill the reserve to
    /// 3, while nothing has been sent. The later tick sends the reserve as a single request with a
    /// count of 3.
    /// </summary>
    [Fact]
    public void Quick_resource_clicks_go_as_one_request_on_the_tick_each_playing_the_effect_and_taking_one_donation()
    {
        var popup = OpenDonation();

        for (var i = 0; i < 3; i++)
        {
            popup.Click(AllianceResearchDonationPopup.ResourceDonationButton);
        }

        Assert.Equal((3, 27), (popup.ReserveCount, popup.RemainCount));
        Assert.Equal(3, _effects.Count);
        Assert.Empty(_host.Sent<AllianceResearchDonationByResources>());

        Assert.True(_host.Game.RunUntil(() => _host.Sent<AllianceResearchDonationByResources>().Any(), maxFrames: 120));

        var sent = Assert.Single(_host.Sent<AllianceResearchDonationByResources>());
        Assert.Equal((100 + Root, 3), (sent.AllianceResearchInstanceId, sent.DonationCount));
    }

    /// <summary>
    /// Closing must send the reserve, or the two clicks already shown as donated would be lost.
    /// </summary>
    [Fact]
    public void Clicks_still_waiting_for_the_tick_go_out_when_the_popup_closes()
    {
        var popup = OpenDonation();
        popup.Click(AllianceResearchDonationPopup.ResourceDonationButton);
        popup.Click(AllianceResearchDonationPopup.ResourceDonationButton);

        Ui.Close<AllianceResearchDonationPopup>();
        Assert.True(_host.Game.RunUntil(() => _host.Sent<AllianceResearchDonationByResources>().Any()));

        Assert.Equal(2, Assert.Single(_host.Sent<AllianceResearchDonationByResources>()).DonationCount);
    }

    /// <summary>
    /// The member record still says 30, since the two clicks have not been sent. The redraw has to
    /// take the reserve off again, 30 - 2 = 28, or the popup would jump back to 30.
    /// </summary>
    [Fact]
    public void A_redraw_keeps_the_clicks_not_yet_counted_off_the_remaining_donations()
    {
        var popup = OpenDonation();
        popup.Click(AllianceResearchDonationPopup.ResourceDonationButton);
        popup.Click(AllianceResearchDonationPopup.ResourceDonationButton);

        _host.Member(donations: 30);
        _host.Publish();

        Assert.Equal(28, popup.RemainCount);
    }

    /// <summary>
    /// The food held does not fall until a request is answered, so the check must add up the
    /// waiting clicks. 2,500 food covers two clicks but not a third, and 999 does not cover one.
    /// The further clicks after the refusal must not be accepted either.
    /// </summary>
    [Theory]
    // food held, clicks accepted before the shortage
    [InlineData(2500, 2)]
    [InlineData(999, 0)]
    public void The_resource_shortage_counts_the_clicks_not_yet_sent(long food, int accepted)
    {
        _host.Hold(food, gold: 1000);
        var popup = OpenDonation();

        for (var i = 0; i < 4; i++)
        {
            popup.Click(AllianceResearchDonationPopup.ResourceDonationButton);
        }

        Assert.Equal(accepted, popup.ReserveCount);
        Assert.Equal(accepted, _effects.Count);
        Assert.True(Ui.IsVisible<OkMessage>());
    }

    [Fact]
    public void Without_donations_left_a_click_is_refused_and_plays_nothing()
    {
        _host.Member(donations: 0);
        var popup = OpenDonation();

        popup.Click(AllianceResearchDonationPopup.ResourceDonationButton);

        Assert.Equal(0, popup.ReserveCount);
        Assert.Empty(_effects);
    }

    /// <summary>
    /// Gold clicks are not gathered like resource clicks. The first request is awaited before the
    /// second click, so the count going from 1 to 2 shows one request per click.
    /// </summary>
    [Fact]
    public void Each_gold_click_sends_its_own_request()
    {
        var popup = OpenDonation();

        popup.Click(AllianceResearchDonationPopup.GoldDonationButton);
        Assert.True(_host.Game.RunUntil(() => _host.Sent<AllianceResearchDonationByGold>().Count() == 1));
        popup.Click(AllianceResearchDonationPopup.GoldDonationButton);
        Assert.True(_host.Game.RunUntil(() => _host.Sent<AllianceResearchDonationByGold>().Count() == 2));

        Assert.Equal(2, _effects.Count);
    }

    /// <summary>
    /// The popup opens on Root with no experience, and the very next record fills it. The popup
    /// must notice this first change and not take it as its starting state.
    /// </summary>
    [Fact]
    public void The_donation_popup_becomes_the_request_popup_when_the_experience_fills_even_on_the_first_change_after_creation()
    {
        OpenDonation();

        _host.Research(Root, level: 0, exp: 100);
        _host.Publish();
        _host.Publish();

        Assert.True(Ui.IsVisible<AllianceResearchRequestPopup>());
        Assert.False(Ui.IsVisible<AllianceResearchDonationPopup>());
    }

    /// <summary>
    /// Branch goes from ready to running to a new level. The popup on screen at the change is the
    /// progressing one, and it must give way to the locked popup, not to the donation popup that an
    /// empty experience would otherwise suggest.
    /// </summary>
    [Fact]
    public void After_a_level_change_the_popup_is_the_one_of_the_new_state_here_locked()
    {
        _host.Research(Root, level: 2);
        var branch = _host.Research(Branch, level: 0, exp: 100);
        _host.Publish();
        AllianceResearchHelper.StatePopup(branch);
        _host.Publish();
        Assert.True(Ui.IsVisible<AllianceResearchRequestPopup>());
        _host.Running(branch.Record.InstanceId);
        _host.Publish();
        Ui.Close<AllianceResearchRequestPopup>();
        AllianceResearchHelper.StatePopup(branch);
        _host.Publish();
        Assert.True(Ui.IsVisible<AllianceResearchProgressingPopup>());

        // Level 2 asks Root at level 3, which the alliance lacks.
        _host.Research(Branch, level: 1, exp: 0);
        // An id of 0 means that no research is running; with Branch's id left in place it would
        // still count as progressing.
        _host.Running(0);
        _host.Publish();
        _host.Publish();

        Assert.True(Ui.IsVisible<AllianceResearchLockedPopup>());
        Assert.False(Ui.IsVisible<AllianceResearchDonationPopup>());
        Assert.False(Ui.IsVisible<AllianceResearchProgressingPopup>());
    }

    [Theory]
    // grade, sent
    [InlineData(AllianceMemberGrade.R4, true)]
    [InlineData(AllianceMemberGrade.R3, false)]
    public void Only_an_officer_starts_a_ready_research(AllianceMemberGrade grade, bool sent)
    {
        _host.Member(donations: 30, grade);
        var root = _host.Research(Root, level: 1, exp: 100);
        _host.Publish();
        AllianceResearchHelper.StatePopup(root);
        _host.Publish();
        var popup = Ui.Find<AllianceResearchRequestPopup>(null)!;

        popup.Click(AllianceResearchRequestPopup.ResearchButton);
        // The result is not asserted, because for R3 no request comes and the 30 frames simply run
        // out. The check below covers both grades.
        _host.Game.RunUntil(() => _host.Sent<AllianceResearchLevelUp>().Any(), maxFrames: 30);

        Assert.Equal(sent, _host.Sent<AllianceResearchLevelUp>().Any());
    }

    [Fact]
    public void A_started_research_swaps_the_request_popup_for_the_progressing_popup()
    {
        var root = _host.Research(Root, level: 1, exp: 100);
        _host.Publish();
        AllianceResearchHelper.StatePopup(root);
        _host.Publish();

        // StatePopup is not called again here: the open popup has to react to the changed record
        // by itself.
        _host.Running(root.Record.InstanceId);
        _host.Publish();

        Assert.True(Ui.IsVisible<AllianceResearchProgressingPopup>());
        Assert.False(Ui.IsVisible<AllianceResearchRequestPopup>());
    }

    [Fact]
    public void Leaving_the_alliance_closes_the_research_windows_and_forgets_the_researches()
    {
        OpenDonation();

        // An alliance id of 0 on the local player's record is what leaving looks like to the game.
        _host.Managers.UserManager.Upsert([new Shared.DataRecords.UserDataRecord { InstanceId = Me, AllianceInstanceId = 0 }]);
        _host.Publish();

        Assert.False(Ui.IsVisible<AllianceResearchDonationPopup>());
        Assert.Empty(_host.Managers.AllianceResearchManager.All);
    }

    /// <summary>
    /// Root as the host makes it by default is in the state that opens the donation popup. A test
    /// that needs other donations or food from the start sets them before calling this.
    /// </summary>
    private AllianceResearchDonationPopup OpenDonation()
    {
        var root = _host.Research(Root);
        _host.Publish();
        AllianceResearchHelper.StatePopup(root);
        _host.Publish();
        return Ui.Find<AllianceResearchDonationPopup>(null)!;
    }

    private void Effect(long quantity, bool recommended) => _effects.Add((quantity, recommended));
}
