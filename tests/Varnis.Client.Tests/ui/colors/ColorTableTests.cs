/*
 * Checks how colour codes become colours: through the colour table with ColorTable and ColorCode,
 * and by index, rarity or web text with ColorHelper and UiHelper. The lookups are static and read
 * the tables of the running DataManager, so the model host must exist before rows are imported or
 * a colour is asked for. A resolved code is cached, whereas a failed one is looked up again, which
 * makes the order of imports and lookups inside a test significant. Two fallbacks must be kept
 * apart: magenta for a code that cannot be resolved, white where there is no code.
 */
using Engine.Graphics;
using Varnis.Client.Tests.Model;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.UI;

public sealed class ColorTableTests : IDisposable
{
    private static readonly Color Magenta = new(1f, 0f, 1f, 1f);

    /// <summary>
    /// Initialised before the constructor body runs, which the import there relies on for
    /// DataManager.Instance.
    /// </summary>
    private readonly ModelHost _host = new(logRecords: false);
    private readonly EngineLogLines _log = new();

    /// <summary>
    /// The row "broken" exists but its text is not hexadecimal, which is a different failure from a
    /// missing row. No row is given for option_increase, so that tests can add it later.
    /// </summary>
    public ColorTableTests() => Colors(
        ("lacked", "#FF0000"),
        ("text_basic", "#FFFFFF80"),
        ("broken", "#GG0000"),
        ("shop_item_rarity_title_rare", "#3366FF"),
        ("attendance_reward_rare", "#00FF00"));

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The last two digits of "#FFFFFF80" are the alpha, hexadecimal 80 = 128, hence 128 / 255.
    /// "LACKED" fails because the lookup respects case.
    /// </summary>
    public static TheoryData<string?, Color> Codes => new()
    {
        { "lacked", new Color(1f, 0f, 0f, 1f) },
        { "text_basic", new Color(1f, 1f, 1f, 128f / 255f) },
        { "LACKED", Magenta },
        { "broken", Magenta },
        { "missing", Magenta },
        { null, Magenta },
        { string.Empty, Magenta },
        { "   ", Magenta },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void AColourCode_ResolvesThroughTheTable_CaseSensitively_AndMagentaWhenItCannot(string? code, Color expected) =>
        Assert.Equal(expected, ColorTable.Color(code));

    /// <summary>
    /// Two requests give two warnings for an unknown code, so the failure is not remembered. Null,
    /// empty and blank codes also give magenta, but silently.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData(" ", 0)]
    [InlineData("missing", 2)]
    public void AnUnknownCode_WarnsOnEveryRequest_AndABlankOneNever(string? code, int warnings)
    {
        ColorTable.Color(code);
        ColorTable.Color(code);

        Assert.Equal(warnings, _log.Containing("WARNING").Count);
        Assert.Equal(warnings, _log.Containing("Not Exist ColorCode in ColorList : " + code).Count);
    }

    /// <summary>
    /// The row is found here and its text fails to parse, which has a message of its own and is
    /// repeated at each request.
    /// </summary>
    [Fact]
    public void AnUnreadableColourText_WarnsOnEveryRequest_AndIsNeverCached()
    {
        ColorTable.Color("broken");
        ColorTable.Color("broken");

        Assert.Equal(2, _log.Containing("Parsing Failed Color : #GG0000").Count);
    }

    [Fact]
    public void AResolvedCode_KeepsItsFirstColour_WhenTheTableIsLoadedAgain()
    {
        // This first read puts the colour into the cache; without it the later import would decide
        // the result.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), ColorTable.lacked);
        Colors(("lacked", "#0000FF"), ("option_increase", "#00FF00"));

        Assert.Equal(new Color(1f, 0f, 0f, 1f), ColorTable.lacked);
        // Not asked for before the second import, so it takes its colour from the new rows while
        // lacked keeps the old one.
        Assert.Equal(new Color(0f, 1f, 0f, 1f), ColorTable.OptionIncrease);
        Assert.Empty(_log.Containing("WARNING"));
    }

    /// <summary>
    /// The HTML text has eight digits with the alpha last, and the coloured markup only the first
    /// six, so "#FFFFFF80" becomes "&lt;#FFFFFF&gt;". An unknown code is written as magenta in
    /// both.
    /// </summary>
    [Theory]
    [InlineData("lacked", "#FF0000FF", "<#FF0000>gold</color>")]
    [InlineData("text_basic", "#FFFFFF80", "<#FFFFFF>gold</color>")]
    [InlineData("missing", "#FF00FFFF", "<#FF00FF>gold</color>")]
    public void MarkUp_KeepsTheAlphaInTheHtmlText_AndDropsItInColourfulText(string code, string html, string colourful)
    {
        Assert.Equal(html, ColorTable.GetHtmlString(code));
        Assert.Equal(colourful, ColorTable.GetColorfulString(code, "gold"));
        Assert.Equal(html, new ColorCode(code).ColorHex);
    }

    [Fact]
    public void AColourCode_IsResolvedWhenMade_AndAlphaCanBeReplaced()
    {
        // The string converts implicitly, and the colour is looked up at this moment.
        ColorCode code = "lacked";

        Assert.Equal(new Color(1f, 0f, 0f, 1f), code.Color);
        Assert.False(string.IsNullOrEmpty(code));
        // Converting a null ColorCode back to a string gives null and does not throw.
        Assert.Null((string?)(ColorCode?)null);
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), ColorTable.Color("lacked", 0.25f));
    }

    /// <summary>
    /// Equal codes give the same instance once resolved. An unresolved code is not stored, so
    /// converting the same text again after the import finds the new row.
    /// </summary>
    [Fact]
    public void AResolvedCode_IsOneSharedObject_AndAnUnknownOneIsLookedUpAgainOnceTheTableHasIt()
    {
        ColorCode first = "lacked";
        ColorCode again = "lacked";
        ColorCode unknown = "option_increase";

        Assert.Same(first, again);
        Assert.Equal(Magenta, unknown.Color);

        Colors(("option_increase", "#00FF00"));
        ColorCode known = "option_increase";

        Assert.Equal(new Color(0f, 1f, 0f, 1f), known.Color);
        Assert.Equal("#00FF00FF", known.ColorHex);
    }

    /// <summary>
    /// The index is reduced by remainder: 20 and -20 both lead to entry 0, and 33 leads to entry
    /// 13.
    /// </summary>
    [Theory]
    [InlineData(0, 220, 20, 60)]
    [InlineData(19, 255, 165, 0)]
    [InlineData(20, 220, 20, 60)]
    [InlineData(-20, 220, 20, 60)]
    [InlineData(33, 139, 0, 0)]
    public void ThePalette_IsPickedByTheIndexAfterTwenty(int index, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromBytes(r, g, b), ColorHelper.GetByIndex(index));

    /// <summary>
    /// In C# the remainder takes the sign of the dividend, so -1 stays -1 and -39 becomes -19.
    /// Neither is a palette position, and white is returned.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-39)]
    public void ANegativeRemainder_GivesWhite(int index) => Assert.Equal(Color.White, ColorHelper.GetByIndex(index));

    [Fact]
    public void ByteComponents_WithAlphaInPercent() => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), ColorHelper.RgbaToColor(255, 0, 0, 50));

    /// <summary>
    /// Only Rare has a row, so only it returns a text from the table. Common and Absolute have
    /// codes without rows and fall back to white here, not to magenta. The cast 9 is a rarity
    /// without a code.
    /// </summary>
    [Theory]
    [InlineData(RarityType.Common, "shop_item_rarity_title_common", "#FFFFFF")]
    [InlineData(RarityType.Rare, "shop_item_rarity_title_rare", "#3366FF")]
    [InlineData(RarityType.Absolute, "shop_item_rarity_title_absolute", "#FFFFFF")]
    [InlineData((RarityType)9, "", "#FFFFFF")]
    public void RarityTitles_HaveTheirCodes_AndTheTablesText(RarityType rarity, string code, string web)
    {
        Assert.Equal(code, ColorHelper.GetColorCode(rarity));
        Assert.Equal(web, ColorHelper.GetWebColorCode(rarity));
    }

    /// <summary>
    /// Unlike the web text above, the colour of a code without a row is magenta, as Mythic shows.
    /// White is kept for a rarity without a code and for a null text.
    /// </summary>
    [Fact]
    public void TitleColours_AreWhiteWithoutACode_AndMagentaForACodeWithoutARow()
    {
        Assert.Equal(Color.FromBytes(0x33, 0x66, 0xFF), ColorHelper.GetTitleColor(RarityType.Rare));
        Assert.Equal(Color.White, ColorHelper.GetTitleColor((RarityType)9));
        Assert.Equal(Magenta, ColorHelper.GetTitleColor(RarityType.Mythic));
        Assert.Equal(Color.White, ColorHelper.ColorParsing(null));
    }

    /// <summary>
    /// Accepts a hexadecimal text or a colour name. The alpha is a separate argument and is 1 when
    /// left out.
    /// </summary>
    [Fact]
    public void WebColours_AreReadWithoutTheTable()
    {
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), ColorHelper.WebColorToColor("#0000FF", 0.5f));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), ColorHelper.WebColorToColor("lime"));
    }

    /// <summary>
    /// These come from the attendance codes, not the shop title codes: Rare is green here and blue
    /// as a title. Mythic has no row and gives magenta.
    /// </summary>
    [Theory]
    [InlineData(RarityType.Rare, 0f, 1f, 0f)]
    [InlineData(RarityType.Mythic, 1f, 0f, 1f)]
    public void ItemSlotBackgrounds_TakeTheAttendanceColours(RarityType rarity, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b), UiHelper.GetItemBackgroundColorCodeByRarity(rarity));

    /// <summary>
    /// Row keys are positions counted from 1, so a second call in the same test uses keys that the
    /// constructor's import already used. What identifies a colour in these tests is the code, not
    /// the key.
    /// </summary>
    private static void Colors(params (string Code, string Hex)[] rows) => TableRows.Import(
        DataManager.Instance!.DataCaches.Color,
        [.. rows.Select((row, i) => TableRows.Row<ColorData>(i + 1, $"<ColorCode>{row.Code}</ColorCode><ColorHexadecimal>{row.Hex}</ColorHexadecimal>"))]);
}
