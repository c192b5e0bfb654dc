using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Varnis.StandInServer;

/// <summary>
/// Follows the bytes a client sends on one HTTP/1.1 connection and keeps the header lines of each
/// request in wire order. Bodies are skipped by their length or their chunks; after an upgrade
/// (the hub's WebSocket) the rest of the connection is not HTTP and is no longer followed.
/// </summary>
internal sealed class RawHeadParser
{
    private const int MaxLineBytes = 16 * 1024;

    private readonly ConcurrentQueue<IReadOnlyList<RecordedHeader>> _heads = new();
    private readonly List<byte> _line = [];
    private List<RecordedHeader> _headers = [];
    private State _state = State.RequestLine;
    private long _remaining;

    private enum State
    {
        RequestLine,
        HeaderLine,
        Body,
        ChunkSize,
        ChunkData,
        ChunkEnd,
        Trailer,
        Opaque,
    }

    /// <summary>The header lines of the oldest request not yet taken, or null.</summary>
    public IReadOnlyList<RecordedHeader>? TakeHead() => _heads.TryDequeue(out var head) ? head : null;

    public void Feed(ReadOnlySpan<byte> data)
    {
        var i = 0;
        while (i < data.Length && _state != State.Opaque)
        {
            if (_state is State.Body or State.ChunkData)
            {
                var take = (int)Math.Min(_remaining, data.Length - i);
                i += take;
                _remaining -= take;
                if (_remaining == 0)
                {
                    _state = _state == State.Body ? State.RequestLine : State.ChunkEnd;
                }
                continue;
            }
            var b = data[i++];
            if (b == (byte)'\n')
            {
                var count = _line.Count > 0 && _line[^1] == (byte)'\r' ? _line.Count - 1 : _line.Count;
                var line = Encoding.Latin1.GetString([.. _line[..count]]);
                _line.Clear();
                OnLine(line);
            }
            else if (_line.Count < MaxLineBytes)
            {
                _line.Add(b);
            }
        }
    }

    private void OnLine(string line)
    {
        switch (_state)
        {
            case State.RequestLine when line.Length > 0:
                _headers = [];
                _state = State.HeaderLine;
                break;
            case State.HeaderLine when line.Length == 0:
                OnHeadEnd();
                break;
            case State.HeaderLine:
                var colon = line.IndexOf(':', StringComparison.Ordinal);
                if (colon > 0)
                {
                    _headers.Add(new RecordedHeader(line[..colon].Trim(), line[(colon + 1)..].Trim()));
                }
                break;
            case State.ChunkSize:
                var digits = line.Split(';')[0].Trim();
                if (!long.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var size) || size < 0)
                {
                    _state = State.Opaque;
                }
                else if (size == 0)
                {
                    _state = State.Trailer;
                }
                else
                {
                    _remaining = size;
                    _state = State.ChunkData;
                }
                break;
            case State.ChunkEnd:
                _state = State.ChunkSize;
                break;
            case State.Trailer when line.Length == 0:
                _state = State.RequestLine;
                break;
        }
    }

    private void OnHeadEnd()
    {
        _heads.Enqueue(_headers);
        if (Value("Upgrade") is not null)
        {
            _state = State.Opaque;
        }
        else if (Value("Transfer-Encoding")?.Contains("chunked", StringComparison.OrdinalIgnoreCase) == true)
        {
            _state = State.ChunkSize;
        }
        else if (Value("Content-Length") is { } text)
        {
            if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var length))
            {
                _state = State.Opaque;
                return;
            }
            _remaining = length;
            _state = length > 0 ? State.Body : State.RequestLine;
        }
        else
        {
            _state = State.RequestLine;
        }
    }

    private string? Value(string name) =>
        _headers.Where(h => string.Equals(h.Name, name, StringComparison.OrdinalIgnoreCase)).Select(h => h.Value).FirstOrDefault();
}
