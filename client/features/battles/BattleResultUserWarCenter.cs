using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Claims fresh results of battles against players and their sites: a scouting ends after the scout's time, a site
/// battle at once, any other after the battle's time.
/// </summary>
public sealed class BattleResultUserWarCenter
{
    private readonly BattleResult _owner;

    public BattleResultUserWarCenter(BattleResult owner)
    {
        _owner = owner;
        owner.OnRecordChanged += OnRecordChanged;
    }

    public event Action<BattleResult, Hex>? OnBattleEnd;

    public event Action<BattleResult, Hex>? OnScoutEnd;

    public bool Win => _owner.Win;

    /// <summary>This center claimed the result, so its end is announced to the battles.</summary>
    public bool Claimed { get; private set; }

    private void OnRecordChanged(BattleResult result)
    {
        if (!BattleResultWarTypes.IsUserWar(result.Record.BattleType) || !result.Fresh || result.Recived)
        {
            return;
        }

        result.Recived = true;
        Claimed = true;
        if (result.Record.IsScout)
        {
            Reserver.Cancel(result);
            Reserver.Add(result, () => OnScoutEnd?.Invoke(result, result.Record.OccurHex), BattleResultWarTypes.__ScoutTime);
        }
        else if (result.Record.BattleType is BattleType.Treasure or BattleType.Outpost)
        {
            OnBattleEnd?.Invoke(result, result.Record.OccurHex);
        }
        else
        {
            Reserver.Cancel(result);
            Reserver.Add(result, () => OnBattleEnd?.Invoke(result, result.Record.OccurHex), BattleResultWarTypes.__BattleTime);
        }
    }
}
