/*
 * Checks how tutorial keys are turned into phases and how phases decide the resume point, the
 * events sent, the skip target and the skip button. Steps have keys below 1000 and phase rows have
 * thousands, while the rows from 100000 on are reached by a skip. The director reads the profile
 * and the static configuration, so tests fill those before calling it. Skips also need the rows in
 * place through Chain, and frames stepped before the runner shows its new key.
 */
using static Varnis.Client.Tests.Features.Tutorial.TutorialFixture;

namespace Varnis.Client.Tests.Features.Tutorial;

public sealed class NamedTutorialDirectorTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();

    public void Dispose() => _tutorial.Dispose();

    /// <summary>
    /// A step belongs to the last phase whose first step it has reached: 96 still gives 2000 and 97
    /// gives 4000. From 1000 on the key is cut down to its thousand and held at 13000, so 3500
    /// gives 3000 and 102000 gives 13000.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(22, 0)]
    [InlineData(23, 1000)]
    [InlineData(87, 1000)]
    [InlineData(88, 2000)]
    [InlineData(96, 2000)]
    [InlineData(97, 4000)]
    [InlineData(116, 4000)]
    [InlineData(117, 5000)]
    [InlineData(121, 6000)]
    [InlineData(155, 6000)]
    [InlineData(156, 7000)]
    [InlineData(204, 8000)]
    [InlineData(242, 9000)]
    [InlineData(301, 9000)]
    [InlineData(302, 10000)]
    [InlineData(316, 11000)]
    [InlineData(335, 12000)]
    [InlineData(436, 12000)]
    [InlineData(437, 13000)]
    [InlineData(999, 13000)]
    [InlineData(1000, 1000)]
    [InlineData(3500, 3000)]
    [InlineData(12999, 12000)]
    [InlineData(13000, 13000)]
    [InlineData(102000, 13000)]
    public void APhaseKey_IsItselfForAPhaseRow_AndTheReachedPhaseForAStep(long seed, long phase) =>
        Assert.Equal(phase, NamedTutorialDirector.GetPhaseKey(seed));

    /// <summary>
    /// Without a chosen phase the stored key decides: 150 lies in the sixth phase and resumes at
    /// 6000. With one, its name wins over the stored key, so 204 with "tutorial_11" resumes at
    /// 11000, and an unknown name falls back to 0. The last column tells whether that resume point
    /// starts on the field.
    /// </summary>
    [Theory]
    [InlineData(0, false, "", 0, true)]
    [InlineData(150, false, "", 6000, true)]
    [InlineData(156, false, "", 7000, false)]
    [InlineData(302, false, "", 10000, false)]
    [InlineData(316, false, "", 11000, true)]
    [InlineData(437, false, "", 13000, true)]
    [InlineData(0, true, "tutorial_8", 8000, false)]
    [InlineData(204, true, "tutorial_11", 11000, true)]
    [InlineData(204, true, "no_such_phase", 0, true)]
    public void TheResumeKey_AndItsSide_FollowTheStoredKey_OrTheDevelopersChosenPhase(int stored, bool chosen, string phase, long resume, bool field)
    {
        My.Profile!.LastTutorialKey = stored;
        Configuration.TutorialContinue = chosen;
        Configuration.LastTutorialPhase = phase;

        Assert.Equal(resume, NamedTutorialDirector.GetLastTutorialKey());
        Assert.Equal(field, _tutorial.Director.IsFieldStart);
    }

    /// <summary>
    /// Only the exact trigger key sends an event: 97 does, while 98 in the same phase does not, and
    /// neither does 437, where the last phase begins.
    /// </summary>
    [Theory]
    [InlineData(0, "tutorial_start")]
    [InlineData(97, "tutorial_4")]
    [InlineData(335, "tutorial_12")]
    [InlineData(437, null)]
    [InlineData(98, null)]
    public void ClearingAPhaseTrigger_SendsItsEvent_AndStoresItAsLogged(long key, string? sent)
    {
        // The preset 5 is no trigger in these rows, so finding it again proves that nothing was
        // logged.
        My.Profile!.LastTutorialLoggingKey = 5;

        NamedTutorialDirector.Instance_OnClearTutorialStep(key);

        Assert.Equal(sent is null ? [] : [sent], _tutorial.Sent);
        Assert.Equal(sent is null ? 5 : (int)key, My.Profile.LastTutorialLoggingKey);
    }

    /// <summary>
    /// The current step picks the target: 155 jumps to 100000, 156 to 101000 and 316 to 102000.
    /// After the jump event come those of the triggers beyond the logged key, up to tutorial_12
    /// whatever the target: 300 leaves 10, 11 and 12, while 335 leaves none.
    /// </summary>
    [Theory]
    [InlineData(155, 300, 100000, new[] { "tutorial jump to tutorial_7", "tutorial_10", "tutorial_11", "tutorial_12" })]
    [InlineData(155, 335, 100000, new[] { "tutorial jump to tutorial_7" })]
    [InlineData(156, 300, 101000, new[] { "tutorial jump to tutorial_11", "tutorial_10", "tutorial_11", "tutorial_12" })]
    [InlineData(316, 400, 102000, new[] { "tutorial jump to tutorial_end" })]
    [InlineData(100, 23, 100000, new[] { "tutorial jump to tutorial_7", "tutorial_2", "tutorial_4", "tutorial_4", "tutorial_5", "tutorial_6", "tutorial_7", "tutorial_8", "tutorial_9", "tutorial_10", "tutorial_11", "tutorial_12" })]
    public void ThePhaseSkip_SendsTheEventsItPasses_AndJumpsToTheNextJumpRow(long current, int logged, long jump, string[] sent)
    {
        // Only the current row and the expected target exist, so a jump to any other key could not
        // end on the right one.
        Chain(Row(current, "Timer", 0, "100"), Row(jump, "Timer", 0, "100"));
        My.Profile!.LastTutorialLoggingKey = logged;
        var button = new Engine.Objects.SceneObject("next_phase_button");
        _tutorial.Director.NextPhaseButton = button;
        // The skip works from the step being played, so the runner has to be on it before
        // PhaseSkip is called.
        _tutorial.Runner.PlayTutorial(current);
        _tutorial.Frames(2);

        _tutorial.Director.PhaseSkip();
        _tutorial.Frames(2);

        Assert.Equal(sent, _tutorial.Sent);
        Assert.Equal(jump, _tutorial.Runner.CurrentKey);
        Assert.False(button.ActiveSelf);
    }

    // Shown before the step or hidden by a skip, the button is there for every step below the last phase's first and
    // gone from that step on; the jump rows, which only a skip reaches, keep it hidden.
    [Theory]
    [InlineData(436, false, true)]
    [InlineData(436, true, true)]
    [InlineData(437, true, false)]
    [InlineData(439, true, false)]
    [InlineData(437, false, false)]
    [InlineData(102000, false, false)]
    public void TheSkipButton_IsOfferedForTheStepsASkipShortens_AndTakenAwayForTheLastOnes(long key, bool shownBefore, bool shown)
    {
        var button = new Engine.Objects.SceneObject("next_phase_button");
        button.SetActive(shownBefore);
        _tutorial.Director.NextPhaseButton = button;

        // The handler is called directly with the key, so neither a chain nor a playing runner is
        // needed.
        _tutorial.Director.Instance_OnStartTutorialStep(key);

        Assert.Equal(shown, button.ActiveSelf);
    }

    /// <summary>
    /// With no current step to choose a target by, the skip goes to the last jump row. The logged
    /// 335 leaves no phase events to catch up on, so the jump event is sent alone.
    /// </summary>
    [Fact]
    public void ThePhaseSkip_WithNoStepPlaying_JumpsToTheEnd()
    {
        Chain(Row(102000, "Timer", 0, "100"));
        My.Profile!.LastTutorialLoggingKey = 335;

        _tutorial.Director.PhaseSkip();
        _tutorial.Frames(2);

        Assert.Equal(["tutorial jump to tutorial_end"], _tutorial.Sent);
        Assert.Equal(102000, _tutorial.Runner.CurrentKey);
    }

    [Fact]
    public void TheDevelopersSkip_StopsTheRunner_AndMarksTheTutorialDone()
    {
        Chain(Row(5, "Timer", 0, "100"));
        // Cleared beforehand, so the true at the end can only have been set by the skip.
        Configuration.TutorialComplete = false;
        _tutorial.Runner.PlayTutorial(5);
        _tutorial.Frames(2);

        NamedTutorialDirector.Skip();

        // Checked without stepping a frame: the runner has stopped and its object is inactive as
        // soon as Skip returns.
        Assert.False(_tutorial.Runner.Playing);
        Assert.False(_tutorial.Runner.SceneObject.ActiveSelf);
        Assert.True(Configuration.TutorialComplete);
    }
}
