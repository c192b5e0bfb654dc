namespace Varnis.Shared;

/// <summary>A gear piece was enhanced.</summary>
public sealed class ChatContentLordGearEnhancing
{
    public int EnhancedLevel { get; set; }
    public long LordGearDataKey { get; set; }
}
