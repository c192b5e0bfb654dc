using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Raising an owned piece one level, the materials held short bought for gold.</summary>
internal sealed class LordGearEnhanceImmediatelyAnswer : GearEnhanceAnswer<LordGearEnhanceImmediately>
{
    protected override bool BuysShortfall => true;

    protected override long GearId(LordGearEnhanceImmediately request) => request.LordGearInstanceId;
}
