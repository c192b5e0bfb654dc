using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>The buffs on a player's lord and castle, one running per timer group; to read and change under the world's lock.</summary>
internal sealed class SampleBuffs : IPlayerPart
{
    private readonly List<(BuffDataRecord Buff, long TimerGroup)> _buffs = [];

    /// <summary>The buffs still running at <paramref name="now"/>, as copies.</summary>
    public BuffDataRecord[] Running(DateTime now) => [.. _buffs.Where(b => b.Buff.EndTime > now).Select(static b => Copy(b.Buff))];

    public void Write(MyGameDataReply reply, AnswerContext context) => reply.BuffDataRecords = Running(context.UtcNow);

    /// <summary>Ends the running buff of the group at <paramref name="now"/>; returns its record then, or none when none ran.</summary>
    public BuffDataRecord? End(long timerGroup, DateTime now)
    {
        var index = _buffs.FindIndex(b => b.TimerGroup == timerGroup && b.Buff.EndTime > now);
        if (index < 0)
        {
            return null;
        }
        _buffs[index].Buff.EndTime = now;
        return Copy(_buffs[index].Buff);
    }

    public BuffDataRecord Add(BuffDataRecord buff, long timerGroup)
    {
        _buffs.Add((Copy(buff), timerGroup));
        return Copy(buff);
    }

    // What leaves for the client is a copy, so that ending a buff never alters a reply on its way.
    private static BuffDataRecord Copy(BuffDataRecord buff) => new()
    {
        AttachTargetInstanceId = buff.AttachTargetInstanceId,
        BeginTime = buff.BeginTime,
        DataKey = buff.DataKey,
        EndTime = buff.EndTime,
        InstanceId = buff.InstanceId,
    };
}
