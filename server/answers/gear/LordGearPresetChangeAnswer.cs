using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Wearing the gear of another open preset slot: the pieces put on and taken off, and the lord with its new slot.</summary>
internal sealed class LordGearPresetChangeAnswer : Answer<LordGearPresetChange>
{
    protected override Packet Reply(LordGearPresetChange request, AnswerContext context)
    {
        var gear = context.Player.GearState;
        if (!LordGearPresetRules.CanSwitch(request.LordGearPresetIndex, gear.OpenPresetCount, gear.ActivePreset))
        {
            return AnswerContext.Refusal(request.LordGearPresetIndex == gear.ActivePreset ? RefusalCodes.AlreadyDoing : RefusalCodes.PresetClosed);
        }

        foreach (var piece in gear.SwitchTo(request.LordGearPresetIndex))
        {
            context.Changed(piece, piece.InstanceId);
        }
        context.Changed(context.Player.Lord(), context.Player.LordId);
        return context.ChangedRecords();
    }
}
