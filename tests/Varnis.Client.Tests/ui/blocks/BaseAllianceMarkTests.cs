/*
 * Checks how the alliance mark block turns the keys of a record into pictures and tints. The
 * constructor fills the tables, a test builds the block and gives it a mark, and the results are
 * read from its named images. A colour takes two steps: the record's key finds a colour row, whose
 * code then finds the hexadecimal value in the general colour table.
 */
using Engine.Graphics;
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Blocks;

public sealed class BaseAllianceMarkTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public BaseAllianceMarkTests()
    {
        // The four mark tables use different keys, 1 to 4, so a key looked up in the wrong one of
        // them finds no row.
        Import(_host.Tables.AllianceMarkBanner, Row<AllianceMarkBannerData>(("Key", 1), ("SpritePath", "mark/banner_01")));
        Import(_host.Tables.AllianceMarkBannerColor, Row<AllianceMarkBannerColorData>(("Key", 2), ("ColorCode", "red"), ("PatternColorCode", "gold")));
        Import(_host.Tables.AllianceMarkEmblem, Row<AllianceMarkEmblemData>(("Key", 3), ("SpritePath", "mark/lion")));
        Import(_host.Tables.AllianceMarkEmblemColor, Row<AllianceMarkEmblemColorData>(("Key", 4), ("ColorCode", "white")));
        Import(_host.Tables.Color,
            Row<ColorData>(("Key", 1), ("ColorCode", "red"), ("ColorHexadecimal", "#FF0000")),
            Row<ColorData>(("Key", 2), ("ColorCode", "gold"), ("ColorHexadecimal", "#FFCC00")),
            Row<ColorData>(("Key", 3), ("ColorCode", "white"), ("ColorHexadecimal", "#FFFFFF")));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AMark_ShowsItsBannerAndEmblem_TintedByItsColours()
    {
        var block = _host.Build<BaseAllianceMark>();

        block.Set(new AllianceMark(new AllianceMarkDataRecord { AllianceInstanceId = 9, BannerDataKey = 1, BannerColorDataKey = 2, EmblemDataKey = 3, EmblemColorDataKey = 4 }, null));

        Assert.Equal(("mark/banner_01", "mark/lion"), (Image(block, BaseAllianceMark.Banner).SpritePath, Image(block, BaseAllianceMark.Emblem).SpritePath));
        // Key 2 gives the code red, which gives #FF0000, hence full red with no green or blue.
        Assert.Equal(new Color(1f, 0f, 0f), Image(block, BaseAllianceMark.Banner).Color);
        Assert.Equal(Image(block, BaseAllianceMark.Pattern1).Color, Image(block, BaseAllianceMark.Pattern2).Color);
        Assert.Equal(1f, Image(block, BaseAllianceMark.Pattern1).Color.R);
        // The pattern's gold is #FFCC00: CC is 204, and 204 / 255 is 0.8, compared to two
        // decimals.
        Assert.Equal(0.8f, Image(block, BaseAllianceMark.Pattern1).Color.G, 2);
        Assert.Equal(Color.White, Image(block, BaseAllianceMark.Emblem).Color);
    }

    [Fact]
    public void AMarkWithoutRows_ShowsTheMissingColour_WithoutStopping()
    {
        var block = _host.Build<BaseAllianceMark>();

        // Key 77 has no colour row. The block must then tint the banner magenta rather than throw.
        block.Set(new AllianceMark(new AllianceMarkDataRecord { AllianceInstanceId = 9, BannerColorDataKey = 77 }, null));

        Assert.Equal(Color.Magenta, Image(block, BaseAllianceMark.Banner).Color);
    }

    private static Image Image(BaseBlock block, string name) => block.Find<Image>(name)!;
}
