using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Follows one chat request that its command no longer waits for: a refusal still tells the player, when it
/// arrives, that the request failed. It stops following at the reply, a time-out, an error or a lost host.
/// </summary>
internal sealed class ChatRefusalNotice
{
    private readonly NetworkSystem _network;
    private readonly Packet _request;

    private ChatRefusalNotice(NetworkSystem network, Packet request)
    {
        _network = network;
        _request = request;
        network.OnReceived += OnReceived;
        network.OnTimeout += OnTimeout;
        network.OnError += OnError;
        network.OnHostLost += OnHostLost;
    }

    public static void Follow(Packet request)
    {
        _ = new ChatRefusalNotice(NetworkSystem.Required, request);
    }

    private void OnReceived(long id, ReplyPacket reply)
    {
        if (!ReferenceEquals(reply.RequestPacket, _request))
        {
            return;
        }

        Stop();
        if (reply.IsFailed)
        {
            ClientWindows.Current.ShowMessage("$str_msg_error_request_failed");
        }
    }

    private void OnTimeout(Packet packet)
    {
        if (ReferenceEquals(packet, _request))
        {
            Stop();
        }
    }

    private void OnError(Packet packet, long code, string message) => OnTimeout(packet);

    private void OnHostLost(Uri address) => Stop();

    private void Stop()
    {
        _network.OnReceived -= OnReceived;
        _network.OnTimeout -= OnTimeout;
        _network.OnError -= OnError;
        _network.OnHostLost -= OnHostLost;
    }
}
