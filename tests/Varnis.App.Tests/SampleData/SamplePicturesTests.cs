/*
 * Compares the picture paths that the game would ask for with the PNG files under ui/dynamic.
 * Named gathers the paths from two sides: TablePictures scans the XML tables for picture columns,
 * and CodePictures calls the client's own path helpers over sample rows and enum values. Drawn
 * then looks for each path's file. One test also compares the folder with the icon mapping, and
 * another reads the licence text. The helpers need a running game instance, so every test has its
 * own host, entered in the constructor and quit in Dispose.
 */
using System.Reflection;
using System.Xml.Linq;
using Varnis.App.Tests.Support;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.App.Tests.SampleData;

/// <summary>
/// Every picture that the sample tables and the code name has its picture under "ui/dynamic/", unless it is on the
/// short list of paths left to the named placeholder on purpose.
/// </summary>
public sealed class SamplePicturesTests : IDisposable
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "resources");

    // The code's own paths read the tables, which a game without its sign-in holds empty.
    private readonly CatalogueHost _host = new(1f / 60f);

    /// <summary>
    /// Field initialisers run before this body, so the host already exists here. xUnit builds one
    /// instance of the class per test, so no two tests share a host.
    /// </summary>
    public SamplePicturesTests()
    {
        _host.Host.Instance.Enter();
        StartUp.CreateStandIns(StartUp.Services);
    }

    /// <summary>
    /// The game is quit while its host still exists; disposing the host then also deletes its
    /// temporary data folder.
    /// </summary>
    public void Dispose()
    {
        _host.Host.Quit();
        _host.Dispose();
    }

    // Table columns whose names end like a picture's but that name models or windows.
    private static readonly HashSet<string> ModelColumns = ["ConsPrefabPath", "FireEffectPath", "ModelingPath", "PrefabPath", "WindowPrefabPath"];

    // Large art that no single icon stands in for; their windows read well with the named placeholder.
    private static readonly HashSet<string> LeftToPlaceholder = [];

    [Fact]
    public void EveryNamedPicture_IsDrawn_OrLeftToThePlaceholderOnPurpose()
    {
        // ToList runs the whole lazy chain here, so the path helpers are called while the host is
        // still alive.
        var missing = Named().Where(named => !Drawn(named.Path) && !LeftToPlaceholder.Contains(named.Path))
            .Select(named => named.Source + ": " + named.Path).Distinct().Order(StringComparer.Ordinal).ToList();

        Assert.True(missing.Count == 0, "no picture and not left to the placeholder:\n" + string.Join('\n', missing));
    }

    /// <summary>
    /// Keeps the exception list from going stale: an entry fails once no table or code names its
    /// path any more, or once its picture has been added.
    /// </summary>
    [Fact]
    public void EveryPathLeftToThePlaceholder_IsStillNamed_AndStillHasNoPicture()
    {
        var named = Named().Select(named => named.Path).ToHashSet(StringComparer.Ordinal);

        Assert.All(LeftToPlaceholder, path => Assert.True(named.Contains(path) && !Drawn(path), path));
    }

    [Fact]
    public void EveryPictureInTheFolder_IsOneTheToolMakesFromTheMapping_AndEveryMappedOneIsThere()
    {
        var folder = Path.Combine(Root, "ui", "dynamic");
        // Brings file names into the form the mapping uses: "ui/dynamic/a/b.png" becomes "a/b" on
        // every platform. Only the last extension is removed, so "a.b.png" becomes "a.b".
        var pictures = Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace(Path.DirectorySeparatorChar, '/')).ToHashSet(StringComparer.Ordinal);
        // Blank lines and lines starting with # are skipped. The path is the text before the first
        // tab, or the whole line if it has no tab.
        var mapped = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "iconsheet", "icons.tsv"))
            .Where(static line => line.Length > 0 && !line.StartsWith('#')).Select(static line => line.Split('\t')[0]).ToHashSet(StringComparer.Ordinal);

        // The first check finds pictures without a mapping line, the second finds mapping lines
        // without a picture. Both are needed, as Except looks in one direction only.
        Assert.Empty(pictures.Except(mapped).Order(StringComparer.Ordinal));
        Assert.Empty(mapped.Except(pictures).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheIconSetsLicenceAndCredit_ShipBesideThePictures()
    {
        var licence = File.ReadAllText(Path.Combine(Root, "ui", "dynamic", "game-icons-LICENSE.txt"));

        Assert.Contains("CC BY 3.0", licence, StringComparison.Ordinal);
        Assert.Contains("game-icons.net", licence, StringComparison.Ordinal);
    }

    /// <summary>
    /// Whether letter case matters depends on the file system, so a path with the wrong case can
    /// pass on one machine and fail on another.
    /// </summary>
    private static bool Drawn(string path) => File.Exists(Path.Combine(Root, "ui", "dynamic", path + ".png"));

    /// <summary>
    /// An empty cell or an empty helper result names no picture, so it is dropped here for both
    /// sides at once.
    /// </summary>
    private static IEnumerable<(string Source, string Path)> Named() =>
        TablePictures().Concat(CodePictures()).Where(named => named.Path.Length > 0);

    /// <summary>
    /// The values of every picture column of every sample table: a column ending in "Path" or naming a sprite, an image,
    /// an illustration, a thumbnail or a portrait (a number there is the key of another table's row, not a path).
    /// </summary>
    private static IEnumerable<(string Source, string Path)> TablePictures() =>
        Directory.EnumerateFiles(Root, "*.xml", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(Root, file).Split(Path.DirectorySeparatorChar).Any(folder => folder is "texts" or "locale"))
            .SelectMany(file => XDocument.Load(file).Descendants()
                .Where(e => !e.HasElements && PictureColumn(e.Name.LocalName) && !long.TryParse(e.Value, out _))
                .Select(e => (Path.GetFileNameWithoutExtension(file) + "." + e.Name.LocalName, e.Value.Trim())));

    /// <summary>
    /// The model columns are ruled out first, because "PrefabPath" would otherwise match by its
    /// ending. "ThumbnailKey" would match by its word, and TablePictures then drops its value if
    /// that is a number. Matching is case-sensitive.
    /// </summary>
    private static bool PictureColumn(string name) =>
        !ModelColumns.Contains(name) && (name.EndsWith("Path", StringComparison.Ordinal) || PictureWords.Any(word => name.Contains(word, StringComparison.Ordinal)));

    /// <summary>
    /// Both "Thumbnail" and "Thumnail" are listed because neither contains the other; dropping one
    /// would leave columns with that spelling unchecked.
    /// </summary>
    private static readonly string[] PictureWords = ["Sprite", "Image", "Illust", "Thumbnail", "Thumnail", "Portrait", "IconName", "TalkIcon"];

    /// <summary>The pictures the code names itself, over the sample rows they are drawn for.</summary>
    private static IEnumerable<(string Source, string Path)> CodePictures()
    {
        // Constants count as static fields, so they are found too. The cast throws if a public
        // static field of this type is not a string.
        var constants = typeof(HoverIconPathData).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => ("HoverIconPathData." + field.Name, (string)field.GetValue(null)!));
        var troops = Table<TroopData>("TroopList").Values.SelectMany(TroopPictures).Select(path => ("troops", path));
        // Every row of the unit table is used, whatever its category. The default thumbnail
        // depends on no row and is added once.
        var heroes = Table<UnitData>("UnitList").Values.SelectMany(HeroPictures).Append(HeroPathData.GetHeroDefaultThumnailImage()).Select(path => ("heroes", path));
        // Going over the enum's values means that a new member is checked without a change here;
        // the resource icons below work the same way.
        var rarities = Enum.GetValues<RarityType>().Select(rarity => ("rarity backs", UiHelper.GetItemBackgroundImageName(rarity)));
        var resources = Enum.GetValues<ResourceType>().Select(type => ("resource icons", ResourcePathData.ResourceTypeIcon(type)));
        var vip = Table<VipData>("VipList").Values.Select(row => ("vip frames", VipPathData.GetFramePath(row.Vip)));
        var emoticons = Table<EmoticonData>("EmoticonList").Values.Select(row => ("emoticons", EmoticonPictures.Path(row.EmoticonIndex)));
        // Lord indexes 1 to 6 give three pictures each, 18 paths in all. The range is fixed here
        // and does not follow a table.
        var lords = Enumerable.Range(1, 6).SelectMany(index => (string[])[LordPathData.GetLordThumbnailPath(index), LordPathData.GetLordCircleThumbnailPath(index), LordPathData.GetLordStandingImagePath(index)])
            .Select(path => ("lords", path));
        // The marker is asked for every ordered pair of origin and target, equal ones included, so
        // three event types would give nine paths.
        var mail = ((string[])[MailInfoCenter.ScoutPlayerIcon, MailInfoCenter.ScoutEnemyIcon, MailInfoCenter.CollectIcon, MailInfoCenter.WarIcon])
            .Concat(Enum.GetValues<RemarkableBattleEventType>().SelectMany(origin => Enum.GetValues<RemarkableBattleEventType>().Select(target => MailBlockMoraleMeter.MarkerImage(origin, target))))
            .Select(path => ("mail", path));
        // These four shapes are listed by hand, so a further gem type is checked only once it is
        // added here.
        var gems = ((GemType[])[GemType.Triangle, GemType.Square, GemType.Circle, GemType.Pentagon]).Select(type => ("gem shapes", LordGearGemCenter.GetGemShapeImage(type)));
        var war = Enum.GetValues<TeamType>().SelectMany(team => (string[])[WarInfoEntry.GetTeamImage(team), WarInfoEntry.GetStateImagePath(team, isRally: true), WarInfoEntry.GetStateImagePath(team, isRally: false)])
            .Select(path => ("war rows", path));
        // Five fixed names, then two pictures for each of tiers 1 to 4, make 13 paths.
        var marks = ((string[])[BookmarkItem.EnemyTag, BookmarkItem.AllyTag, BookmarkItem.NeutralTag, AllianceBoxEntry.KeyIconPath, Varnis.Client.UI.Dialog.Transparent])
            .Concat(Enumerable.Range(1, 4).SelectMany(tier => (string[])[TroopPathData.GetProgressCircleBgName(tier), TroopPathData.GetTierFramePath(tier)]))
            .Select(path => ("marks", path));
        // A local that is left out of this chain is never checked, so a new group of pictures has
        // to be joined here as well.
        return constants.Concat(troops).Concat(heroes).Concat(rarities).Concat(resources).Concat(vip).Concat(emoticons).Concat(lords).Concat(mail).Concat(gems).Concat(war).Concat(marks)
            .Append(("lord", LordPathData.Unknown))
            .Append(("lord", BaseLordThumbnail.UnknownThumbnail));
    }

    /// <summary>
    /// Traps take their pictures from TrapPathData and all other categories from TroopPathData,
    /// whose thumbnail also needs a group type; only the User group is asked for.
    /// </summary>
    private static IEnumerable<string> TroopPictures(TroopData troop) => troop.TroopCategory == TroopCategory.Trap
        ?
        [
            TrapPathData.GetFramePath(troop.Tier),
            TrapPathData.GetTierWordImagePath(troop.Tier),
            TrapPathData.GetTroopTypeIcon(troop.TroopType),
            TrapPathData.GetThumbnailPath(troop.TroopType, troop.Tier),
        ]
        :
        [
            TroopPathData.GetFramePath(troop.Tier),
            TroopPathData.GetTierWordImagePath(troop.Tier),
            TroopPathData.GetTroopTypeIcon(troop.TroopType),
            TroopPathData.GetThumbnailPath(troop.TroopCategory, troop.Tier, TroopGroupType.User),
        ];

    private static IEnumerable<string> HeroPictures(UnitData hero) =>
    [
        HeroPathData.GetHeroThumnailImage_Large(hero.ResourceKey),
        HeroPathData.GetHeroIllustration(hero.ResourceKey),
        HeroPathData.GetHeroTalkImage(hero.ResourceKey),
        HeroPathData.GetHeroNameTagBackGround(hero.Rarity),
        HeroPathData.GetHeroRarityBackGroundImage_Large(hero.Rarity),
        HeroPathData.GetHeroFrame_Large(hero.Rarity),
        HeroPathData.GetHeroCategoryIcon(hero.TroopCategory),
    ];

    /// <summary>
    /// Reads the file anew on each call, and throws if the table is missing, so a renamed table
    /// fails the test instead of yielding no pictures.
    /// </summary>
    private static DataCache<T> Table<T>(string name)
        where T : BaseData
    {
        var cache = new DataCache<T>();
        cache.Import(File.ReadAllBytes(Path.Combine(Root, "BaseData", name + ".xml")));
        return cache;
    }
}
