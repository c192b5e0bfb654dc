namespace Varnis.IconSheet;

/// <summary>What a picture has behind its icon.</summary>
public enum IconBackground
{
    /// <summary>Nothing: the icon on a transparent picture, for a slot that draws its own back.</summary>
    None,

    /// <summary>A rounded tile of the background colour.</summary>
    Tile,

    /// <summary>A rounded ring of the background colour around a transparent middle, for frames laid over another picture.</summary>
    Ring,

    /// <summary>A round disc of the background colour, for round portraits.</summary>
    Circle,

    /// <summary>
    /// A card for portraits and large panels: a tile of the background colour lit from above, with a light frame
    /// inside its edge and the icon as a dark silhouette standing on its lower edge.
    /// </summary>
    Card,
}
