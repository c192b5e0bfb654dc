/*
 * Covers the queue of delayed actions, in which each owner object has at most one entry. Add sets
 * the action and its delay, and each Tick runs at most one action that is due by the test clock,
 * which moves only through the host's Advance. The queue is reached through static calls, so it is
 * shared state rather than something a test creates.
 */
namespace Varnis.Client.Tests.Model;

public sealed class ReserverTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);
    private readonly List<string> _ran = [];
    private readonly object _a = new();
    private readonly object _b = new();

    [Fact]
    public void OneDueActionRunsPerTick_EarliestFirst_EqualTimesInTheOrderOwnersWereAdded()
    {
        Reserver.Add(_b, () => _ran.Add("b"), TimeSpan.FromSeconds(1));
        Reserver.Add(_a, () => _ran.Add("a"), TimeSpan.FromSeconds(1));
        // A negative delay is due at once and ahead of the others. The first tick runs it, the
        // next two run b and a after the second has passed, and the fourth finds only an action
        // due in ten seconds.
        Reserver.Add(new object(), () => _ran.Add("early"), TimeSpan.FromSeconds(-5));
        Reserver.Add(new object(), () => _ran.Add("later"), TimeSpan.FromSeconds(10));

        Reserver.Tick();
        _host.Advance(TimeSpan.FromSeconds(1));
        Reserver.Tick();
        Reserver.Tick();
        Reserver.Tick();

        Assert.Equal(["early", "b", "a"], _ran);
    }

    [Fact]
    public void ReAddingAnOwner_KeepsOneEntryAtItsPlace_WithTheNewActionAndTime()
    {
        Reserver.Add(_a, () => _ran.Add("old a"), TimeSpan.FromSeconds(5));
        Reserver.Add(_b, () => _ran.Add("b"), TimeSpan.Zero);
        // The new action and time replace the old ones, but a keeps its place before b, which
        // decides between equal times.
        Reserver.Add(_a, () => _ran.Add("new a"), TimeSpan.Zero);

        Reserver.Tick();
        Reserver.Tick();
        Reserver.Tick();

        Assert.Equal(["new a", "b"], _ran);
    }

    /// <summary>
    /// The entry is still queued while its action runs and is dropped afterwards. A bare Add
    /// therefore only rewrites the entry about to be dropped; Cancel first makes Add create a new
    /// one that stays.
    /// </summary>
    [Fact]
    public void AnActionThatCancelsAndReAddsItself_RunsAgain_OneThatOnlyReAdds_DoesNot()
    {
        void Rearming()
        {
            _ran.Add("rearming");
            Reserver.Cancel(_a);
            Reserver.Add(_a, Rearming, TimeSpan.FromSeconds(1));
        }

        void Lost()
        {
            _ran.Add("lost");
            Reserver.Add(_b, Lost, TimeSpan.FromSeconds(1));
        }

        Reserver.Add(_a, Rearming, TimeSpan.Zero);
        Reserver.Add(_b, Lost, TimeSpan.Zero);
        Reserver.Tick();
        Reserver.Tick();
        _host.Advance(TimeSpan.FromSeconds(1));
        Reserver.Tick();
        Reserver.Tick();

        Assert.Equal(["rearming", "lost", "rearming"], _ran);
    }

    [Fact]
    public void AFailingAction_IsLoggedAndDropped_NotTriedAgain()
    {
        var tries = 0;
        Reserver.Add(_a, () =>
        {
            tries++;
            // The exception must not leave Tick, and the entry must go, or it would fail again at
            // every tick and hold up the actions behind it.
            throw new InvalidOperationException("broken");
        }, TimeSpan.Zero);

        Reserver.Tick();
        Reserver.Tick();

        Assert.Equal(1, tries);
        Assert.Null(Reserver.Find(_a));
    }

    [Fact]
    public void ASceneChangeStart_EmptiesTheQueue_AlsoAfterAResetAndRestart()
    {
        Reserver.Add(_a, () => _ran.Add("a"), TimeSpan.Zero);
        // The queue must still react to scene changes after the game state has been reset and
        // restarted. The action is already due, so only an emptied queue keeps Tick from running
        // it.
        GameStateHelper.Reset();
        GameStateHelper.Restart();
        GameStateHelper.StartChangeScene(new KingdomScene());
        Reserver.Tick();

        Assert.Empty(_ran);
    }

    public void Dispose() => _host.Dispose();
}
