/*
 * Checks the tutorial table shipped in TutorialList.xml against the step classes, scenes, sounds,
 * portraits and locale files its rows refer to. The constructor loads that table into the global
 * DataManager and enters the kingdom scene, and the tests then read the rows through Rows and
 * Find. Some tests look at rows one by one, while others follow Next from row to row, where a key
 * that has no row ends the chain. One test also drives the live runner, jumping to a row and
 * skipping its phase. The import has to come before the scene is entered, and the director is
 * taken only once the tutorial sub-scene is active.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tutorials;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Tutorial;

/// <summary>The shipped chain, read in a game whose tutorial scenes are loaded, as a new player meets it.</summary>
public sealed class SampleTutorialChainTests : IDisposable
{
    /// <summary>
    /// Maps an action to the Value columns that must parse as floats. For example, Focus lists only
    /// 2, because its Value1 is an object name that another test looks up in the scene. An action
    /// left out here has no number checked, so a new step with numeric values needs an entry.
    /// Value() reads columns 1 to 4 only.
    /// </summary>
    private static readonly Dictionary<string, int[]> Numbers = new(StringComparer.Ordinal)
    {
        [nameof(CameraZoom)] = [1, 2, 3],
        [nameof(CameraZoomLobby)] = [1, 2, 3],
        [nameof(Focus)] = [2],
        [nameof(FocusLobby)] = [2],
        [nameof(FocusAttach)] = [2],
        [nameof(FocusLobbyAttach)] = [2],
        [nameof(Fade)] = [1, 2, 3],
        [nameof(BackgroundCover)] = [1, 2, 3],
        [nameof(ProgressBar)] = [3],
        [nameof(Tutorials.Timer)] = [1],
        [nameof(TroopMove)] = [4],
        [nameof(TroopAttack)] = [4],
        [nameof(CollectorMove)] = [4],
        [nameof(TroopAccel)] = [2],
        [nameof(AccelUi)] = [2],
    };

    /// <summary>
    /// Path prefix of a talk picture under ui/dynamic, without extension; a hero's ResourceKey
    /// completes it.
    /// </summary>
    private const string HeroTalkPicture = "hero/talk_ui/talk_ui_";

    /// <summary>
    /// Actions whose step does not finish by itself. A row with one of them may be in the table,
    /// but a chain that reached it would stop there.
    /// </summary>
    private static readonly string[] Forever = ["Transportwagon"];

    private readonly GameHost _game = new();
    /// <summary>
    /// Taken from the static Instance after the sub-scene is active, so it is the scene's own
    /// director and not one made by the test.
    /// </summary>
    private readonly NamedTutorialDirector _director;

    public SampleTutorialChainTests()
    {
        _game.EnterLogin();
        // Fills the global table, which Rows and Find read anew on each call.
        DataManager.Instance!.DataCaches.Tutorial.Import(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "Tutorials", "TutorialList.xml")));

        // The title card a row presents is one of the sample cards.
        DataManager.Instance.DataCaches.UserTitle.Import(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "UserTitleList.xml")));
        _game.Scenes.EnterScene<KingdomScene>();
        // Entering the scene does not make the tutorial sub-scene active at once, so frames run
        // until it is. A timeout fails here rather than as a null director in a test.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is NamedTutorialSubScene));
        _director = NamedTutorialDirector.Instance!;
    }

    private static IReadOnlyList<TutorialData> Rows => DataManager.Instance!.DataCaches.Tutorial.Rows;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryRow_NamesAStepClass_WithReadableNumbers_AndNoneThatHoldsForEverIsInTheChain()
    {
        // Collected once, before the loop, since it walks the table from each phase and jump key.
        var chained = ChainedKeys();
        Assert.NotEmpty(Rows);
        Assert.All(Rows, row =>
        {
            Assert.True(TutorialStepClasses.Exists(row.Action ?? string.Empty), $"{row.Key}: {row.Action}");
            // Passes when the action is not a holding one, or when no chain reaches the row; only
            // both together fail.
            Assert.True(!Forever.Contains(row.Action) || !chained.Contains(row.Key), $"{row.Key}: {row.Action} holds the tutorial");
            // An action without an entry yields an empty list, so the loop body is skipped for it.
            foreach (var value in Numbers.GetValueOrDefault(row.Action!, []))
            {
                Assert.True(TutorialValues.TryFloat(Value(row, value), out _), $"{row.Key}: Value{value}");
            }
        });
    }

    // A speaker's portrait is the talk picture of a hero of the sample heroes, drawn as that hero's card is, and shipped.
    [Fact]
    public void EveryDialogsPortrait_IsItsSpeakersTalkPicture()
    {
        var units = DataManager.Instance!.DataCaches.Unit;
        units.Import(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "UnitList.xml")));
        // Dialog rows with an empty Value3 or the word None show no portrait to check. Distinct
        // keeps a speaker with many lines from being checked again for each line.
        var portraits = Rows.Where(static row => row.Action == nameof(Tutorials.Dialog) && !string.IsNullOrEmpty(row.Value3) && row.Value3 != "None").Select(static row => row.Value3!).Distinct().ToList();

        Assert.NotEmpty(portraits);
        Assert.All(portraits, portrait =>
        {
            Assert.StartsWith(HeroTalkPicture, portrait, StringComparison.Ordinal);
            // The portrait must equal prefix plus ResourceKey in full, and the unit must be a
            // hero, so a picture named after another unit category fails even if its file exists.
            Assert.Contains(units.Rows, unit => unit.UnitCategory == UnitCategory.Hero && HeroTalkPicture + unit.ResourceKey == portrait);
            Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "resources", "ui", "dynamic", portrait + ".png")), portrait + " is not shipped");
        });
    }

    [Fact]
    public void EveryRow_IsAcceptedByItsStep_SoTheObjectsAndWindowsItNamesAreInTheScenes()
    {
        Assert.NotNull(_director.Ui);
        Assert.NotNull(_director.Objects);
        Assert.All(Rows, row =>
        {
            // The step is made on a throwaway object outside the runner. Nothing is asserted about
            // Initialize itself, so a row it rejects shows up as an exception.
            var step = TutorialStepClasses.Create(row.Action!, new SceneObject("probe"))!;
            step.Initialize(row);
            // Only the four focus actions carry an object name in Value1. For other actions the
            // name stays null and the next assertion passes.
            var named = row.Action is nameof(Focus) or nameof(FocusLobby) or nameof(FocusAttach) or nameof(FocusLobbyAttach) ? row.Value1 : null;
            Assert.True(named is null || _director.Objects!.Find(named) is not null, $"{row.Key}: {named}");
        });
        // The cast turns a window of the wrong type into null, so this fails both when the window
        // is missing and when another class bears its name.
        Assert.NotNull(_director.Ui!.Find(DialogUi.WindowName) as DialogUi);
        Assert.NotNull(_director.Ui.Find(Fade.FadeWindow));
    }

    [Fact]
    public void EverySoundAndVideoRow_NamesABuiltInClipOfItsKind()
    {
        // Start and stop actions share one list, so a stop row must also name a known clip. Video
        // paths lose their folder prefix because rows store the name below that folder.
        var kinds = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal)
        {
            [nameof(PlayBgm)] = SoundTemplates.Music,
            [nameof(StopBgm)] = SoundTemplates.Music,
            [nameof(PlayAmbience)] = SoundTemplates.Ambiences,
            [nameof(StopAmbience)] = SoundTemplates.Ambiences,
            [nameof(PlaySfx)] = SoundTemplates.Effects,
            [nameof(Tutorials.VideoPlayer)] = [.. BuiltInVideoClips.Paths.Select(static path => path[VideoPlayerForTutorial.ClipFolder.Length..])],
        };
        // Picks only the actions that have a clip list; the check after it guards against passing
        // on an empty selection.
        var sounds = Rows.Where(row => kinds.ContainsKey(row.Action!)).ToList();

        Assert.NotEmpty(sounds);
        Assert.All(sounds, row => Assert.True(kinds[row.Action!].Contains(row.Value1), $"{row.Key}: {row.Action} {row.Value1}"));
    }

    [Fact]
    public void EveryLine_HasItsPortrait_AndItsNameAndTextInEnglishAndKorean()
    {
        var resources = Path.Combine(AppContext.BaseDirectory, "resources");
        // Builds one key set per language, so a key that exists in only one of the two files still
        // fails.
        var tables = new[] { "en-US", "ko-KR" }.Select(language => System.Xml.Linq.XDocument.Load(Path.Combine(resources, "locale", language + ".xml"))
            .Root!.Elements("LocaleString").Select(e => (string)e.Element("Key")!).ToHashSet(StringComparer.Ordinal)).ToList();
        // A Dialog row whose Value1 is the Close word is left out, as it is not held to having a
        // portrait, name or text.
        var lines = Rows.Where(row => row.Action == nameof(Dialog) && row.Value1 != Dialog.Close).ToList();

        Assert.NotEmpty(lines);
        Assert.All(lines, row =>
        {
            Assert.True(File.Exists(Path.Combine(resources, "ui", "dynamic", row.Value3 + ".png")), $"{row.Key}: {row.Value3}");
            // The key set is the allowed superset and the row's two keys are the subset: Value2
            // and Value4 must both be found in each language.
            Assert.All(tables, keys => Assert.Subset(keys, new HashSet<string>(StringComparer.Ordinal) { row.Value2!, row.Value4! }));
        });
    }

    /// <summary>
    /// Each case is a row key to start from: 0 to 13000 in steps of 1000, then three jump keys.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    [InlineData(2000)]
    [InlineData(3000)]
    [InlineData(4000)]
    [InlineData(5000)]
    [InlineData(6000)]
    [InlineData(7000)]
    [InlineData(8000)]
    [InlineData(9000)]
    [InlineData(10000)]
    [InlineData(11000)]
    [InlineData(12000)]
    [InlineData(13000)]
    [InlineData((long)NamedTutorialDirector.JumPhaseKey.tutorial_7)]
    [InlineData((long)NamedTutorialDirector.JumPhaseKey.tutorial_11)]
    [InlineData((long)NamedTutorialDirector.JumPhaseKey.tutorial_end)]
    public void FromEveryPhaseAndJumpRow_TheChainEndsAtTheWayIntoTheCity(long start)
    {
        // A next key without a row ends the chain; key 0 is the chain's first row, so it would start it again.
        var seen = new HashSet<long>();
        var row = DataManager.Instance!.DataCaches.Tutorial.Find(start);
        // The walk stops at a row without a successor or at one already visited. With A to B to A,
        // the second visit to A fails seen.Add, row stays on A, and the last assertion fails
        // because A still has a next row. A loop is thus reported instead of running for ever.
        while (row is not null && Find(row.Next) is { } next && seen.Add(row.Key))
        {
            row = next;
        }

        Assert.NotNull(row);
        Assert.Equal(nameof(GoToRealLobby), row.Action);
        Assert.Null(Find(row.Next));
    }

    [Fact]
    public void EveryTriggerStep_IsInTheChain_AndOnlyTheLastRowEndsIt()
    {
        foreach (var trigger in Enum.GetValues<NamedTutorialDirector.TutorialPhaseTriggerKey>())
        {
            Assert.NotNull(DataManager.Instance!.DataCaches.Tutorial.Find((long)trigger));
        }

        // Compares against a list of one, so a second row with a dangling Next fails even if its
        // action is right. The holding row needs an existing next row too.
        Assert.Equal([nameof(GoToRealLobby)], Rows.Where(row => Find(row.Next) is null).Select(row => row.Action));
    }

    [Fact]
    public void TheRowThatHoldsForEver_HoldsTheRunnerOnIt_TillAPhaseSkipTakesItOn()
    {
        // Requires exactly one holding row in the table and returns it.
        var held = Assert.Single(Rows, static row => Forever.Contains(row.Action));
        var runner = LastTutorialSystem.Instance!;
        runner.JumpTutorial(held.Key);
        // The jump is not relied on to take effect at once; frames run until the runner reports
        // the key.
        Assert.True(_game.RunUntil(() => runner.CurrentKey == held.Key));

        // The condition is never true, so this only lets the game run to the limit of 30; its
        // result is ignored on purpose.
        _game.RunUntil(static () => false, 30);
        Assert.Equal((held.Key, false), (runner.CurrentKey, runner.CurrentStep!.Finish));

        // The step is still unfinished here, so leaving the row is the work of the skip.
        _director.PhaseSkip();
        Assert.True(_game.RunUntil(() => runner.CurrentKey != held.Key));
    }

    // Every row the chain reaches from its start, its phases and its jump rows.
    private static HashSet<long> ChainedKeys()
    {
        var starts = Enum.GetValues<NamedTutorialDirector.TutorialPhaseTriggerKey>().Select(static key => (long)key)
            .Concat(Enum.GetValues<NamedTutorialDirector.JumPhaseKey>().Select(static key => (long)key));
        var seen = new HashSet<long>();
        foreach (var start in starts)
        {
            // The visited set is shared by all starts, so a walk that joins an earlier one stops
            // there with the rest already collected. The same check ends a loop, and the body is
            // empty because seen.Add does the collecting.
            for (var row = Find(start); row is not null && seen.Add(row.Key); row = Find(row.Next))
            {
            }
        }

        return seen;
    }

    private static TutorialData? Find(long key) => DataManager.Instance!.DataCaches.Tutorial.Find(key);

    /// <summary>
    /// Numbers other than 1, 2 and 3 fall through to Value4, so a column 5 or 6 needs an arm of its
    /// own before Numbers may list it.
    /// </summary>
    private static string? Value(TutorialData row, int value) => value switch
    {
        1 => row.Value1,
        2 => row.Value2,
        3 => row.Value3,
        _ => row.Value4,
    };
}
