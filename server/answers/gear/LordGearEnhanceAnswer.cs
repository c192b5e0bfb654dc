using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Raising an owned piece one level with the next step's materials held.</summary>
internal sealed class LordGearEnhanceAnswer : GearEnhanceAnswer<LordGearEnhance>
{
    protected override bool BuysShortfall => false;

    protected override long GearId(LordGearEnhance request) => request.LordGearInstanceId;
}
