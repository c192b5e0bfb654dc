/*
 * Turns a channel's events into text lines in the order they are raised, so tests can compare a
 * whole exchange; only what happens after construction is recorded.
 */
using Varnis.Client;

namespace Varnis.Integration.Tests.Support;

/// <summary>A client's channel events as lines ("sending 1 Login", "received 1 LoginReply", "timeout Ping"...).</summary>
public sealed class ChannelJournal
{
    private readonly List<string> _lines = [];

    public ChannelJournal(NetworkSystem channel)
    {
        channel.OnSending += (id, packet) => _lines.Add($"sending {id} {packet.Name}");
        channel.OnReceived += (id, reply) => _lines.Add($"received {id} {reply.Name}");
        channel.OnError += (packet, code, message) => _lines.Add($"error {packet.Name} {code} {message}");
        channel.OnTimeout += packet => _lines.Add($"timeout {packet.Name}");
        channel.OnHostLost += address => _lines.Add($"hostlost {address}");
        channel.OnMaintenance += _ => _lines.Add("maintenance");
    }

    /// <summary>
    /// Hands out the live list, not a copy: a caller sees later lines appear in it.
    /// </summary>
    public IReadOnlyList<string> Lines => _lines;

    public int Count => _lines.Count;
}
