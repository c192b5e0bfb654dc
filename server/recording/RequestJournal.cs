namespace Varnis.StandInServer;

/// <summary>
/// Every packet request in arrival order; a request's call number is its position. Unless told to keep
/// all, it keeps only the latest <see cref="KeptRequests"/> requests and at most <see cref="KeptBodyBytes"/>
/// of their bodies, so that a client sending without end cannot grow the server's memory.
/// </summary>
internal sealed class RequestJournal(bool keepAll = false)
{
    public const int KeptRequests = 400;
    public const long KeptBodyBytes = 32L * 1024 * 1024;

    private readonly object _gate = new();
    private long _keptBodyBytes;

    public AwaitableList<RecordedRequest> Requests { get; } = new();

    public RecordedRequest Record(Func<long, RecordedRequest> make)
    {
        lock (_gate)
        {
            var request = make(Requests.Count + 1);
            Requests.Add(request);
            _keptBodyBytes += request.Body.Length;
            while (!keepAll && Requests.KeptCount > 1 && (Requests.KeptCount > KeptRequests || _keptBodyBytes > KeptBodyBytes))
            {
                _keptBodyBytes -= Requests.DropOldest().Body.Length;
            }
            return request;
        }
    }
}
