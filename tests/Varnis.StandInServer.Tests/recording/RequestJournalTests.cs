/*
 * Checks which requests a RequestJournal keeps once its limits on number and on body bytes are
 * passed, and that keepAll lifts the limit on number. Requests are recorded through the Request
 * helper, which puts the call number the journal hands out into the record, so a test can tell by
 * that number which ones are left.
 */
namespace Varnis.StandInServer.Tests.Recording;

public sealed class RequestJournalTests
{
    private static RecordedRequest Request(long call, int bodyBytes = 10) => new(call, "Ping", "/Ping", [], new byte[bodyBytes], null);

    [Fact]
    public async Task OnlyTheLatestRequestsAreKept_WhileCallNumbersAndTheCountGoOn()
    {
        var journal = new RequestJournal();

        for (var i = 0; i < RequestJournal.KeptRequests + 100; i++)
        {
            journal.Record(call => Request(call));
        }

        Assert.Equal(RequestJournal.KeptRequests + 100, journal.Requests.Count);
        var kept = journal.Requests.Snapshot();
        Assert.Equal(RequestJournal.KeptRequests, kept.Count);
        // The first 100 were let go, so the oldest one kept is call 101, although Count still
        // includes them all.
        Assert.Equal(101, kept[0].CallNumber);
        Assert.Equal(500, (await journal.Requests.WaitForAsync(500, CancellationToken.None)).CallNumber);
        // Positions count from the first request ever recorded. One that was let go can never
        // come, so waiting for it throws instead of hanging; a search by predicate starts at the
        // oldest kept.
        await Assert.ThrowsAsync<InvalidOperationException>(() => journal.Requests.WaitForAsync(1, CancellationToken.None));
        Assert.Equal(101, (await journal.Requests.WaitForAsync(_ => true, CancellationToken.None)).CallNumber);
    }

    // Several times the kept count, so the dropped front is cut off more than once; then again from there.
    [Theory]
    [InlineData(3 * RequestJournal.KeptRequests + 7)]
    [InlineData(5 * RequestJournal.KeptRequests + 1)]
    public async Task LongRunsKeepTheLatestInOrder(int recorded)
    {
        var journal = new RequestJournal();

        for (var round = 1; round <= 2; round++)
        {
            for (var i = 0; i < recorded; i++)
            {
                journal.Record(call => Request(call));
            }

            // The second round goes on in the same journal, so call numbers and the total run on
            // from the first.
            var total = round * recorded;
            var kept = journal.Requests.Snapshot();
            Assert.Equal(total, journal.Requests.Count);
            Assert.Equal(RequestJournal.KeptRequests, kept.Count);
            // With K kept and 3K + 7 recorded, the first round must leave calls 2K + 8 to 3K + 7.
            Assert.Equal(Enumerable.Range(total - RequestJournal.KeptRequests + 1, RequestJournal.KeptRequests).Select(static n => (long)n), kept.Select(static r => r.CallNumber));
            Assert.Equal(total - 10, (await journal.Requests.WaitForAsync(total - 10, CancellationToken.None)).CallNumber);
            // This position is the newest one let go, just before the oldest kept, so it pins the
            // exact edge.
            await Assert.ThrowsAsync<InvalidOperationException>(() => journal.Requests.WaitForAsync(total - RequestJournal.KeptRequests, CancellationToken.None));
        }
    }

    [Fact]
    public void LargeBodiesAreLetGoOfSoonerThanTheRequestLimit()
    {
        var journal = new RequestJournal();

        for (var i = 0; i < 80; i++)
        {
            journal.Record(call => Request(call, PacketEndpoint.MaxBodyBytes));
        }

        var kept = journal.Requests.Snapshot();
        // Lengths are summed as long because a sum of int throws on overflow.
        Assert.True(kept.Sum(r => (long)r.Body.Length) <= RequestJournal.KeptBodyBytes);
        Assert.Equal(80, kept[^1].CallNumber);
    }

    [Fact]
    public void ATestThatAsksForAllKeepsAll()
    {
        var journal = new RequestJournal(keepAll: true);

        for (var i = 0; i < RequestJournal.KeptRequests + 1; i++)
        {
            journal.Record(call => Request(call));
        }

        Assert.Equal(RequestJournal.KeptRequests + 1, journal.Requests.Snapshot().Count);
    }
}
