using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Turns won monster battles into notices: each ended monster battle with a result queues a power change
/// (at once), a load experience gain (3 s later) and a mail notice (5 s after that); the next sequence starts
/// in the frame after the last one's 5 s pause has passed. One step runs per frame, on the first sequence only.
/// </summary>
public sealed class NotificationHelperBehaviour : Behaviour
{
    private const long LoadExpPerHunt = 100;
    private const string HuntSucceeded = "몬스터 사냥 성공";

    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    private Queue<NotificationInfo> NotiInfos { get; } = new();

    /// <summary>The enabled component of the current engine instance.</summary>
    public static NotificationHelperBehaviour? Instance => Slot.Peek()?.Active;

    /// <summary>How many sequences wait or play.</summary>
    public int PendingCount => NotiInfos.Count;

    /// <summary>The battles that ended since the last record publishing, each with its result (none while no result has arrived).</summary>
    public void OnBattleEnd(IEnumerable<(BattleType Type, BattleResult? Result)> ended)
    {
        foreach (var (type, result) in ended)
        {
            if (type != BattleType.Monster || result is null)
            {
                continue;
            }

            NotiInfos.Enqueue(new NotificationInfo(
                new SquadPowerChangeInfo { Value = result.Record.MyLostPower, Hex = result.Record.OccurHex },
                new LoadExpChangeInfo { GainLoadExp = LoadExpPerHunt },
                new MailToastInfo { Info = HuntSucceeded }));
        }
    }

    protected override void OnEnable()
    {
        var holder = Slot.Of(SceneObject.Instance);
        if (holder.Active is { } other && other != this)
        {
            other.SceneObject.Destroy();
        }

        holder.Active = this;
    }

    protected override void OnDisable()
    {
        var holder = Slot.Of(SceneObject.Instance);
        if (holder.Active == this)
        {
            holder.Active = null;
        }
    }

    protected override void Update()
    {
        if (!NotiInfos.TryPeek(out var info))
        {
            return;
        }

        var now = EngineTime.Time;
        var hub = NotificationHelper.Instance;
        switch (info.State)
        {
            case 0:
                Advance(info, now, 3f);
                hub.SetSquadPowerChangeInfo(info.SquadPowerChangeInfo);
                break;
            case 1 when now >= info.NextStateTime:
                Advance(info, now, 5f);
                hub.SetLoadExpChangeInfo(info.LoadExpChangeInfo);
                break;
            case 2 when now >= info.NextStateTime:
                Advance(info, now, 5f);
                hub.SetMailToastInfo(info.MailToastInfo);
                break;
            case 3 when now >= info.NextStateTime:
                NotiInfos.Dequeue();
                break;
        }
    }

    private static void Advance(NotificationInfo info, float now, float pause)
    {
        info.State++;
        info.NextStateTime = now + pause;
    }

    private sealed class Holder
    {
        public NotificationHelperBehaviour? Active { get; set; }
    }
}
