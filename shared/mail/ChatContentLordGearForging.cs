namespace Varnis.Shared;

/// <summary>A gear piece was forged.</summary>
public sealed class ChatContentLordGearForging
{
    public long LordGearDataKey { get; set; }
}
