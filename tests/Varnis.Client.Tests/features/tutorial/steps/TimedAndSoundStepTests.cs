/*
 * Plays timer, passage and sound rows of the tutorial and checks in which frame each step reports
 * Finish, with time read from EngineTime. The timer and real-city tests start a step through the
 * fixture's Play. The others lay out rows with Chain and let the runner create the step by row
 * number, so creation and playing are checked together.
 */
using Engine.Timing;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tutorials;
using Varnis.Client.UI;
using static Varnis.Client.Tests.Features.Tutorial.TutorialFixture;

namespace Varnis.Client.Tests.Features.Tutorial.Steps;

public sealed class TimedAndSoundStepTests : IDisposable
{
    /// <summary>
    /// German notation reads "1.5" as fifteen, so the first timer case would miss its range if the
    /// step parsed numbers by the current culture.
    /// </summary>
    private readonly CultureScope _culture = new("de-DE");
    private readonly TutorialFixture _tutorial = new();

    public void Dispose()
    {
        _tutorial.Dispose();
        _culture.Dispose();
    }

    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("0", 0f)]
    [InlineData("-2", 0f)]
    [InlineData("later", 0f)]
    public void ATimer_FinishesAfterItsSecondsOfGameTime(string seconds, float expected)
    {
        var start = EngineTime.Time;
        var step = _tutorial.Play<Varnis.Client.Tutorials.Timer>(Row(1, "Timer", 0, seconds));

        // The step can only be seen finished on a frame, hence the 0.05 seconds of slack below. A
        // negative or unreadable number counts as zero.
        Assert.True(_tutorial.Game.RunUntil(() => step.Finish, maxFrames: 200));

        Assert.InRange(EngineTime.Time - start, expected, expected + 0.05f);
    }

    [Fact]
    public void TheWayIntoTheRealCity_IsAnnouncedAtOnce_AndItsPassageOpensASecondLater()
    {
        var announced = new List<Type>();
        GameStateHelper.OnStartGateHole += announced.Add;
        var start = EngineTime.Time;

        var step = _tutorial.Play<GoToRealLobby>(Row(1, "GoToRealLobby", 0, "ignored"));
        Assert.Equal([typeof(LobbySubScene)], announced);
        _tutorial.RunUntilTime(start, 0.95f);
        Assert.False(step.Finish);

        // With the check at 0.95 this brackets the one-second delay.
        _tutorial.RunUntilTime(start, 1.02f);
        Assert.True(step.Finish);
        Assert.Contains(typeof(LobbySubScene), announced);
        Assert.True(UiSystem.Instance!.IsVisible<MyCastleGateHoleByButton>() || _tutorial.Game.Scenes.Current!.ActiveSubScene is LobbySubScene);
    }

    [Theory]
    [InlineData("GoToField")]
    [InlineData("GoToLobby")]
    [InlineData("LobbyGoToLobby")]
    public void APassageBetweenTheTutorialScenes_FinishesInTheFrameItPlays(string action)
    {
        Chain(Row(1, action, 0));

        var step = _tutorial.Runner.CreateCurrentTutorial(1)!;

        Assert.True(step.Finish);
    }

    [Theory]
    [InlineData("PlayBgm")]
    [InlineData("StopBgm")]
    [InlineData("PlayAmbience")]
    [InlineData("StopAmbience")]
    [InlineData("PlaySfx")]
    public void ASoundStep_FinishesAtOnce_AndWithoutAPathIsRefused(string action)
    {
        // Row 2 carries no value, so creating it must fail on Value1.
        Chain(Row(1, action, 0, "audio/bgm/tutorial"), Row(2, action, 0));

        Assert.True(_tutorial.Runner.CreateCurrentTutorial(1)!.Finish);
        var refused = Assert.Throws<InvalidOperationException>(() => _tutorial.Runner.CreateCurrentTutorial(2));
        Assert.Equal($"Object Name Empty Varnis.Client.Tutorials.{action}.Value1", refused.Message);
    }
}
