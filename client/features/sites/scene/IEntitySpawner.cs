using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>One kind of map object whose views follow the camera: bound near the centre, released when gone.</summary>
public interface IEntitySpawner
{
    /// <summary>The farthest view layer in which the kind is shown.</summary>
    ViewLayerType ViewableLayer { get; }

    /// <summary>Gives every view back to the pool, without announcing removals.</summary>
    void Clear();

    /// <summary>Brings the views in line with the objects visible from the centre.</summary>
    void OnUpdate(Hex center);
}
