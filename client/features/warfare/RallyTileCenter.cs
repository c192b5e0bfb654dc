namespace Varnis.Client;

/// <summary>The tile the rally marches on, or none while the client does not hold it.</summary>
public sealed class RallyTileCenter(Rally owner)
{
    public Tile? Active => owner.TargetCenter.TargetTile;
}
