using Engine.Objects;
using Varnis.Packets;

namespace Varnis.Client;

public partial class NetworkSystem
{
    /// <summary>One lane: a queue of requests, of which at most one is in flight.</summary>
    public sealed class Sender
    {
        private readonly NetworkSystem _owner;
        private readonly Queue<PacketEntity> _queue = new();

        // Entities of requests that ended, for the next ones: an entity is only ever read by its lane and its sender,
        // which copies what it needs before it calls back, so it is free once the lane's callback runs.
        private readonly Stack<PacketEntity> _spare = new();

        // Made once: a method group passed at each start would make five delegates per request.
        private readonly Action<Packet, long, string> _onError;
        private readonly Action<Uri> _onHostLost;
        private readonly Action<long, Packet, ReplyPacket> _onOk;
        private readonly Action<long, Packet> _onSending;
        private readonly Action<Packet> _onTimeout;
        private PacketSenderBehaviour? _inFlight;
        private PacketEntity? _inFlightEntity;

        internal Sender(NetworkSystem owner)
        {
            _owner = owner;
            _onError = OnSenderError;
            _onHostLost = OnSenderHostLost;
            _onOk = OnSenderOk;
            _onSending = OnSenderSending;
            _onTimeout = OnSenderTimeout;
        }

        /// <summary>True while no request of this lane is in flight.</summary>
        public bool Free => _inFlight is null;

        /// <summary>True while this lane's request is on its way and its outcome has not reached the main loop yet.</summary>
        public bool AwaitsTheServer => _inFlight?.AwaitsTheServer == true;

        public int QueuedCount => _queue.Count;

        /// <summary>Stamps and queues the request; it goes out in a later frame. Returns its id.</summary>
        public long Send<T>(T packet)
            where T : Packet
        {
            ArgumentNullException.ThrowIfNull(packet);
            packet.SenderToken = new PacketSenderToken
            {
                DeviceHash = Configuration.DeviceUniqueIdentifier,
                MemberId = Configuration.MemberId,
            };
            var entity = _spare.TryPop(out var spare) ? spare : new PacketEntity();
            entity.DestinationUri = UrlBuilder.GameServer;
            entity.Id = _owner.NextRequestId();
            entity.Packet = packet;
            _queue.Enqueue(entity);
            return entity.Id;
        }

        internal void TryStart()
        {
            if (_inFlight is not null || !_queue.TryDequeue(out var entity))
            {
                return;
            }

            _inFlightEntity = entity;
            entity.SentOrder = ReplyOrder.Next();
            _inFlight = PacketSenderBehaviour.CreateNew(entity, _onError, _onHostLost, _onOk, _onSending, _onTimeout);
            _inFlight.SceneObject.SetParent(_owner.SceneObject, worldPositionStays: false);
        }

        private void Ended()
        {
            _inFlight = null;
            if (_inFlightEntity is { } entity)
            {
                entity.Packet = null!;
                entity.DestinationUri = null;
                _spare.Push(entity);
                _inFlightEntity = null;
            }
        }

        private void OnSenderSending(long id, Packet request) =>
            GuardedEvent.Raise(_owner.OnSending, (id, request), static (handler, sent) => handler(sent.id, sent.request));

        private void OnSenderOk(long id, Packet request, ReplyPacket reply)
        {
            reply.RequestPacket = request;
            _owner._replies.Enqueue(new ReceivedPacket(id, reply, _inFlightEntity?.SentOrder ?? ReplyOrder.None));
            Ended();
        }

        private void OnSenderError(Packet request, long code, string message)
        {
            _owner._logger.WriteWarningLine("{0} : {1} ({2})", request.Name, message, code);
            Ended();
            GuardedEvent.Raise(_owner.OnError, handler => handler(request, code, message));
        }

        private void OnSenderTimeout(Packet request)
        {
            Ended();
            GuardedEvent.Raise(_owner.OnTimeout, handler => handler(request));
        }

        // The lane is freed like after any other failure: a sign-in tried again once the server is back must go out.
        private void OnSenderHostLost(Uri address)
        {
            Ended();
            GuardedEvent.Raise(_owner.OnHostLost, handler => handler(address));
        }
    }
}
