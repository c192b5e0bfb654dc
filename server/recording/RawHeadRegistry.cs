using System.Collections.Concurrent;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;

namespace Varnis.StandInServer;

/// <summary>
/// The raw header order of every request. The framework's request headers are a dictionary that
/// puts well-known names first, so the order is taken from the connection's bytes instead: a
/// connection step taps what the client sends, and each request takes the next head its
/// connection saw (requests on one HTTP/1.1 connection come one after another).
/// </summary>
internal sealed class RawHeadRegistry
{
    private readonly ConcurrentDictionary<string, RawHeadParser> _parsers = new();

    public async Task TapAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        var parser = new RawHeadParser();
        var original = connection.Transport;
        var input = PipeReader.Create(new TappingStream(original.Input.AsStream(), parser));
        connection.Transport = new TappedPipe(input, original.Output);
        _parsers[connection.ConnectionId] = parser;
        try
        {
            await next(connection).ConfigureAwait(false);
        }
        finally
        {
            _parsers.TryRemove(connection.ConnectionId, out _);
            connection.Transport = original;
            await input.CompleteAsync().ConfigureAwait(false);
        }
    }

    public IReadOnlyList<RecordedHeader>? TakeHead(string connectionId) =>
        _parsers.TryGetValue(connectionId, out var parser) ? parser.TakeHead() : null;
}
