using System.Buffers;

namespace Varnis.Client;

/// <summary>Bytes held in a buffer of the shared pool: its first <see cref="Length"/> bytes; disposing gives the buffer back.</summary>
internal readonly struct RentedBytes(byte[] buffer, int length) : IDisposable
{
    public byte[] Buffer { get; } = buffer;

    public int Length { get; } = length;

    public ReadOnlySpan<byte> Span => Buffer.AsSpan(0, Length);

    public void Dispose() => ArrayPool<byte>.Shared.Return(Buffer);
}
