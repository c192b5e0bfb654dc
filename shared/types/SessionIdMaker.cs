namespace Varnis.Shared;

// Meant for one thread: GetId is a plain increment.
public sealed class SessionIdMaker
{
    public SessionIdMaker(long startId)
    {
        CurrentId = startId;
    }

    public static SessionIdMaker Instance { get; } = new(0);

    public long CurrentId { get; set; }

    public static SessionIdMaker CreateNew(long start) => new(start);

    public long GetId() => ++CurrentId;

    public SessionIdMaker CreateBranch() => new(CurrentId + 1);
}
