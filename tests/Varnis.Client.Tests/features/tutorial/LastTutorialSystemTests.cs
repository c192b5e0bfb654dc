/*
 * Plays short tutorial chains and checks how the runner moves from row to row, what it stores and
 * how it stops. Chain sets up the rows, each with a key, an action, the key of the next row and
 * its values; Runner then plays from a key while the fixture collects step events and sent
 * analytics names. The steps need frames to run, so tests wait on a condition or step frames
 * before they check. Progress is read back from the shared profile.
 */
using static Varnis.Client.Tests.Features.Tutorial.TutorialFixture;

namespace Varnis.Client.Tests.Features.Tutorial;

public sealed class LastTutorialSystemTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();

    public void Dispose() => _tutorial.Dispose();

    private LastTutorialSystem Runner => _tutorial.Runner;

    [Fact]
    public void AChain_PlaysStepAfterStep_StoringProgress_AndEndsWhenTheNextRowIsMissing()
    {
        // Row 6 points to 7, which does not exist, and that missing row is what ends the chain.
        Chain(Row(5, "PlaySfx", 6, "audio/sfx/ui/click"), Row(6, "Timer", 7, "0.5"));

        Runner.PlayTutorial(5);
        Assert.True(Runner.Playing);
        Assert.True(_tutorial.Game.RunUntil(() => _tutorial.Events.Count == 2));
        // Only the move to row 6 is reported as a start; playing row 5 directly leaves no "start
        // 5".
        Assert.Equal(["clear 5", "start 6"], _tutorial.Events);
        Assert.Equal(6, Runner.CurrentKey);
        Assert.Equal(5, My.Profile!.LastTutorialKey);
        Assert.Equal("5", My.Profile.GetTutorialStep());

        Assert.True(_tutorial.Game.RunUntil(() => _tutorial.Events.Contains("finish")));

        Assert.Equal(["clear 5", "start 6", "clear 6", "finish"], _tutorial.Events);
        Assert.Equal("6", My.Profile.GetTutorialStep());
        // The stored step has moved on to 6, but the resume key still reads 5: the two are kept
        // apart and need not agree.
        Assert.Equal(5, My.Profile.LastTutorialKey);
        // The largest long is the current key when nothing is playing, so it cannot be mistaken
        // for a row.
        Assert.Equal(long.MaxValue, Runner.CurrentKey);
        Assert.False(Runner.Playing);
        Assert.False(Runner.SceneObject.ActiveSelf);
        Assert.Equal(["tutorial_end"], _tutorial.Sent);
        Assert.Empty(Runner.SceneObject.Children);
    }

    [Fact]
    public void APhaseRow_IsStoredAsTheLastStep_ButNotAsWhereThePlayerResumes()
    {
        // The resume key is preset to 120, so the check at the end can tell an untouched value
        // from one overwritten by phase row 7000.
        My.Profile!.LastTutorialKey = 120;
        Chain(Row(7000, "PlaySfx", 7001, "audio/sfx/ui/click"), Row(7001, "Timer", 0, "10"));

        Runner.PlayTutorial(7000);
        Assert.True(_tutorial.Game.RunUntil(() => _tutorial.Events.Contains("start 7001")));

        Assert.Equal("7000", My.Profile.GetTutorialStep());
        Assert.Equal(120, My.Profile.LastTutorialKey);
    }

    /// <summary>
    /// The rows cover, in turn, a missing row, an unknown action, no action at all, a Focus step
    /// without its first value and a Focus step whose second value, "slow", is refused.
    /// </summary>
    [Theory]
    [InlineData(false, "Timer", "1", "Not Found Quest 5")]
    [InlineData(true, "NoSuchStep", "1", "THE Opening STEP DOES NOT EXIST : NoSuchStep")]
    [InlineData(true, null, "1", "THE Opening STEP DOES NOT EXIST : ")]
    [InlineData(true, "Focus", "", "Not Exist Varnis.Client.Tutorials.Focus.Value1")]
    [InlineData(true, "Focus", "troop_1", "Invalid Value Varnis.Client.Tutorials.Focus.Value2")]
    public void AStartThatCannotBeMade_LogsWhy_AndEndsTheChain(bool rowExists, string? action, string value1, string logged)
    {
        if (rowExists)
        {
            Chain(Row(5, action!, 6, value1, "slow"), Row(6, "Timer", 0, "1"));
        }
        else
        {
            // Row 6 is present but 5 is not, so the start fails on the requested key and not on an
            // empty table.
            Chain(Row(6, "Timer", 0, "1"));
        }

        Runner.PlayTutorial(5);
        Assert.True(_tutorial.Game.RunUntil(() => !Runner.Playing));

        Assert.Contains(_tutorial.Game.LinesOf(nameof(LastTutorialSystem)), line => line.Contains(logged, StringComparison.Ordinal));
        // No "clear 5" appears because the step never came into being, yet the finish is still
        // raised and sent, so listeners are not left waiting.
        Assert.Equal(["finish"], _tutorial.Events);
        Assert.Equal(["tutorial_end"], _tutorial.Sent);
        Assert.Empty(Runner.SceneObject.Children);
    }

    [Fact]
    public void ANextStepThatThrowsWhileMade_EndsTheChainAfterTheFinishedOne()
    {
        // Row 6 has no value, which makes creating its step throw. Row 5 has already been cleared
        // by then, and row 7 is never reached.
        Chain(Row(5, "PlaySfx", 6, "audio/sfx/ui/click"), Row(6, "PlayBgm", 7), Row(7, "Timer", 0, "1"));

        Runner.PlayTutorial(5);
        Assert.True(_tutorial.Game.RunUntil(() => !Runner.Playing));

        Assert.Equal(["clear 5", "finish"], _tutorial.Events);
        Assert.Contains(_tutorial.Game.LinesOf(nameof(LastTutorialSystem)), line => line.Contains("Object Name Empty Varnis.Client.Tutorials.PlayBgm.Value1", StringComparison.Ordinal));
        Assert.Empty(Runner.SceneObject.Children);
    }

    [Fact]
    public void WhilePlaying_AStartIsIgnored_AndAJumpAbandonsTheStepForTheTarget()
    {
        // Timers of 100 cannot run out within the few frames stepped here, so a change of key
        // comes only from the calls under test.
        Chain(Row(5, "Timer", 6, "100"), Row(8, "Timer", 0, "100"), Row(100000, "Timer", 0, "100"));
        Runner.PlayTutorial(5);
        _tutorial.Frames(2);
        // The step is held on to here because CurrentStep gives another one after the jump, and
        // its destruction is checked below.
        var abandoned = Runner.CurrentStep!;

        Runner.PlayTutorial(8);
        _tutorial.Frames(2);
        Assert.Equal(5, Runner.CurrentKey);

        Runner.JumpTutorial(100000);
        _tutorial.Frames(2);

        Assert.Equal(100000, Runner.CurrentKey);
        Assert.True(abandoned.IsDestroyed);
        // The jump neither clears the row it leaves nor reports a start for its target; the single
        // child left is the new step.
        Assert.Empty(_tutorial.Events);
        Assert.Single(Runner.SceneObject.Children);
    }

    [Fact]
    public void AnInactiveRunner_IgnoresAStart_AndDeactivatingStopsThePlay()
    {
        Chain(Row(5, "Timer", 0, "100"));
        Runner.SceneObject.SetActive(false);
        Runner.PlayTutorial(5);
        Assert.False(Runner.Playing);

        // The start ignored above is not remembered: after reactivation the runner has to be told
        // to play again.
        LastTutorialSystem.SetActiveObject(true);
        Runner.PlayTutorial(5);
        _tutorial.Frames(2);
        Assert.Equal(5, Runner.CurrentKey);

        LastTutorialSystem.SetActiveObject(false);
        // Checked without stepping a frame, so the play must stop within the deactivating call
        // itself.
        Assert.False(Runner.Playing);
    }
}
