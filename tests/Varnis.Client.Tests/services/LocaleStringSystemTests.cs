/*
 * Checks how the locale string service builds its table of texts, answers look-ups, caches them
 * and recovers from missing or malformed tables. A test usually lays out its tables through
 * _tables, calls Start, which stores the locale, adds the service and steps one frame so that the
 * built-in texts can be read, and then Import, which brings in the downloaded table and runs
 * frames until Loaded is true. Warnings are read back from _log, and _imports counts the OnImport
 * events. xUnit creates a new instance of the class for each case, so tables, log and count start
 * fresh every time.
 */
using Core;
using Engine.Objects;
using Engine.Threading;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Client.Tests.Services;

public sealed class LocaleStringSystemTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();
    private readonly LocaleTables _tables = new();
    /// <summary>
    /// Raised by the handler that Start attaches, so only services created through Start are
    /// counted.
    /// </summary>
    private int _imports;

    /// <summary>
    /// The reporter is added before any service, so that the warnings the tests look for in _log
    /// have a Log to go through.
    /// </summary>
    public LocaleStringSystemTests() => ClientHost.Add<Log>("Log");

    public void Dispose()
    {
        _tables.Dispose();
        _log.Dispose();
        _client.Dispose();
    }

    /// <summary>
    /// The rows follow one key each through the layers: a is only embedded, b is replaced once, c
    /// twice. A null value reads as the empty text, whereas an unknown key reads as itself. The
    /// backslash and n in a table value become a real line break, but the same two characters in a
    /// key that is not found come back untouched.
    /// </summary>
    [Theory]
    [InlineData("$str_ui_a", "embedded a")]
    [InlineData("$str_ui_b", "pushed b")]
    [InlineData("$str_ui_c", "downloaded c")]
    [InlineData("$str_ui_lines", "one\ntwo")]
    [InlineData("$str_ui_no_value", "")]
    [InlineData("$str_ui_nothing_here", "$str_ui_nothing_here")]
    [InlineData("Iron\\nWolf", "Iron\\nWolf")]
    public void LaterTables_ReplaceEarlierOnes_AndAMissingKeyIsItsOwnText(string key, string expected)
    {
        _tables
            .Embed("en-US", ("$str_ui_a", "embedded a"), ("$str_ui_b", "embedded b"), ("$str_ui_c", "embedded c"))
            .Push("en-US", ("$str_ui_b", "pushed b"), ("$str_ui_c", "pushed c"), ("$str_ui_no_value", null))
            .Downloaded("en-US", ("$str_ui_c", "downloaded c"), ("$str_ui_lines", "one\\ntwo"));

        var texts = StartAndImport("en-US");

        Assert.Equal(expected, texts[key]);
    }

    /// <summary>
    /// The warning names the locale whose downloaded table was missing. With fr-FR the service has
    /// already moved to en-US when it finds no download, so en-US is named; ko-KR has an embedded
    /// table, so it gets as far as its own missing download, is named itself, and only then gives
    /// way to en-US. A stored path is rejected as an unknown name.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "en-US", "NO LOCALE STRING FILES : en-US")]
    [InlineData("../../outside", "en-US", "UNKNOWN LOCALE NAME : ../../outside")]
    [InlineData("ko-KR", "en-US", "NO LOCALE STRING FILES : ko-KR")]
    public void AStoredLocaleWithoutTables_FallsBackToEnglish_AndStoresIt(string stored, string endsAs, string warning)
    {
        _tables.Embed("en-US", ("$str_ui_a", "english")).Embed("ko-KR", ("$str_ui_a", "한국어"));

        var texts = StartAndImport(stored);

        Assert.True(texts.Loaded);
        Assert.Equal(endsAs, Configuration.LocaleName);
        Assert.Single(_log.Containing(warning));
    }

    /// <summary>
    /// Neither ko-KR nor the English fallback has a download here, which gives both warnings: the
    /// one for the locale and the one for having none at all. The second key exists only in
    /// downloaded tables, so it comes back as its own text.
    /// </summary>
    [Fact]
    public void WithNoDownloadedTables_OnlyTheBuiltInTextsShow_AndTheServiceStillLoads()
    {
        var texts = StartAndImport("ko-KR");

        Assert.True(texts.Loaded);
        Assert.Equal("확인", texts["$str_embed_ok"]);
        Assert.Equal("$str_ui_my_castle", texts["$str_ui_my_castle"]);
        Assert.Single(_log.Containing("NO LOCALE STRING FILES : ko-KR"));
        Assert.Single(_log.Containing("NO ANY LOCALE STRING FILES. ARE YOU OK?"));
    }

    [Fact]
    public void ALookUpBeforeTheFirstFrame_GivesTheEmptyText()
    {
        // No frame is stepped between adding the service and the first look-up, so its table does
        // not exist yet. That look-up logs an exception line rather than throwing, and the empty
        // answer is not cached: the same key gives OK once a frame has run.
        Configuration.LocaleName = "en-US";
        var texts = ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");

        Assert.Equal(string.Empty, texts["$str_embed_ok"]);
        Assert.Single(_log.Containing("EXCEPTION"), line => line.EndsWith("LOCALESTRINGTABLE IS NULL", StringComparison.Ordinal));
        _client.Host.Step();
        Assert.Equal("OK", texts["$str_embed_ok"]);
    }

    [Fact]
    public void EmptyKey_GivesTheEmptyText_WithAWarning()
    {
        _tables.Embed("en-US", ("$str_ui_a", "a"));
        var texts = StartAndImport("en-US");

        Assert.Equal(string.Empty, texts[string.Empty]);
        Assert.Single(_log.Containing("LOCALESTRINGTABLE KEY IS EMPTY"));
    }

    /// <summary>
    /// Walks one cached text across its expiry. Importing a new table does not touch a text already
    /// looked up; it lasts until more than a day has passed, or until Reimport clears it at once.
    /// </summary>
    [Fact]
    public void AFinishedText_StaysCachedForADay_AndReimportForgetsIt()
    {
        _tables.Embed("en-US", ("$str_ui_a", "embedded"));
        var texts = Start("en-US");
        Assert.Equal("embedded", texts["$str_ui_a"]);
        // Read directly after the first look-up, with no frame between, so it equals the time the
        // cached text was stamped with. The expiry steps below are measured from it.
        var stamped = _client.Host.DeviceTime.GetUtcNow();

        _tables.Downloaded("en-US", ("$str_ui_a", "downloaded"));
        Import(texts);
        Assert.Equal("embedded", texts["$str_ui_a"]);

        // Expiry is judged against the time the service takes once a frame.
        _client.Host.DeviceTime.SetUtcNow(stamped + TimeSpan.FromDays(1));
        // At exactly one day the text is still held, so the limit itself counts as fresh. The
        // added second takes effect only after another frame, which is why the look-up between
        // Advance and Step still gives the old text.
        _client.Host.Step(0f);
        Assert.Equal("embedded", texts["$str_ui_a"]);
        _client.Host.DeviceTime.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("embedded", texts["$str_ui_a"]);
        _client.Host.Step(0f);
        Assert.Equal("downloaded", texts["$str_ui_a"]);

        _tables.Downloaded("en-US", ("$str_ui_a", "downloaded again"));
        texts.Reimport();
        // Loaded drops to false straight away, so waiting for it to turn true again really waits
        // for the new build.
        Assert.False(texts.Loaded);
        Assert.True(_client.RunUntil(() => texts.Loaded));
        Assert.Equal("downloaded again", texts["$str_ui_a"]);
    }

    /// <summary>
    /// The marker takes the form that suits the syllable before it: 검 ends in a consonant and keeps
    /// 을, 나무 ends in a vowel and takes 를. After the {0} placeholder the final sound is unknown, so
    /// the written form stays and only the braces of the marker go, leaving {0} for later
    /// formatting.
    /// </summary>
    [Theory]
    [InlineData("$str_msg_get", "검{을}", "검을")]
    [InlineData("$str_msg_tree", "나무{을}", "나무를")]
    [InlineData("$str_msg_any", "{0}{을} 얻었습니다", "{0}을 얻었습니다")]
    public void KoreanTexts_HaveTheirParticlesFitted(string key, string text, string expected)
    {
        _tables.Embed("ko-KR", (key, text));

        Assert.Equal(expected, Start("ko-KR")[key]);
    }

    [Fact]
    public void ParticleMarkersStay_InOtherLanguages()
    {
        // The same marked text as in the Korean case, stored under en-US, shows that fitting
        // depends on the current locale and not on the characters in the text.
        _tables.Embed("en-US", ("$str_msg_get", "검{을}"));

        Assert.Equal("검{을}", Start("en-US")["$str_msg_get"]);
    }

    /// <summary>
    /// Two kinds of repetition are covered: b appears three times inside the downloaded table, and
    /// a repeats a built-in key. Both end with the last value read, and both give one warning, so
    /// the second and third b together are not reported twice.
    /// </summary>
    [Fact]
    public void AKeyTwiceInTheDownloadedTable_ShowsTheLaterOne_AndIsReportedOnce()
    {
        _tables
            .Embed("en-US", ("$str_ui_a", "embedded"))
            .Downloaded("en-US", ("$str_ui_b", "first"), ("$str_ui_b", "second"), ("$str_ui_b", "third"), ("$str_ui_a", "override"));

        var texts = StartAndImport("en-US");

        Assert.Equal("third", texts["$str_ui_b"]);
        Assert.Equal("override", texts["$str_ui_a"]);
        Assert.Single(_log.Containing("LOCALESTRING DUPLICATED KEY : $str_ui_b"));
        Assert.Single(_log.Containing("LOCALESTRING DUPLICATED KEY : $str_ui_a"));
    }

    /// <summary>
    /// The first document is not XML at all. The second is well-formed but declares an entity in a
    /// DOCTYPE; had it been accepted and expanded, the look-up would give boom instead of the
    /// embedded text. The number of exception lines is left open, since only their presence
    /// matters.
    /// </summary>
    [Theory]
    [InlineData("not a table")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE ArrayOfLocaleString [<!ENTITY e \"boom\">]><ArrayOfLocaleString><LocaleString><Key>$str_ui_a</Key><Value>&e;</Value></LocaleString></ArrayOfLocaleString>")]
    public void ADownloadedTableThatDoesNotParse_IsLogged_AndTheBuiltInTextsStay(string document)
    {
        _tables.Embed("en-US", ("$str_ui_a", "embedded")).DownloadedText("en-US", document);

        var texts = StartAndImport("en-US");

        Assert.True(texts.Loaded);
        Assert.Equal("embedded", texts["$str_ui_a"]);
        Assert.NotEmpty(_log.Containing("EXCEPTION"));
    }

    [Fact]
    public void ABuiltInTableThatDoesNotParse_IsLogged_AndTheBuildGoesOn()
    {
        // The broken push table sits between two good ones, so finding both a and b proves that
        // the build skips just that table and carries on with the downloaded one.
        _tables.Embed("en-US", ("$str_ui_a", "embedded")).BuiltIn("en-US-push", "<ArrayOfLocaleString><LocaleString>").Downloaded("en-US", ("$str_ui_b", "downloaded"));

        var texts = StartAndImport("en-US");

        Assert.True(texts.Loaded);
        Assert.Equal(1, _imports);
        Assert.Equal("embedded", texts["$str_ui_a"]);
        Assert.Equal("downloaded", texts["$str_ui_b"]);
        Assert.Single(_log.Containing("MALFORMED LOCALE STRING : en-US-push"));
    }

    /// <summary>
    /// Holding the jobs keeps both builds unfinished at the same time, which could not be arranged
    /// reliably with real background threads.
    /// </summary>
    [Fact]
    public void ABuildStillReading_IsStoppedByAReimport_AndEveryBuildAnnouncesItsEnd()
    {
        _tables.Embed("en-US", ("$str_ui_a", "embedded")).Downloaded("en-US", ("$str_ui_a", "downloaded"));
        var held = new HeldJobs();
        Jobs.Runner = held;
        var texts = Start("en-US");

        texts.Import();
        texts.Reimport();
        _client.Host.StepFrames(3);
        // One job comes from Import and one from Reimport. Frames alone do not complete either, so
        // Loaded has to stay false here.
        Assert.Equal(2, held.Count);
        Assert.False(texts.Loaded);

        held.RunAll();
        // Frames may queue further jobs after the first batch, so the condition drains the queue
        // each time it is asked and holds only when nothing was waiting and the table is loaded.
        // OnImport has then been raised once, although two builds were begun.
        Assert.True(_client.RunUntil(() => held.RunAll() == 0 && texts.Loaded));
        Assert.Equal(1, _imports);
        Assert.Equal("downloaded", texts["$str_ui_a"]);
    }

    /// <summary>
    /// The helper is given no service; it finds the current one by itself, so Start is called only
    /// for its effect and its result is dropped.
    /// </summary>
    [Fact]
    public void EnumerationDescriptions_AreShownInTheCurrentLanguage()
    {
        _tables.Embed("ko-KR", ("$str_lobby_farm", "농장"));
        Start("ko-KR");

        Assert.Equal("농장", EnumHelper.GetDescription(MovableBuildingLevelType.FoodResource));
    }

    /// <summary>
    /// The two records have different values, 1 and 2, so an equal result can come only from the
    /// keys. Two nulls are equal, one null is not equal to a record, and a null record hashes to 0
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("a", "a", true)]
    [InlineData("a", "A", false)]
    [InlineData("a", null, false)]
    [InlineData(null, null, true)]
    public void Records_AreTheSameRecordWhenTheirKeysAre(string? x, string? y, bool expected)
    {
        var comparer = new LocaleStringComparer();
        var first = x is null ? null : new LocaleString { Key = x, Value = "1" };
        var second = y is null ? null : new LocaleString { Key = y, Value = "2" };

        Assert.Equal(expected, comparer.Equals(first, second));
        Assert.Equal(0, comparer.GetHashCode(null!));
    }

    [Fact]
    public void ASecondCopy_RemovesItself()
    {
        var first = Start("en-US");
        var second = ClientHost.Add<LocaleStringSystem>("LocaleStringSystem2");
        // The duplicate is gone by the end of this frame, while Instance still points to the copy
        // that was added first.
        _client.Host.Step();

        Assert.Same(first, LocaleStringSystem.Instance);
        Assert.False(second.SceneObject.IsAlive());
    }

    [Fact]
    public void TheSetter_TranslatesItsLabel_EachTimeItIsEnabled()
    {
        _tables.Embed("en-US", ("$str_ui_ok", "OK"));
        Start("en-US");
        var label = new SceneObject("ok_txt").AddComponent<TextLabel>();
        var setter = label.SceneObject.AddComponent<LocaleStringSetter>();
        setter.localeKey = "$str_ui_ok";
        // The key is assigned after the component was added, so switching it off and on is what
        // makes the setter read the key and write the label.
        setter.Enabled = false;

        setter.Enabled = true;

        Assert.Equal("OK", label.Text);
    }

    /// <summary>
    /// The locale has to be stored before the service is added, and the handler attached before the
    /// first frame, or an early event would be missed. The frame makes embedded texts available
    /// without any Import, so embedded tables must be laid out before this call.
    /// </summary>
    private LocaleStringSystem Start(string locale)
    {
        Configuration.LocaleName = locale;
        var texts = ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");
        texts.OnImport += () => _imports++;
        _client.Host.Step();
        return texts;
    }

    private LocaleStringSystem StartAndImport(string locale)
    {
        var texts = Start(locale);
        Import(texts);
        return texts;
    }

    /// <summary>
    /// The assertion matters as much as the wait: a build that does not finish fails here, rather
    /// than later as a puzzling wrong text.
    /// </summary>
    private void Import(LocaleStringSystem texts)
    {
        texts.Import();
        Assert.True(_client.RunUntil(() => texts.Loaded));
    }

    /// <summary>
    /// Replaces the job runner so that a test decides when queued work happens; the jobs then run
    /// in order of arrival on the test's own thread.
    /// </summary>
    private sealed class HeldJobs : IJobRunner
    {
        private readonly Queue<Action> _jobs = new();

        public int Count => _jobs.Count;

        public void Run(Action job) => _jobs.Enqueue(job);

        /// <summary>Runs the jobs waiting now; gives how many there were.</summary>
        public int RunAll()
        {
            // Taken once before the loop, so a job queued by a running job waits for the next
            // call. With two waiting and the first adding a third, this returns 2 and leaves one
            // in the queue.
            var count = _jobs.Count;
            for (var i = 0; i < count; i++)
            {
                _jobs.Dequeue()();
            }

            return count;
        }
    }
}
