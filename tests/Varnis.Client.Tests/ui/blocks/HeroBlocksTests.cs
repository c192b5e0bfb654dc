/*
 * Checks the hero-related blocks: four portrait sizes, the march set of a captain and two aides,
 * the skill entry and skill set, and the layered icon. The constructor links its rows by key, from
 * hero to captain skill group, to abilities, to options and on to icons, so a skill test draws on
 * the whole chain. Blocks are built inside each test from their templates, filled through Set and
 * read back by control name. The helpers at the end make heroes and abilities straight from
 * records, without registering them in a manager.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Blocks;

public sealed class HeroBlocksTests : IDisposable
{
    private const long Aria = 101;
    private const long Brom = 102;
    /// <summary>
    /// The Korean word is the text the legendary effect must display; a label left with its
    /// template text would not match it.
    /// </summary>
    private readonly BlocksHost _host = new(("$str_ui_level_txt", "Lv. {0}"), ("$str_ui_hero_star_attainment", "{0} stars needed"), ("$str_rarity_name_05", "전설"));

    public HeroBlocksTests()
    {
        // CaptainSkill 50 is the key of the ability group imported last, and the two HeroType
        // elements are the marks expected on a march led by this hero.
        Import(_host.Tables.Unit,
            Row<UnitData>(("Key", Aria), ("ResourceKey", "aria"), ("Rarity", "Legendary"), ("TroopCategory", "Rider"), ("CaptainSkill", 50),
                ("HeroType", "<HeroType>Attack</HeroType><HeroType>Siege</HeroType>")),
            Row<UnitData>(("Key", Brom), ("ResourceKey", "brom"), ("Rarity", "Common"), ("TroopCategory", "Infantry")));
        // Icon 2 has only a main picture, which lets a test see the other layers being hidden.
        Import(_host.Tables.Icon,
            Row<IconData>(("Key", 1), ("MainImagePath", "icon/charge"), ("SubImagePath", "icon/sword"), ("BackgroundImagePath", "icon/bg")),
            Row<IconData>(("Key", 2), ("MainImagePath", "icon/wall")));
        Import(_host.Tables.Option,
            Row<OptionEnumData>(("Key", 1), ("Type", "AllianceMemberCountPlus"), ("IconKey", 1)),
            Row<OptionEnumData>(("Key", 2), ("Type", "AllianceResearchSpeedPercent"), ("IconKey", 2)));
        // Ability 12 needs four stars where the others need one, and ability 13 tops out at level
        // 3 instead of 5. The skill tests rest on these differences.
        Import(_host.Tables.HeroAbility,
            Row<HeroAbilityData>(("Key", 11), ("OptionType", "AllianceMemberCountPlus"), ("StarClass", 1), ("MaxLevel", 5)),
            Row<HeroAbilityData>(("Key", 12), ("OptionType", "AllianceResearchSpeedPercent"), ("StarClass", 4), ("MaxLevel", 5)),
            Row<HeroAbilityData>(("Key", 13), ("OptionType", "AllianceMemberCountPlus"), ("StarClass", 1), ("MaxLevel", 3)));
        // The order of keys in the group is the order in which the skill set numbers its entries.
        Import(_host.Tables.HeroAbilityGroup, Row<HeroAbilityGroupData>(("Key", 50), ("AbilityKeys", "<long>11</long><long>12</long><long>13</long>")));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, "-----")]
    [InlineData(3, "***--")]
    [InlineData(5, "*****")]
    public void APortrait_ShowsAStarForEachStarClass(int starClass, string stars)
    {
        foreach (var portrait in Portraits())
        {
            portrait.Set(Hero(Aria, level: 1, starClass));

            // Turns the five star objects, indexed from 0, into a string of lit and unlit ones.
            // With three stars the first three are active, giving "***--", so gaps or a wrong
            // order would show.
            Assert.Equal(stars, string.Concat(Enumerable.Range(0, 5).Select(i => Shown(portrait, BaseHeroSlot.StarName(i)) ? '*' : '-')));
        }
    }

    /// <summary>
    /// Rarity and hero category come from the unit row, the level from the record. Background and
    /// frame paths carry the rarity in lower case, and the thumbnail path ends in the row's
    /// ResourceKey.
    /// </summary>
    [Fact]
    public void APortrait_ShowsRarityPictures_ThumbnailLevelAndCategory_AndHidesALevelOf0()
    {
        foreach (var portrait in Portraits())
        {
            portrait.Set(Hero(Aria, level: 12, starClass: 2));

            Assert.Equal(
                ("hero/rarity/bg_large/bg_large_legendary", "hero/thumbnail/thumbnail_aria", "hero/rarity/frame_large/frame_large_legendary", "hero/herotype_icon/hero_rider_icon_A"),
                (Sprite(portrait, BaseHeroSlot.Background), Sprite(portrait, BaseHeroSlot.Thumbnail), Sprite(portrait, BaseHeroSlot.Frame), Sprite(portrait, BaseHeroSlot.CategoryIcon)));
            Assert.Equal(("Lv. 12", true), (portrait.Find<TextLabel>(BaseHeroSlot.LevelText)!.Text, Shown(portrait, BaseHeroSlot.LevelText)));

            // Refills the same portrait, so the level label has to go from visible to hidden, not
            // merely start hidden.
            portrait.Set(Hero(Aria, level: 0, starClass: 2));
            Assert.False(Shown(portrait, BaseHeroSlot.LevelText));
        }
    }

    /// <summary>
    /// The effect objects are named after the rarity. Shown throws when no object has the given
    /// name, so even the small portrait must contain both effects and keep them inactive.
    /// </summary>
    [Theory]
    [InlineData(typeof(BaseHeroSlotLarge), true)]
    [InlineData(typeof(BaseHeroSlotMedium), true)]
    [InlineData(typeof(BaseHeroSlotSmall), false)]
    [InlineData(typeof(EnemySlotMedium), true)]
    public void TheRarityEffect_MarksTheHerosRarityOnly_InThePlayersLanguage_ExceptOnTheSmallPortrait(Type size, bool marks)
    {
        var portrait = Portraits().Single(p => p.GetType() == size);

        portrait.Set(Hero(Aria, 1, 1));

        Assert.Equal(marks, Shown(portrait, "fx_sprite_legendary"));
        Assert.False(Shown(portrait, "fx_sprite_common"));
        if (marks)
        {
            Assert.Equal("전설", portrait.Find<TextLabel>("fx_sprite_legendary")!.Text);
        }
    }

    /// <summary>
    /// The first hero in the list takes the captain's place. For each place either the slot or its
    /// empty picture is active, and the type marks follow the captain's unit row.
    /// </summary>
    [Fact]
    public void AMarchOfOneHero_ShowsTheCaptainAndTwoEmptyAides_WithTheCaptainsHeroTypes()
    {
        var set = _host.Build<BaseHeroSet>();

        set.Set([Hero(Aria, 9, 1)]);

        Assert.Equal((true, false), (Shown(set, BaseHeroSet.CaptainSlot), Shown(set, BaseHeroSet.CaptainEmpty)));
        Assert.Equal((false, true, false, true), (Shown(set, BaseHeroSet.Aide1Slot), Shown(set, BaseHeroSet.Aide1Empty), Shown(set, BaseHeroSet.Aide2Slot), Shown(set, BaseHeroSet.Aide2Empty)));
        Assert.Equal("hero/thumbnail/thumbnail_aria", Sprite(set.Find<BaseHeroSlot>(BaseHeroSet.CaptainSlot)!, BaseHeroSlot.Thumbnail));
        // Enum.GetValues returns values in ascending order, so the expected list must keep that
        // order as well.
        Assert.Equal(
            [HeroType.Attack, HeroType.Siege],
            Enum.GetValues<HeroType>().Where(t => Shown(set, BaseHeroSet.HeroTypeMark(t))));

        // An empty march after a filled one must switch the captain's marks off again.
        set.Set([]);
        Assert.DoesNotContain(Enum.GetValues<HeroType>(), t => Shown(set, BaseHeroSet.HeroTypeMark(t)));
    }

    /// <summary>
    /// The level shown is one above Sp: 0 gives "Lv. 1" and 4 gives "Lv. 5". When Sp equals the
    /// MaxLevel of 5 the text becomes "Lv. Max". Ability 12 needs four stars and the hero has
    /// three, so the requirement replaces the level and the icon is unlit.
    /// </summary>
    [Theory]
    [InlineData(11, 0, 3, "Lv. 1", true)]
    [InlineData(11, 4, 3, "Lv. 5", true)]
    [InlineData(11, 5, 3, "Lv. Max", true)]
    [InlineData(12, 2, 3, "4 stars needed", false)]
    public void ASkill_ShowsItsNextLevelOrTheStarsItNeeds_AndItsIconLitOnceTheStarsReachIt(long key, int sp, int heroStars, string text, bool lit)
    {
        var entry = _host.Build<BaseSkillEntry>();

        entry.Set(Ability(key, sp), heroStars);

        Assert.Equal(text, entry.Find<TextLabel>(BaseSkillEntry.LevelText)!.Text);
        var icon = entry.Find<BaseIcon>(BaseSkillEntry.IconName)!;
        Assert.Equal((lit, !lit), (Shown(icon, BaseIcon.EnableState), Shown(icon, BaseIcon.DisableState)));
    }

    /// <summary>
    /// The hero has abilities 11 and 13, while the record for 12 belongs to hero instance 999.
    /// Ability 13 therefore moves up into entry 2 without leaving a gap, and shows "Lv. Max"
    /// because its Sp of 3 equals its MaxLevel.
    /// </summary>
    [Fact]
    public void CaptainSkills_AreNumberedOverTheAbilitiesTheHeroHas()
    {
        var hero = Hero(Aria, 10, 5);
        _host.Items.Managers.HeroAbilityManager.Upsert([
            new HeroAbilityDataRecord { InstanceId = 1, HeroInstanceId = hero.Record.InstanceId, DataKey = 11, Sp = 1 },
            new HeroAbilityDataRecord { InstanceId = 3, HeroInstanceId = hero.Record.InstanceId, DataKey = 13, Sp = 3 },
            new HeroAbilityDataRecord { InstanceId = 4, HeroInstanceId = 999, DataKey = 12, Sp = 1 }]);
        var set = _host.Build<BaseSkillSet>();
        // Marks the third entry beforehand. The text surviving the fill shows that entries beyond
        // the hero's abilities are not written to.
        set.Find<BaseSkillEntry>(BaseSkillSet.EntryName(3))!.Find<TextLabel>(BaseSkillEntry.LevelText)!.Text = "kept";

        set.Set(hero);

        Assert.Equal(["Lv. 2", "Lv. Max", "kept"], Enumerable.Range(1, 3).Select(i => set.Find<BaseSkillEntry>(BaseSkillSet.EntryName(i))!.Find<TextLabel>(BaseSkillEntry.LevelText)!.Text));
    }

    [Fact]
    public void AnIcon_ShowsItsLayers_HidesAnEmptyOne_AndAnUnknownKeyChangesNothing()
    {
        var icon = _host.Build<BaseIcon>();

        icon.Set(1);
        Assert.Equal(("icon/charge", "icon/sword", true), (Sprite(icon, BaseIcon.MainImage), Sprite(icon, BaseIcon.SubImage), Shown(icon, BaseIcon.SubImage)));

        // Follows a fill with all three layers, so both missing pictures must be hidden actively.
        icon.Set(2);
        Assert.Equal(("icon/wall", false, false), (Sprite(icon, BaseIcon.MainImage), Shown(icon, BaseIcon.SubImage), Shown(icon, BaseIcon.BackgroundImage)));

        // No icon row has key 77: the picture of the previous fill stays and one line is logged.
        icon.Set(77);
        Assert.Equal("icon/wall", Sprite(icon, BaseIcon.MainImage));
        Assert.Single(_host.Log.Containing("Not Exist IconData => Key : 77"));
    }

    /// <summary>
    /// Builds four new portraits at each call, so a test must hold on to the ones it fills.
    /// </summary>
    private BaseHeroSlot[] Portraits() => [_host.Build<BaseHeroSlotLarge>(), _host.Build<BaseHeroSlotMedium>(), _host.Build<BaseHeroSlotSmall>(), _host.Build<EnemySlotMedium>()];

    /// <summary>
    /// The instance id is derived from the key, 801 for Aria, which gives ability records something
    /// to refer to.
    /// </summary>
    private static Hero Hero(long key, int level, int starClass) => new(new HeroDataRecord { InstanceId = 700 + key, Key = key, Level = level, StarClass = starClass }, null);

    private static HeroAbility Ability(long key, int sp) => new(new HeroAbilityDataRecord { InstanceId = key, DataKey = key, Sp = sp }, null);

    private static bool Shown(BaseBlock block, string name) => Find(block, name).ActiveSelf;

    /// <summary>
    /// Searches by object name over the rects, so it finds objects whatever other component they
    /// carry, inactive ones included. A missing name throws in First instead of counting as hidden.
    /// </summary>
    private static SceneObject Find(BaseBlock block, string name) =>
        block.FindAll<Engine.UI.RectTransform>().Select(r => r.SceneObject).First(o => o.Name == name);

    private static string? Sprite(BaseBlock block, string name) => block.Find<Image>(name)!.SpritePath;
}
