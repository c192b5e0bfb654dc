using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The build of a healing ward; its remaining time is the worker's, whatever the job. It also notes when a build of
/// a ward in its slot was accepted by the server, started over time or finished at once; a refused request changes
/// nothing, so a ward is never marked started by a build the server did not carry out.
/// </summary>
public sealed class MovableHealingWardBuildCenter : MovableBuildingBuildCenter
{
    private readonly IMovableBuilding _owner;
    private readonly NetworkSystem _network;

    public MovableHealingWardBuildCenter(IMovableBuilding owner)
        : base(owner, "movableHealingWard", remainsOnlyWhileBuilding: false)
    {
        _owner = owner;
        _network = NetworkSystem.Required;
        _network.OnReceived += OnReplied;
    }

    public bool IsStartedBuild { get; private set; }

    public bool IsBuiltComplete { get; private set; }

    /// <summary>Stops watching replies once the ward is no longer the client's: the channel outlives it.</summary>
    internal void Release() => _network.OnReceived -= OnReplied;

    /// <summary>Watches the replies of the request channel; called for every reply with the request that caused it.</summary>
    internal void OnReplied(long requestId, ReplyPacket reply)
    {
        if (reply.IsFailed)
        {
            return;
        }

        var slot = _owner.MovableRecord.MovableBuildingSlotDataKey;
        switch (reply.RequestPacket)
        {
            case MovableHealingWardBuild build when build.MovableBuildingSlotDataKey == slot:
                IsStartedBuild = true;
                break;
            case MovableHealingWardBuildImmediately immediate when immediate.MovableBuildingSlotDataKey == slot:
                IsBuiltComplete = true;
                break;
        }
    }
}
