using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Uses a buff skill; nothing is checked beyond the skill itself.</summary>
public sealed class LordSkillAttachBuff : LordSkillCommand
{
    protected override string? UnusableKey => null;

    protected override Packet Request(long skillInstanceId) => new LordSkillBuffUse { LordSkillInstanceId = skillInstanceId };
}
