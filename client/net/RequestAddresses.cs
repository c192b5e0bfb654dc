using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Each request name's address against the game server's base address, made once per base address rather than once
/// per request. A new base address (another reference) starts the table afresh.
/// </summary>
internal sealed class RequestAddresses
{
    private readonly Dictionary<string, Uri> _byName = new(StringComparer.Ordinal);
    private Uri? _base;

    public Uri Of(Uri baseAddress, Packet packet)
    {
        if (!ReferenceEquals(baseAddress, _base))
        {
            _byName.Clear();
            _base = baseAddress;
        }

        if (!_byName.TryGetValue(packet.Name, out var address))
        {
            address = PacketSenderBehaviour.RequestAddress(baseAddress, packet);
            _byName.Add(packet.Name, address);
        }

        return address;
    }
}
