namespace Varnis.Client.Buildings.DemandedInterfaces;

/// <summary>The per-kind component of a city building object: it names the building the object shows.</summary>
public interface IDemandedBuilding
{
    /// <summary>The local player's building of the component's kind; none while the player does not hold it.</summary>
    Building? DemandedBuilding { get; }
}
