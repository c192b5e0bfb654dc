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

    // A connection sends the same header names and mostly the same values request after request: each distinct text
    // is made once, up to this many (a value that changes every time, as a length, is then made as it comes).
    private const int MaxKeptTexts = 256;
    private const int MaxStackChars = 512;

    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    private readonly ConcurrentQueue<IReadOnlyList<RecordedHeader>> _heads = new();
    private byte[] _line = new byte[256];
    private int _lineLength;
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
            var rest = data[i..];
            var end = rest.IndexOf((byte)'\n');
            Append(end < 0 ? rest : rest[..end]);
            if (end < 0)
            {
                return;
            }

            i += end + 1;
            var count = _lineLength > 0 && _line[_lineLength - 1] == (byte)'\r' ? _lineLength - 1 : _lineLength;
            _lineLength = 0;
            OnLine(_line.AsSpan(0, count));
        }
    }

    // A line longer than the limit keeps only its first bytes.
    private void Append(ReadOnlySpan<byte> piece)
    {
        var take = Math.Min(piece.Length, MaxLineBytes - _lineLength);
        if (_lineLength + take > _line.Length)
        {
            Array.Resize(ref _line, Math.Min(MaxLineBytes, Math.Max(_line.Length * 2, _lineLength + take)));
        }

        piece[..take].CopyTo(_line.AsSpan(_lineLength));
        _lineLength += take;
    }

    // A header's name or value as text, trimmed of what string.Trim removes: Latin-1 gives each byte the character
    // of the same code.
    private string Trimmed(ReadOnlySpan<byte> text)
    {
        var start = 0;
        while (start < text.Length && char.IsWhiteSpace((char)text[start]))
        {
            start++;
        }

        var end = text.Length;
        while (end > start && char.IsWhiteSpace((char)text[end - 1]))
        {
            end--;
        }

        return Kept(text[start..end]);
    }

    private string Kept(ReadOnlySpan<byte> latin1)
    {
        Span<char> chars = latin1.Length <= MaxStackChars ? stackalloc char[latin1.Length] : new char[latin1.Length];
        Encoding.Latin1.GetChars(latin1, chars);
        if (_texts.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(chars, out var kept))
        {
            return kept;
        }

        var made = new string(chars);
        if (_texts.Count < MaxKeptTexts)
        {
            _texts.Add(made, made);
        }

        return made;
    }

    private void OnLine(ReadOnlySpan<byte> line)
    {
        switch (_state)
        {
            case State.RequestLine when line.Length > 0:
                // Each head is kept by the journal, so it gets its own list, sized as the last one was.
                _headers = new List<RecordedHeader>(_headers.Count);
                _state = State.HeaderLine;
                break;
            case State.HeaderLine when line.Length == 0:
                OnHeadEnd();
                break;
            case State.HeaderLine:
                var colon = line.IndexOf((byte)':');
                if (colon > 0)
                {
                    _headers.Add(new RecordedHeader(Trimmed(line[..colon]), Trimmed(line[(colon + 1)..])));
                }
                break;
            case State.ChunkSize:
                var digits = Encoding.Latin1.GetString(line).Split(';')[0].Trim();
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

    private string? Value(string name)
    {
        foreach (var header in _headers)
        {
            if (string.Equals(header.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return header.Value;
            }
        }

        return null;
    }
}
