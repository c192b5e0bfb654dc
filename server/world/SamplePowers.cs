using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// Each player's power as the server counts it: the sample's figures to begin with, then every building level, research
/// level and trained troop adds the power its row gives, each change told with its history entry. To read and change
/// under the world's lock.
/// </summary>
internal sealed class SamplePowers
{
    private readonly Dictionary<long, PowerDataRecord> _powers = [];

    /// <summary>The player's power as it now stands (a copy).</summary>
    public PowerDataRecord Of(long userInstanceId) => Copy(Held(userInstanceId));

    /// <summary>Adds <paramref name="gain"/> to one part of the player's power and the total, noting the record and its history entry.</summary>
    public void Add(AnswerContext context, SamplePlayer owner, PowerPart part, long gain)
    {
        if (gain == 0)
        {
            return;
        }

        var power = Held(owner.UserId);
        var history = new PowerHistoryDataRecord { InstanceId = context.World.NextInstanceId(), UserInstanceId = owner.UserId, Type = PowerHistoryType.Whatever };
        switch (part)
        {
            case PowerPart.Building:
                power.BuildingPower += gain;
                history.BuildingPower = gain;
                break;
            case PowerPart.ResearchSkill:
                power.ResearchSkillPower += gain;
                history.ResearchSkillPower = gain;
                break;
            default:
                power.TroopPower += gain;
                history.TroopPower = gain;
                break;
        }

        power.TotalPower += gain;
        context.Changed(owner, Copy(power), owner.UserId);
        context.Changed(owner, history, history.InstanceId);
    }

    private PowerDataRecord Held(long userInstanceId)
    {
        if (!_powers.TryGetValue(userInstanceId, out var power))
        {
            power = SampleLordRecords.Power(userInstanceId);
            _powers.Add(userInstanceId, power);
        }

        return power;
    }

    private static PowerDataRecord Copy(PowerDataRecord power) => new()
    {
        UserInstanceId = power.UserInstanceId,
        TotalPower = power.TotalPower,
        LordPower = power.LordPower,
        LordGearPower = power.LordGearPower,
        GemPower = power.GemPower,
        GuardianPower = power.GuardianPower,
        HeroesPower = power.HeroesPower,
        TroopPower = power.TroopPower,
        DivisionPower = power.DivisionPower,
        BuildingPower = power.BuildingPower,
        ResearchSkillPower = power.ResearchSkillPower,
    };
}
