using System.Net;

namespace Varnis.Client;

/// <summary>
/// A request body that tells its exchange when it has been written in full. It belongs to its exchange and carries
/// each of its requests in turn, so its headers are made once.
/// </summary>
internal sealed class TrackedBody : HttpContent
{
    private readonly PacketExchange _exchange;

    public TrackedBody(PacketExchange exchange)
    {
        _exchange = exchange;
        // Unparsed, it goes out as written; the parsed form would be formatted anew for every request.
        Headers.TryAddWithoutValidation("Content-Type", "application/octet-stream");
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    // A small body usually goes into the connection's buffer at once: then no task is made for its writing.
    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        _exchange.BodyWriteStarted();
        ValueTask writing;
        try
        {
            writing = stream.WriteAsync(_exchange.BodyBytes, cancellationToken);
            if (writing.IsCompletedSuccessfully)
            {
                writing.GetAwaiter().GetResult();
                _exchange.BodyWritten = true;
                _exchange.BodyWriteEnded();
                return Task.CompletedTask;
            }
        }
        catch
        {
            _exchange.BodyWriteEnded();
            throw;
        }

        return WrittenAsync(writing);
    }

    protected override bool TryComputeLength(out long length)
    {
        length = _exchange.BodyBytes.Length;
        return true;
    }

    private async Task WrittenAsync(ValueTask writing)
    {
        try
        {
            await writing.ConfigureAwait(false);
            _exchange.BodyWritten = true;
        }
        finally
        {
            _exchange.BodyWriteEnded();
        }
    }
}
