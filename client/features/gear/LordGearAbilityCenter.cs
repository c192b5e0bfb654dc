namespace Varnis.Client;

/// <summary>The gear piece's own abilities.</summary>
public sealed class LordGearAbilityCenter(LordGear owner)
{
    /// <summary>The ability row keys of the piece; none without a table row.</summary>
    public long[] AbilityKeys => owner.Data?.OptionKeys ?? [];
}
