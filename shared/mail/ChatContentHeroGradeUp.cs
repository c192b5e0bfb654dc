namespace Varnis.Shared;

/// <summary>A hero reached a star grade.</summary>
public sealed class ChatContentHeroGradeUp
{
    public long DataKey { get; set; }
    public int StarClass { get; set; }
}
