/*
 * Fills the data tables with a few mark colours and holds the matching Color values for tests to
 * compare. A mark row carries only a ColorCode, and the colour table turns that code into a
 * hexadecimal value, so the code strings must agree in both.
 */
using Engine.Graphics;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Sites;

/// <summary>Mark colour rows for flag tests: banner colours 1 red and 2 blue, emblem colour 2 gold.</summary>
internal static class MarkColours
{
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    /// <summary>
    /// Green is 0.8 because CC in "#FFCC00" is 204 of 255.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.8f, 0f);

    /// <summary>
    /// Needs DataManager.Instance to exist, so call it once the test's host is running.
    /// </summary>
    public static void Put()
    {
        var tables = DataManager.Instance!.DataCaches;
        Import(tables.AllianceMarkBannerColor,
            Row<AllianceMarkBannerColorData>(("Key", 1), ("ColorCode", "flag_red")),
            Row<AllianceMarkBannerColorData>(("Key", 2), ("ColorCode", "flag_blue")));
        Import(tables.AllianceMarkEmblemColor, Row<AllianceMarkEmblemColorData>(("Key", 2), ("ColorCode", "flag_gold")));
        Import(tables.Color,
            Row<ColorData>(("Key", 901), ("ColorCode", "flag_red"), ("ColorHexadecimal", "#FF0000")),
            Row<ColorData>(("Key", 902), ("ColorCode", "flag_blue"), ("ColorHexadecimal", "#0000FF")),
            Row<ColorData>(("Key", 903), ("ColorCode", "flag_gold"), ("ColorHexadecimal", "#FFCC00")));
    }
}
