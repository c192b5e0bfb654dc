namespace Varnis.StandInServer;

/// <summary>
/// Keeps the reply to a request back until the test releases it. <see cref="Reached"/> completes
/// when the request has arrived and is being held.
/// </summary>
public sealed class ReplyHold
{
    private readonly TaskCompletionSource<RecordedRequest> _reached = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<ScriptedReply?> _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Task<RecordedRequest> Reached => _reached.Task;

    /// <summary>Lets the held request get the answer the server would give unscripted.</summary>
    public void Release() => _released.TrySetResult(null);

    /// <summary>Lets the held request get <paramref name="reply"/> instead.</summary>
    public void Release(ScriptedReply reply) => _released.TrySetResult(reply);

    internal Task<ScriptedReply?> ArriveAsync(RecordedRequest request, CancellationToken cancellationToken)
    {
        _reached.TrySetResult(request);
        return _released.Task.WaitAsync(cancellationToken);
    }
}
