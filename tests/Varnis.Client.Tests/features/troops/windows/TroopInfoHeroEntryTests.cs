/*
 * Checks the hero row of the troop info window: its texts, its pictures and its leader mark. The
 * constructor gives the client the texts and one unit row, then Row builds an entry on the popup
 * layer, assigns its DivisionHero and opens it. Texts can be read straight after opening, while
 * the pictures need the client to run on until their captions appear.
 */
using Core;
using Engine.UI;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Troops.Windows;

/// <summary>A hero row over the legendary hero "aria", in a client whose pictures load as the game's do.</summary>
public sealed class TroopInfoHeroEntryTests : IDisposable
{
    private readonly ItemsHost _host = new(StartUpLayer.Windows);

    public TroopInfoHeroEntryTests()
    {
        _host.WithTexts(("$str_hero_aria", "Aria"), ("$str_rarity_name_05", "Legendary"));
        Import(_host.Tables.Unit, Row<UnitData>(("Key", 101), ("Name", "aria"), ("DisplayName", "$str_hero_aria"), ("Rarity", "Legendary")));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the label lying on a picture, which names the picture it stands for.
    /// </summary>
    private static string Caption(TroopInfoHeroEntry row, string picture) =>
        row.Find(picture)!.Find(PictureCaption.LabelName)!.GetComponent<TextLabel>()!.Text;

    private TroopInfoHeroEntry Row(long heroKey)
    {
        var row = RowLists.Make<TroopInfoHeroEntry>(TrainingGroundTemplates.HeroRowPath, UiSystem.Instance!.GetLayerCanvas(UiLayers.Popup)!.SceneObject, new Logging(nameof(TroopInfoHeroEntryTests)))!;
        // The hero is set before Open, so the row already knows whom to show when it opens.
        row.DivisionHero = new DivisionHero { HeroDataKey = heroKey, Level = 3, StarClass = 2 };
        row.Open();
        return row;
    }

    [Fact]
    public void AHeroRow_ShowsItsUnitsName_Rarity_AndPicturesByNameAndRarity()
    {
        var row = Row(101);

        Assert.Equal(("Aria", "Legendary"), (row.Find<TextLabel>(TroopInfoHeroEntry.NameText)!.Text, row.Find<TextLabel>(TroopInfoHeroEntry.RarityText)!.Text));
        // None of these pictures is in the sample art, so each names the one it stands for.
        Assert.True(_host.Model.Client.RunUntil(() => Caption(row, TroopInfoHeroEntry.Background).Length > 0));
        // The icon name uses the unit's Name, "aria", not the displayed "Aria", and the rarity
        // goes into the picture names in lower case.
        Assert.Equal(
            ("icon_hero_aria_hexagon_01", "icon_hero_legendary_hexagon_01", "hero_gradebox_legendary"),
            (Caption(row, TroopInfoHeroEntry.HeroIcon), Caption(row, TroopInfoHeroEntry.RarityBackground), Caption(row, TroopInfoHeroEntry.Background)));
    }

    [Fact]
    public void TheLeaderSwitch_ShowsAndHidesTheCaptainsMarkAtOnce()
    {
        var row = Row(101);

        // No frame is run between the switch and the check, so the setter itself must change the
        // mark.
        row.Leader = true;
        Assert.True(row.Find(TroopInfoHeroEntry.CaptainMark)!.ActiveSelf);
        row.Leader = false;
        Assert.False(row.Find(TroopInfoHeroEntry.CaptainMark)!.ActiveSelf);
    }

    [Fact]
    public void AHeroWithNoUnitRow_LeavesTheRowAsItIs()
    {
        // No unit row has key 999, and opening the row for it must not throw.
        var row = Row(999);

        Assert.Null(row.HeroData);
        Assert.Equal(string.Empty, row.Find<TextLabel>(TroopInfoHeroEntry.NameText)!.Text);
    }
}
