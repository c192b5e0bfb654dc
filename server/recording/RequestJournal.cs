namespace Varnis.StandInServer;

/// <summary>Every packet request in arrival order; a request's call number is its position.</summary>
internal sealed class RequestJournal
{
    private readonly object _gate = new();

    public AwaitableList<RecordedRequest> Requests { get; } = new();

    public RecordedRequest Record(Func<long, RecordedRequest> make)
    {
        lock (_gate)
        {
            var request = make(Requests.Count + 1);
            Requests.Add(request);
            return request;
        }
    }
}
