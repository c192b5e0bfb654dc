namespace Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>Nine-sliced: the borders keep their size.</summary>
    Sliced,

    Tiled,

    /// <summary>Only a part given by <see cref="Image.FillAmount"/> is drawn.</summary>
    Filled,
}
