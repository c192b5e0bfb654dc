using Engine.Graphics;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Colours of item rarities, a fixed palette picked by index, and colours from byte components and HTML texts.</summary>
public static class ColorHelper
{
    private static readonly Color[] Palette =
    [
        Color.FromBytes(220, 20, 60),
        Color.FromBytes(0, 0, 205),
        Color.FromBytes(189, 183, 107),
        Color.FromBytes(0, 100, 0),
        Color.FromBytes(255, 192, 203),
        Color.FromBytes(255, 20, 147),
        Color.FromBytes(255, 127, 80),
        Color.FromBytes(255, 215, 0),
        Color.FromBytes(205, 92, 92),
        Color.FromBytes(233, 150, 122),
        Color.FromBytes(102, 51, 153),
        Color.FromBytes(123, 104, 238),
        Color.FromBytes(0, 139, 139),
        Color.FromBytes(139, 0, 0),
        Color.FromBytes(238, 130, 238),
        Color.FromBytes(222, 184, 135),
        Color.FromBytes(192, 192, 192),
        Color.FromBytes(255, 248, 220),
        Color.FromBytes(135, 206, 235),
        Color.FromBytes(255, 165, 0),
    ];

    /// <summary>A palette colour by the index's remainder after 20; a negative remainder gives white.</summary>
    public static Color GetByIndex(int index)
    {
        var remainder = index % Palette.Length;
        return remainder < 0 ? Color.White : Palette[remainder];
    }

    /// <summary>Components from 0 to 255, alpha in percent.</summary>
    public static Color RgbaToColor(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 100f);

    /// <summary>The colour code of a rarity's title; the empty text for a value outside the rarities.</summary>
    public static string GetColorCode(RarityType rarityType) => rarityType switch
    {
        RarityType.Common => "shop_item_rarity_title_common",
        RarityType.Uncommon => "shop_item_rarity_title_uncommon",
        RarityType.Rare => "shop_item_rarity_title_rare",
        RarityType.Unique => "shop_item_rarity_title_unique",
        RarityType.Legendary => "shop_item_rarity_title_legendary",
        RarityType.Mythic => "shop_item_rarity_title_mythic",
        RarityType.Absolute => "shop_item_rarity_title_absolute",
        _ => string.Empty,
    };

    /// <summary>The table's colour text of a rarity's title code, as written there; "#FFFFFF" without a row.</summary>
    public static string GetWebColorCode(RarityType rarityType)
    {
        var code = GetColorCode(rarityType);
        var row = DataManager.Required.DataCaches.Color.Values.FirstOrDefault(data => string.Equals(data.ColorCode ?? string.Empty, code, StringComparison.Ordinal));
        return row?.ColorHexadecimal ?? "#FFFFFF";
    }

    public static Color GetTitleColor(RarityType rarityType) => ColorParsing(GetColorCode(rarityType));

    /// <summary>White for no code, else the colour table's colour of the code.</summary>
    public static Color ColorParsing(string? colorCode) => string.IsNullOrEmpty(colorCode) ? Color.White : ColorTable.Color(colorCode);

    /// <summary>The colour of an HTML colour text, without the colour table; an unreadable text gives a clear black.</summary>
    public static Color WebColorToColor(string? colorCode) => Color.TryParseHtml(colorCode, out var color) ? color : default;

    public static Color WebColorToColor(string? colorCode, float a) => WebColorToColor(colorCode).WithAlpha(a);
}
