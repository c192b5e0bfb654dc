using Engine.Threading;

namespace Engine.Tests.Threading;

/// <summary>The main loop's wait for work: it ends as soon as work is queued, also work queued before it began.</summary>
public sealed class MainLoopQueueTests
{
    // A wait that never ends by its time-out: only the work can end it. The bound is a hang's, not a speed goal.
    private static readonly TimeSpan Hung = TimeSpan.FromMinutes(2);

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    public async Task A_wait_ends_at_once_while_work_queued_before_it_is_waiting(int posted, int drainedBefore, bool waiting)
    {
        var queue = new MainLoopQueue();
        var ran = 0;
        for (var i = 0; i < posted; i++)
        {
            queue.Post(() => ran++);
            if (i < drainedBefore)
            {
                queue.Drain();
            }
        }

        if (waiting)
        {
            var wait = Task.Run(() => queue.WaitForWork(Timeout.InfiniteTimeSpan));
            Assert.True(await wait.WaitAsync(Hung), "the wait saw no work");
        }
        else
        {
            Assert.False(queue.WaitForWork(TimeSpan.Zero));
        }

        Assert.Equal((drainedBefore, posted - drainedBefore), (ran, queue.Count));
    }

    [Fact]
    public async Task A_wait_ends_when_work_is_queued_from_another_thread()
    {
        var queue = new MainLoopQueue();
        var wait = Task.Run(() => queue.WaitForWork(Timeout.InfiniteTimeSpan));

        queue.Post(static () => { });

        Assert.True(await wait.WaitAsync(Hung));
    }
}
