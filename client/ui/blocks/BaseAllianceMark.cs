/*
 * Fills an alliance's mark from its InfoCenter, sending pictures through the image loader and
 * writing colours straight to the images found by name.
 */
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.UI.Components;

/// <summary>An alliance's mark: the banner with its two pattern layers and the emblem, each picture tinted by its colour code.</summary>
public sealed class BaseAllianceMark : BaseBlock
{
    /// <summary>
    /// These must equal the template's object names exactly; a mismatch finds no image and is
    /// passed over without an error.
    /// </summary>
    public const string Banner = "sys_banner_image";
    public const string Emblem = "sys_emblem";
    public const string Pattern1 = "sys_banner_pattern01";
    public const string Pattern2 = "sys_banner_pattern02";

    public void Set(AllianceMark mark)
    {
        ArgumentNullException.ThrowIfNull(mark);
        var information = mark.InfoCenter;
        SetImage(Banner, information.BannerSpritePath);
        SetImage(Emblem, information.EmblemSpritePath);
        Tint(Banner, ColorTable.Color(information.BannerColorCode));
        // One colour code serves both pattern layers, and their sprites are left as they are.
        var pattern = ColorTable.Color(information.BannerPatternColorCode);
        Tint(Pattern1, pattern);
        Tint(Pattern2, pattern);
        Tint(Emblem, ColorTable.Color(information.EmblemColorCode));
    }

    /// <summary>
    /// Replaces the whole colour, alpha included.
    /// </summary>
    private void Tint(string name, Color color)
    {
        foreach (var image in FindAll<Image>(name))
        {
            image.Color = color;
        }
    }
}
