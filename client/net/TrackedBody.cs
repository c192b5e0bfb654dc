using System.Net;

namespace Varnis.Client;

/// <summary>A request body that tells its exchange when it has been written in full.</summary>
internal sealed class TrackedBody(byte[] bytes, PacketExchange exchange) : HttpContent
{
    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    // A small body usually goes into the connection's buffer at once: then no task is made for its writing.
    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        var writing = stream.WriteAsync(bytes, cancellationToken);
        if (!writing.IsCompletedSuccessfully)
        {
            return WrittenAsync(writing);
        }

        writing.GetAwaiter().GetResult();
        exchange.BodyWritten = true;
        return Task.CompletedTask;
    }

    private async Task WrittenAsync(ValueTask writing)
    {
        await writing.ConfigureAwait(false);
        exchange.BodyWritten = true;
    }

    protected override bool TryComputeLength(out long length)
    {
        length = bytes.Length;
        return true;
    }
}
