namespace Engine.UI;

/// <summary>A sprite (named by its resource path), a picture, or a plain coloured rectangle when it has neither.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The sprite's resource path; null draws a plain rectangle of the colour.</summary>
    public string? SpritePath { get; set => Restyle(ref field, value); }

    /// <summary>
    /// A picture shown in place of the sprite, tinted by the colour: a camera's render texture (its picture of this
    /// frame) or a readable texture.
    /// </summary>
    public object? Texture { get; set => Restyle(ref field, value); }

    public ImageType Type { get; set => Restyle(ref field, value); }

    public FillMethod FillMethod { get; set => Restyle(ref field, value); }

    /// <summary>Where the fill starts: 0 is the left (or bottom) edge, 1 the right (or top) one; radial fills count corners.</summary>
    public int FillOrigin { get; set => Restyle(ref field, value); }

    public bool FillClockwise { get; set => Restyle(ref field, value); } = true;

    /// <summary>The part drawn when <see cref="Type"/> is <see cref="ImageType.Filled"/>, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Restyle(ref _fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    public bool PreserveAspect { get; set => Restyle(ref field, value); }
}
