using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The battles standing on the map now, each as the client was last told of it: held from its announcement until it
/// ends, so that a verification can tell a battle still being fought from one that is over.
/// </summary>
internal sealed class OpenBattles
{
    private readonly Dictionary<long, BattleDataRecord> _open = [];

    public int Count => _open.Count;

    /// <summary>The battle as it stands, or null when it is over or was never fought.</summary>
    public BattleDataRecord? Find(long instanceId) => _open.GetValueOrDefault(instanceId);

    /// <summary>Holds the battle as it stands now; a battle marked deleted is over and is let go of.</summary>
    public void Note(BattleDataRecord battle)
    {
        if (battle.Deleted)
        {
            _open.Remove(battle.InstanceId);
        }
        else
        {
            _open[battle.InstanceId] = battle;
        }
    }
}
