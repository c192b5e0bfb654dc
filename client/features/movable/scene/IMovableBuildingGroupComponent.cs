namespace Varnis.Client.Buildings;

/// <summary>The scene object of one closed slot group, as its root makes and releases it.</summary>
public interface IMovableBuildingGroupComponent<out TGroup>
{
    TGroup? Group { get; }

    /// <summary>Stops listening and destroys the group's placeholder model and the component's own object.</summary>
    void Release();
}
