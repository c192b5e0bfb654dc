namespace Varnis.Client;

/// <summary>The local player's resource points, from the player's point center; none without the player or the point.</summary>
public sealed class MyResources
{
    internal MyResources()
    {
    }

    public Point? Gold => My.User?.PointCenter.Gold;

    public Point? Food => My.User?.PointCenter.Food;

    public Point? Wood => My.User?.PointCenter.Wood;

    public Point? Iron => My.User?.PointCenter.Iron;

    public Point? Stone => My.User?.PointCenter.Stone;
}
