namespace Varnis.Shared;

/// <summary>A hero was obtained.</summary>
public sealed class ChatContentHeroSummon
{
    public long DataKey { get; set; }
}
