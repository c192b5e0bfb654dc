using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Opening a locked slot group once the player's own buildings meet its row: a fixed building at its level and, where
/// the row names one, a movable building of that kind at its level.
/// </summary>
internal sealed class MovableBuildingSlotGroupOpenByBuildingAnswer : Answer<MovableBuildingSlotGroupOpenByBuilding>
{
    protected override Packet Reply(MovableBuildingSlotGroupOpenByBuilding request, AnswerContext context)
    {
        if (SlotGroupOpening.Check(context, request.MovableBuildingSlotGroupDataKey, static g => g.IsLockedGroup, out var group) is { } refused)
        {
            return refused;
        }
        var construction = context.Player.Construction;
        var buildingMet = group.RequiredBuildingLevel <= 0 || construction.LevelOf(group.RequiredBuildingLevelType) >= group.RequiredBuildingLevel;
        var movableMet = group.RequiredMovableBuildingLevel <= 0
            || construction.Movables.Any(m => m.Kind == group.RequiredMovableBuildingLevelType && m.Level >= group.RequiredMovableBuildingLevel);
        return buildingMet && movableMet
            ? SlotGroupOpening.Open(context, group.Key)
            : AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
    }
}
