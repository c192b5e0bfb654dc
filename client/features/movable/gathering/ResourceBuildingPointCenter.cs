namespace Varnis.Client;

/// <summary>The local player's balance of the resource a field produces.</summary>
public sealed class ResourceBuildingPointCenter(ResourceBuilding owner)
{
    public ResourceBuilding Owner => owner;

    /// <summary>The local player's point whose row names the field's resource, or none.</summary>
    public Point? Active
    {
        get
        {
            var resource = owner.ResourceType.ToString();
            return My.Points.FirstOrDefault(point => point.Data?.SubType == resource);
        }
    }
}
