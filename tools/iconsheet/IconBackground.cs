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

    /// <summary>
    /// A card for a banner or a list row a title is written across: the card's tile and frame, with a smaller icon at
    /// its right end, so that the rest of the card, where the title stands, shows no mark through the letters.
    /// </summary>
    Banner,
}
