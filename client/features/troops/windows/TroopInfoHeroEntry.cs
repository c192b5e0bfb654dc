/*
 * Fills one hero line from the unit table row that the assigned DivisionHero's key leads to.
 * Assigning DivisionHero draws nothing by itself; the handler added to OnUpdate in OnInitialize
 * writes the texts and pictures, while Leader switches the captain's mark at once.
 */
using Varnis.Data;
using Varnis.Shared.Helper;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>One hero of a march's division: its name, rarity, hexagon icon and grade frame, and the captain's mark.</summary>
public sealed class TroopInfoHeroEntry : SubUiBehaviour
{
    public const string NameText = "sys_hero_name_txt";
    public const string RarityText = "sys_rairty_txt";
    public const string HeroIcon = "sys_hero_icon";
    public const string RarityBackground = "sys_hero_icon_rarity_bg_image";
    public const string Background = "sys_bg_image";
    public const string CaptainMark = "sys_hero_captain";

    private const string HexagonIcons = "00_basic/00_icon_set/00_hero_set/00_hero/01_hero_icon_hexagon/icon_hero_";

    public DivisionHero? DivisionHero { get; set; }

    public UnitData? HeroData => DivisionHero is { } hero ? DataCaches?.Unit.Find(hero.HeroDataKey) : null;

    public bool Leader
    {
        set => SetActive(CaptainMark, value);
    }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        // A missing hero, missing data caches and an unknown key all end here as null, and the
        // widgets then keep what they last showed.
        if (HeroData is not { } row)
        {
            return;
        }

        // The lower-case enum name becomes part of two picture paths, so renaming a rarity member
        // changes which pictures are asked for.
        var rarity = row.Rarity.ToString().ToLowerInvariant();
        SetLabelLocalString(NameText, row.DisplayName ?? string.Empty);
        SetLabelText(RarityText, LocaleStringSystem.Text(EnumHelper.GetDescriptionKey(row.Rarity)));
        SetImage(HeroIcon, HexagonIcons + row.Name + "_hexagon_01");
        SetImage(RarityBackground, HexagonIcons + rarity + "_hexagon_01");
        SetImage(Background, "00_basic/01_frame/hero_gradebox_" + rarity);
    };
}
