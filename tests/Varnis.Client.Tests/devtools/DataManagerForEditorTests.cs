/*
 * Tests DataManagerForEditor, a shared instance that loads ten tables on first access to Instance,
 * and effect files on a separate call to ImportEffectData. Because the instance is static, a test
 * must set flags and write its files before it touches Instance, and Restart has to drop it
 * afterwards. Loading is complete when Instance returns, so no frames are run here.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.DevTools;

public sealed class DataManagerForEditorTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();

    public DataManagerForEditorTests() => ClientHost.Add<Log>("Log");

    public void Dispose()
    {
        // Without this the next test would be handed the tables loaded under this one.
        DataManagerForEditor.Restart();
        _log.Dispose();
        _client.Dispose();
    }

    [Fact]
    public void TheSharedInstance_LoadsItsTenTablesOnce_AndARestartLoadsThemAnew()
    {
        var first = DataManagerForEditor.Instance;
        Assert.Same(first, DataManagerForEditor.Instance);
        Assert.Equal((10, 10, true), (first.LoadingCount, first.LoadedCount, first.Loaded));
        Assert.NotEmpty(first.DataCaches.Unit.Values);
        Assert.NotEmpty(first.DataCaches.HeroAbility.Values);
        // Gem is not among the ten tables, so it stays empty although loading has finished.
        Assert.Empty(first.DataCaches.Gem.Values);

        DataManagerForEditor.Restart();
        var second = DataManagerForEditor.Instance;

        Assert.NotSame(first, second);
        // The caches must be new objects too; equal row counts then show that the second load was
        // a full one.
        Assert.NotSame(first.DataCaches, second.DataCaches);
        Assert.Equal(first.DataCaches.Unit.Values.Count, second.DataCaches.Unit.Values.Count);
    }

    [Fact]
    public void WithNoFiles_EveryTableIsEmpty_AndEachMissingFileIsLogged()
    {
        // These two settings lead the loader to a place without table files. They must be set
        // before Instance is first read.
        _client.Facts.IsEditor = true;
        Configuration.AssetBundleMode = false;

        var manager = DataManagerForEditor.Instance;

        Assert.Empty(manager.DataCaches.Unit.Values);
        // A missing file still counts as handled, otherwise ten absent tables would keep Loaded
        // false.
        Assert.True(manager.Loaded);
        Assert.Equal(10, _log.Containing("DataManagerForEditor> NOT EXIST : BaseData/").Count);
        Assert.Single(_log.Containing("DataManagerForEditor> INITIALIZED."));
    }

    [Fact]
    public void TheSampleHeroes_OfTheTestTroops_AreAllThere_AndSomeHaveTheirAttackEffect()
    {
        var manager = DataManagerForEditor.Instance;

        manager.ImportEffectData();

        // A hero without a row gives null here and fails the comparison, so this checks presence
        // and category together.
        Assert.All(AddTroopButton.HeroKeys, key => Assert.Equal(UnitCategory.Hero, manager.DataCaches.Unit.Find(key)?.UnitCategory));
        Assert.Equal("attack_1", Assert.Single(manager.Hero3dEffectDataCache.Find("aldric")!).AniName);
        Assert.True(manager.Loaded);
    }

    [Theory]
    [InlineData("UnitData/lobby/build_pub_01_01", "build_pub_01_01")]
    [InlineData("UnitData/sol/common_inf", "common_inf")]
    public void AnEffectFile_IsKeptUnderItsFileName(string path, string key)
    {
        // The key is the last segment of the path: the folders "UnitData/lobby" and "UnitData/sol"
        // play no part in it.
        Write(path, "<ArrayOfEffectData><EffectData><EffectPrefabPath>effect/a</EffectPrefabPath><TargetFrame>3</TargetFrame></EffectData></ArrayOfEffectData>");
        var manager = DataManagerForEditor.Instance;

        manager.ImportEffectData();

        Assert.Equal(3, Assert.Single(manager.EffectDataCache.Find(key)).TargetFrame);
        Assert.True(manager.Loaded);
    }

    // As the tools have always done, a file that does not read ends the loading; the tables before it stay.
    [Theory]
    [InlineData("BaseData/TroopList", "<ArrayOfTroopData><TroopData><Key>x</Key></TroopData></ArrayOfTroopData>")]
    [InlineData("BaseData/TroopList", "<!DOCTYPE a [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><ArrayOfTroopData>&e;</ArrayOfTroopData>")]
    public void AFileThatDoesNotRead_EndsTheLoading(string path, string text)
    {
        Write(path, text);

        // The first text has a key that is not a number, the second declares an external entity;
        // both must surface as the same exception from the first access.
        Assert.Throws<InvalidDataException>(() => DataManagerForEditor.Instance);
    }

    /// <summary>
    /// Turns a table path into its file in the data folder and creates missing folders, as
    /// File.WriteAllText does not.
    /// </summary>
    private static void Write(string path, string text)
    {
        var file = global::EngineHelper.PathHelper.GetDataPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
