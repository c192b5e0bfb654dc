/*
 * Supplies the hero name, hero image and background image for a gacha type text.
 */
namespace Varnis.Data;

public sealed class GachaImageData : BaseData
{
    public string? BGImage { get; set; }
    public string? HeroImage { get; set; }
    public string? HeroName { get; set; }
    public string? Type { get; set; }
}
