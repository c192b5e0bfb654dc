using Core;

namespace Varnis.Client;

/// <summary>How many troops a march from the castle may take: the hall row keyed by the castle's level; none without a row.</summary>
public sealed class CastleTroopCenter(Castle owner, IReporter? reporter)
{
    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(CastleTroopCenter)), reporter);

    public long MarchLimit
    {
        get
        {
            if (DataManager.Required.DataCaches.Hall.Find(owner.Record.Level) is { } row)
            {
                return row.SquadTroopLimit;
            }

            _logger.WriteWarningLine("NOT EXIST : HallData KEY {0}", owner.Record.Level);
            return 0;
        }
    }
}
