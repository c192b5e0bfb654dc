/*
 * Checks the asset paths, banner colours, locale keys and model prefabs that TroopPathData derives
 * from a troop's tier, category, type or race. The expected texts are written out in full because
 * they must match asset names letter for letter, uneven spelling and case included. Failure
 * differs by method: some throw ArgumentException, the progress icons throw
 * NotImplementedException, and colours and names return empty text. Two further tests guard
 * properties that a plain path comparison would miss: independence from the current culture and,
 * within the model test, a repeated lookup that allocates nothing.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Paths;

public sealed class TroopPathDataTests
{
    /// <summary>
    /// Both rarity paths use the bare tier, the other two pad it to two digits. Tier 0 is not
    /// rejected and gives "T0" and "00".
    /// </summary>
    [Theory]
    [InlineData(3, "troops/rarity/troop_square/rarity_troop_T3", "troops/rarity/troop_round/rarity_troop_T3", "troops/tier/tire03", "troops/number/rome_text_03")]
    [InlineData(10, "troops/rarity/troop_square/rarity_troop_T10", "troops/rarity/troop_round/rarity_troop_T10", "troops/tier/tire10", "troops/number/rome_text_10")]
    [InlineData(0, "troops/rarity/troop_square/rarity_troop_T0", "troops/rarity/troop_round/rarity_troop_T0", "troops/tier/tire00", "troops/number/rome_text_00")]
    public void TierPaths(int tier, string frame, string circleBg, string tierFrame, string tierWord)
    {
        Assert.Equal(frame, TroopPathData.GetFramePath(tier));
        Assert.Equal(circleBg, TroopPathData.GetProgressCircleBgName(tier));
        Assert.Equal(tierFrame, TroopPathData.GetTierFramePath(tier));
        Assert.Equal(tierWord, TroopPathData.GetTierWordImagePath(tier));
    }

    /// <summary>
    /// A negative tier is used because the sign is what a culture can change in a plain integer.
    /// Formatting with the current culture would put U+2212 into the path in place of the ASCII
    /// hyphen, and the asset name would no longer match.
    /// </summary>
    [Fact]
    public void TierNumbersDoNotFollowTheCurrentCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        // The invariant culture is read-only; its clone can be given another sign.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "\u2212";
        try
        {
            CultureInfo.CurrentCulture = culture;

            Assert.Equal("troops/rarity/troop_square/rarity_troop_T-3", TroopPathData.GetFramePath(-3));
            // Padding counts digits without the sign, so -3 becomes "-03".
            Assert.Equal("troops/tier/tire-03", TroopPathData.GetTierFramePath(-3));
        }
        finally
        {
            // Restored even when an assertion fails, so that the altered culture does not leak
            // into other code that runs in this context.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData(TroopCategory.Infantry, 1, "troops/illustration/troop_illust_infantry_T1", "troops/frame/troop_frame_infantry_T1")]
    [InlineData(TroopCategory.SiegeWeapon, 9, "troops/illustration/troop_illust_siegeweapon_T9", "troops/frame/troop_frame_siegeweapon_T9")]
    public void CategoryPaths(TroopCategory category, int tier, string illust, string tierIcon)
    {
        Assert.Equal(illust, TroopPathData.GetIllustPath(category, tier));
        Assert.Equal(tierIcon, TroopPathData.GetTroopTierIconPath(category, tier));
    }

    /// <summary>
    /// For the Monster group, tiers 5 and 9 give the same stronghold picture with a fixed "01".
    /// User and None both take the ordinary thumbnail, which carries the tier.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Rider, 5, TroopGroupType.Monster, "mob/stronghold/stronghold_monster_rider_01")]
    [InlineData(TroopCategory.Rider, 9, TroopGroupType.Monster, "mob/stronghold/stronghold_monster_rider_01")]
    [InlineData(TroopCategory.Rider, 5, TroopGroupType.User, "troops/thumbnail/troop_thumbnail_rider_T5")]
    [InlineData(TroopCategory.Ranged, 2, TroopGroupType.None, "troops/thumbnail/troop_thumbnail_ranged_T2")]
    public void ThumbnailsOfMonstersIgnoreTheTier(TroopCategory category, int tier, TroopGroupType group, string expected)
    {
        Assert.Equal(expected, TroopPathData.GetThumbnailPath(category, tier, group));
    }

    /// <summary>
    /// The closing number stands for the category, and the two icon sets number the categories
    /// differently: Infantry is 04 in the circle set but 02 in the other. The tier is written "t4"
    /// in one and "T4" in the other, which matters wherever file names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Infantry, "progress_circle_icon_t4_04", "progress_icon_T4_02")]
    [InlineData(TroopCategory.Rider, "progress_circle_icon_t4_03", "progress_icon_T4_04")]
    [InlineData(TroopCategory.Ranged, "progress_circle_icon_t4_02", "progress_icon_T4_01")]
    [InlineData(TroopCategory.SiegeWeapon, "progress_circle_icon_t4_01", "progress_icon_T4_03")]
    public void ProgressIconsPickTheirNumberByCategory(TroopCategory category, string circle, string icon)
    {
        Assert.Equal("lobby_menu/progress_round_thumbnail/" + circle, TroopPathData.GetProgressCircleIconName(category, 4));
        Assert.Equal("lobby_menu/progress_round_thumbnail/" + icon, TroopPathData.GetProgressIconName(category, 4));
    }

    /// <summary>
    /// The exception type differs from the ArgumentException of the other icon methods, so a caller
    /// catching that one would not catch this.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Trap)]
    [InlineData(TroopCategory.None)]
    [InlineData(TroopCategory.Army)]
    public void ProgressIconsOfOtherCategoriesAreNotImplemented(TroopCategory category)
    {
        Assert.Throws<NotImplementedException>(() => TroopPathData.GetProgressCircleIconName(category, 1));
        Assert.Throws<NotImplementedException>(() => TroopPathData.GetProgressIconName(category, 1));
    }

    /// <summary>
    /// Each category has an A and a B type. The A type has the plain banner and the B type the
    /// patterned one, as with RangedArcher in "banner_blue" and RangedMagical in
    /// "banner_pattern_blue". GetTroopTypeIcon1 drops the letter, so both types of a category share
    /// its icon. For siege weapons the golem is A and the war machine B.
    /// </summary>
    [Theory]
    [InlineData(TroopType.InfantryLight, "troops/trooptype_icon/footman_icon_A", "troops/trooptype_icon/footman_icon", "banner_red", "$str_troop_shieldbearer")]
    [InlineData(TroopType.InfantryHeavy, "troops/trooptype_icon/footman_icon_B", "troops/trooptype_icon/footman_icon", "banner_pattern_red", "$str_troop_pikeman")]
    [InlineData(TroopType.RiderCavalry, "troops/trooptype_icon/rider_icon_A", "troops/trooptype_icon/rider_icon", "banner_yellow", "$str_troop_cavalry")]
    [InlineData(TroopType.RiderSkyRider, "troops/trooptype_icon/rider_icon_B", "troops/trooptype_icon/rider_icon", "banner_pattern_yellow", "$str_troop_skyrider")]
    [InlineData(TroopType.RangedMagical, "troops/trooptype_icon/ranger_icon_B", "troops/trooptype_icon/ranger_icon", "banner_pattern_blue", "$str_troop_mage")]
    [InlineData(TroopType.RangedArcher, "troops/trooptype_icon/ranger_icon_A", "troops/trooptype_icon/ranger_icon", "banner_blue", "$str_troop_archer")]
    [InlineData(TroopType.SiegeWeaponWarMachine, "troops/trooptype_icon/siegeweapon_icon_B", "troops/trooptype_icon/siegeweapon_icon", "banner_pattern_green", "$str_troop_warmachine")]
    [InlineData(TroopType.SiegeWeaponGolem, "troops/trooptype_icon/siegeweapon_icon_A", "troops/trooptype_icon/siegeweapon_icon", "banner_green", "$str_troop_golem")]
    public void TroopTypeIconsColoursAndNames(TroopType type, string icon, string icon1, string color, string localeName)
    {
        Assert.Equal(icon, TroopPathData.GetTroopTypeIcon(type));
        Assert.Equal(icon1, TroopPathData.GetTroopTypeIcon1(type));
        Assert.Equal(color, TroopPathData.GetTroopTypeColor(type));
        Assert.Equal(localeName, TroopPathData.GetTroopTypeLocaleName(type));
    }

    /// <summary>
    /// Trap types are only partly supported here: GetTroopTypeIcon returns the same paths as
    /// TrapPathData, GetTroopTypeIcon1 throws, and colour and name are empty.
    /// </summary>
    [Theory]
    [InlineData(TroopType.AntiPersonnelTrap, "trap/icon/trap_icon_AP")]
    [InlineData(TroopType.AntiSiegeWeaponTrap, "trap/icon/trap_icon_AS")]
    public void TrapTypesHaveAnIconButNoPairIconColourOrName(TroopType type, string icon)
    {
        Assert.Equal(icon, TroopPathData.GetTroopTypeIcon(type));
        var error = Assert.Throws<ArgumentException>(() => TroopPathData.GetTroopTypeIcon1(type));
        Assert.Equal("Invalide TroopType : " + type, error.Message);
        Assert.Equal("", TroopPathData.GetTroopTypeColor(type));
        Assert.Equal("", TroopPathData.GetTroopTypeLocaleName(type));
    }

    /// <summary>
    /// The OR of two infantry types is a value of its own and matches neither of them, so an icon
    /// is found for single types only.
    /// </summary>
    [Theory]
    [InlineData(TroopType.None)]
    [InlineData(TroopType.Wall)]
    [InlineData(TroopType.InfantryLight | TroopType.InfantryHeavy)]
    public void OtherTroopTypesHaveNoIcon(TroopType type)
    {
        var error = Assert.Throws<ArgumentException>(() => TroopPathData.GetTroopTypeIcon(type));
        Assert.Equal("Invalide TroopType : " + type, error.Message);
        Assert.Throws<ArgumentException>(() => TroopPathData.GetTroopTypeIcon1(type));
        Assert.Equal("", TroopPathData.GetTroopTypeColor(type));
    }

    /// <summary>
    /// The icons are those that GetTroopTypeIcon1 gives for the types of the category.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Infantry, "troops/trooptype_icon/footman_icon", "$str_troop_infantry")]
    [InlineData(TroopCategory.Rider, "troops/trooptype_icon/rider_icon", "$str_troop_rider")]
    [InlineData(TroopCategory.Ranged, "troops/trooptype_icon/ranger_icon", "$str_troop_ranged")]
    [InlineData(TroopCategory.SiegeWeapon, "troops/trooptype_icon/siegeweapon_icon", "$str_troop_siegeweapon")]
    public void CategoryIconsAndNames(TroopCategory category, string icon, string localeName)
    {
        Assert.Equal(icon, TroopPathData.GetTroopTypeIconbyCategory(category));
        Assert.Equal(localeName, TroopPathData.GetTroopCategoryLocaleName(category));
    }

    /// <summary>
    /// The same unsupported category throws for the icon but gives an empty name, so callers have
    /// to handle the two differently.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Trap)]
    [InlineData(TroopCategory.None)]
    public void OtherCategoriesHaveNoIconAndAnEmptyName(TroopCategory category)
    {
        var error = Assert.Throws<ArgumentException>(() => TroopPathData.GetTroopTypeIconbyCategory(category));
        Assert.Equal("Invalide TroopCategory : " + category, error.Message);
        Assert.Equal("", TroopPathData.GetTroopCategoryLocaleName(category));
    }

    /// <summary>
    /// A null means that the pair has no model and the lookup must throw. None shares the common
    /// models with Human. Orc breaks the naming pattern, with "orc_rider" and "orc_rang" where
    /// others have "cav" and "arc", and it has no siege weapon.
    /// </summary>
    [Theory]
    [InlineData(TribeType.None, "sol/common_inf", "sol/common_cav", "sol/common_arc", "sol/common_art")]
    [InlineData(TribeType.Human, "sol/common_inf", "sol/common_cav", "sol/common_arc", "sol/common_art")]
    [InlineData(TribeType.Giant, "sol/giant_inf", "sol/giant_cav", "sol/giant_arc", "sol/giant_art")]
    [InlineData(TribeType.Elf, "sol/elf_inf", "sol/elf_cav", "sol/elf_arc", "sol/elf_art")]
    [InlineData(TribeType.Dwarf, "sol/dwarf_inf", "sol/dwarf_cav", "sol/dwarf_arc", "sol/dwarf_art")]
    [InlineData(TribeType.Orc, "sol/orc_inf", "sol/orc_rider", "sol/orc_rang", null)]
    [InlineData(TribeType.Gnome, null, null, null, null)]
    [InlineData(TribeType.Goblin, null, null, null, null)]
    public void ModelsByRaceAndCategory(TribeType race, string? infantry, string? rider, string? ranged, string? siege)
    {
        (TroopCategory Category, string? Path)[] cases =
        [
            (TroopCategory.Infantry, infantry),
            (TroopCategory.Rider, rider),
            (TroopCategory.Ranged, ranged),
            (TroopCategory.SiegeWeapon, siege),
            (TroopCategory.Trap, null),
        ];
        // Trap is added to each race's four columns, because no race in the table has a model for
        // it.
        foreach (var (category, path) in cases)
        {
            if (path is not null)
            {
                // This call also comes ahead of the measurement, so one-time work such as type
                // initialisation is not counted below.
                Assert.Equal(path, TroopPathData.GetPrefabPath(race, category));

                // Asked at every formation's build: the path is not made anew each time.
                var before = GC.GetAllocatedBytesForCurrentThread();
                TroopPathData.GetPrefabPath(race, category);
                // The counter covers this thread alone, so tests running in parallel do not
                // disturb it. Joining the path from its pieces on each call would allocate a
                // string and fail here.
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
                continue;
            }
            var error = Assert.Throws<ArgumentException>(() => TroopPathData.GetPrefabPath(race, category));
            // There are two spaces after TYPE, and the comparison is exact.
            Assert.Equal($"NOT DEFINED TYPE  race:{race} / category:{category}", error.Message);
        }
    }

    /// <summary>
    /// The order is checked as well as the content; None and Orc are left out although they have
    /// models.
    /// </summary>
    [Fact]
    public void AllRaceIsTheFourPlayableRacesOnEveryEnumeration()
    {
        TribeType[] expected = [TribeType.Human, TribeType.Giant, TribeType.Elf, TribeType.Dwarf];

        var races = TroopPathData.AllRace;

        Assert.Equal(expected, races);
        // The second pass over the same object would fail if the sequence were used up by the
        // first.
        Assert.Equal(expected, races);
    }
}
