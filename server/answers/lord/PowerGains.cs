/*
 * Raises one part of the lord's power and marks both the updated power record and a new history
 * entry as changed, doing nothing for a gain of 0.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The power a player's buildings and research levels add: the lord's power grows, told with its history entry.</summary>
internal static class PowerGains
{
    public static void Add(AnswerContext context, PowerPart part, long gain)
    {
        if (gain == 0)
        {
            return;
        }

        var power = context.Player.LordState.GainPower(part, gain);
        context.Changed(power, power.UserInstanceId);
        // The entry holds the gain, not the new total, in the field of its part: 500 for Building
        // gives BuildingPower 500 and 0 in the other two.
        var history = new PowerHistoryDataRecord
        {
            InstanceId = context.World.NextInstanceId(),
            UserInstanceId = power.UserInstanceId,
            Type = PowerHistoryType.Whatever,
            BuildingPower = part == PowerPart.Building ? gain : 0,
            ResearchSkillPower = part == PowerPart.ResearchSkill ? gain : 0,
            TroopPower = part == PowerPart.Troop ? gain : 0,
        };
        context.Changed(history, history.InstanceId);
    }
}
