namespace Varnis.Client;

/// <summary>The size of a selection ring: one tile, or a two-by-two block.</summary>
public enum SelectSizeType
{
    Small = 0,
    Medium = 1,
}
