using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What the rally marches on. The record's target id names the target player for a castle rally, the stronghold or
/// the alliance building otherwise; each lookup reads it as its own kind.
/// </summary>
public sealed class RallyTargetCenter(Rally owner, IReporter? reporter)
{
    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(RallyTargetCenter)), reporter);

    private static Managers? Managers => GameManager.Required.Managers;

    public User? TargetUser => Managers?.UserManager.FindByInstanceId(owner.Record.TargetInstanceId);

    public Castle? TargetCastle => TargetUser?.CastleCenter.Active;

    public Stronghold? TargetStronghold => Managers?.StrongholdManager.FindByInstanceId(owner.Record.TargetInstanceId);

    public AllianceBuilding? TargetAllianceBuilding => Managers?.AllianceBuildingManager.FindByInstanceId(owner.Record.TargetInstanceId);

    public Tile? TargetTile => Managers?.TileManager.FindByHex(owner.Record.TargetHex);

    /// <summary>The target of the rally's kind is held locally.</summary>
    public bool ValidTarget
    {
        get
        {
            switch (owner.Record.Type)
            {
                case RallyType.StrongholdAttack:
                    return TargetStronghold is not null;
                case RallyType.UserAttack:
                    return TargetUser is not null;
                case RallyType.AllianceBuildingAttack:
                    return TargetAllianceBuilding is not null;
                default:
                    _logger.WriteDebugLine("Invalid RallyType : {0}", owner.Record.Type);
                    return false;
            }
        }
    }
}
