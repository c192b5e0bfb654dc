using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// A raw HTTP/1.1 server on a free loopback port, answering each request as the test's responder says. It keeps
/// each request's header lines exactly as they arrived, so the wire order can be checked.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentQueue<TcpClient> _clients = new();
    private readonly List<LoopbackRequest> _requests = [];
    private Func<LoopbackRequest, LoopbackReply> _responder = static _ => LoopbackReply.Silent;

    public LoopbackHttpServer()
    {
        _listener.Start();
        BaseAddress = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        _ = AcceptAsync();
    }

    public Uri BaseAddress { get; }

    public IReadOnlyList<LoopbackRequest> Requests
    {
        get
        {
            lock (_requests)
            {
                return [.. _requests];
            }
        }
    }

    /// <summary>Decides the answer of every request that arrives from now on.</summary>
    public void Respond(Func<LoopbackRequest, LoopbackReply> responder) => _responder = responder;

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Stop();
        while (_clients.TryDequeue(out var client))
        {
            client.Dispose();
        }
    }

    private static async Task<string?> ReadLineAsync(Stream stream, CancellationToken token)
    {
        var line = new StringBuilder();
        var one = new byte[1];
        while (true)
        {
            if (await stream.ReadAsync(one, token).ConfigureAwait(false) == 0)
            {
                return null;
            }

            if (one[0] == '\n')
            {
                return line.ToString().TrimEnd('\r');
            }

            line.Append((char)one[0]);
        }
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stopping.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stopping.Token).ConfigureAwait(false);
                _clients.Enqueue(client);

                // A responder may block (a test holding a reply back); run inline, it would stop the next accept.
                _ = Task.Run(() => ServeAsync(client));
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        var token = _stopping.Token;
        try
        {
            var stream = client.GetStream();
            while (await ReadRequestAsync(stream, token).ConfigureAwait(false) is { } request)
            {
                lock (_requests)
                {
                    _requests.Add(request);
                }

                var reply = await AnswerAsync(request).ConfigureAwait(false);
                if (reply.Bytes is null)
                {
                    if (reply.CloseAtOnce)
                    {
                        client.Close();
                    }

                    return;
                }

                await stream.WriteAsync(reply.Bytes, token).ConfigureAwait(false);
                if (reply.CloseAtOnce)
                {
                    client.Close();
                    return;
                }

                if (reply.StallAfter)
                {
                    return;
                }
            }
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    // A responder may block (a test holding a reply back): it runs on a thread of its own, so that a held reply never
    // takes a worker of the shared pool, which every other test's network work in the process is waiting for.
    private Task<LoopbackReply> AnswerAsync(LoopbackRequest request)
    {
        var answered = new TaskCompletionSource<LoopbackReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try
            {
                answered.SetResult(_responder(request));
            }
            catch (Exception exception)
            {
                answered.SetException(exception);
            }
        })
        { IsBackground = true, Name = "loopback responder" }.Start();
        return answered.Task;
    }

    private async Task<LoopbackRequest?> ReadRequestAsync(Stream stream, CancellationToken token)
    {
        var requestLine = await ReadLineAsync(stream, token).ConfigureAwait(false);
        if (string.IsNullOrEmpty(requestLine))
        {
            return null;
        }

        var headers = new List<KeyValuePair<string, string>>();
        while (await ReadLineAsync(stream, token).ConfigureAwait(false) is { Length: > 0 } line)
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            headers.Add(new(line[..colon], line[(colon + 1)..].Trim()));
        }

        var length = headers.Where(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)).Select(h => int.Parse(h.Value, System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, token).ConfigureAwait(false);
        return new LoopbackRequest(requestLine, headers, body);
    }
}
