/*
 * Checks the seven-second pause between kingdom chat messages, with the time passed in so that no
 * test has to wait.
 */
namespace Varnis.Client.Tests.Features.Chat;

public sealed class KingdomChatCoolDownTests
{
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The time left is 7 minus the age of the send: 6.5 seconds ago leaves 0.5. A stored time an
    /// hour ahead is held to 7.
    /// </summary>
    [Theory]
    [InlineData(-10.0, 0.0, false)]
    [InlineData(-7.0, 0.0, false)]
    [InlineData(-6.5, 0.5, true)]
    [InlineData(0.0, 7.0, true)]
    [InlineData(3600.0, 7.0, true)]
    public void AStoredSendTime_LeavesAtMostThePause(double storedSecondsFromNow, double left, bool running)
    {
        var pause = new KingdomChatCoolDown();

        pause.Load(Now.AddSeconds(storedSecondsFromNow), Now);

        // Update is evaluated before Running is read.
        Assert.Equal((left, running), (pause.Update(Now), pause.Running));
    }

    [Fact]
    public void APauseStartedAtASend_EndsSevenSecondsLater()
    {
        var pause = new KingdomChatCoolDown();
        pause.Start(Now);

        // Compared to six decimals because 7 - 6.99 is not exact.
        Assert.Equal(0.01, pause.Update(Now.AddSeconds(6.99)), 6);
        Assert.True(pause.Running);
        Assert.Equal(0, pause.Update(Now.AddSeconds(7)));
        Assert.False(pause.Running);
    }
}
