namespace Varnis.Client;

/// <summary>The level of a resource field.</summary>
public sealed class MovableResourceLevelUpCenter(MovableResource owner)
{
    public int Level => owner.Record.Level;
}
