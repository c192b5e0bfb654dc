using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The developer's mark on a shown tile's object: the tile is under the developer overlay. It draws nothing; it only
/// notes its tile and whether the overlay is attached.
/// </summary>
public sealed class TileDebugBehaviour : Behaviour
{
    public Tile? Tile { get; private set; }

    public bool Selected { get; private set; }

    public bool OverlayAttached { get; private set; }

    public void Initialize(Tile tile, IReporter? reporter)
    {
        Tile = tile;
        Selected = ReferenceEquals(KingdomObjectSelectionHelper.LastSelectedTile, tile);
        new Logging(SceneObject.Name, reporter).WriteDebugLine("under the developer overlay: {0}", tile.Hex);
    }

    public void Release()
    {
        DetachOverlay();
        Tile = null;
        Selected = false;
    }

    public void AttachOverlay() => OverlayAttached = true;

    public void DetachOverlay() => OverlayAttached = false;
}
