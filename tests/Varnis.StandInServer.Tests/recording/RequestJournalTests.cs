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
        Assert.Equal(101, kept[0].CallNumber);
        Assert.Equal(500, (await journal.Requests.WaitForAsync(500, CancellationToken.None)).CallNumber);
        await Assert.ThrowsAsync<InvalidOperationException>(() => journal.Requests.WaitForAsync(1, CancellationToken.None));
        Assert.Equal(101, (await journal.Requests.WaitForAsync(_ => true, CancellationToken.None)).CallNumber);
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
