/*
 * Pins down the settings of Configuration: their defaults, the keys and encodings they are stored
 * under, and which of them the kind of build overrides. A test prepares the sources first: the
 * application facts on _host, the Prefs store, and built-in texts such as client_version, which
 * FixtureResources supplies until it is disposed. Order matters, because the first use of
 * Configuration stores defaults and some answers are then kept, so facts that decide a default
 * must be set before it. Assertions on Prefs look past the MyPlayerPrefs cache to what was really
 * written.
 */
using Engine.Device;
using Engine.Preferences;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class ConfigurationTests : IDisposable
{
    private readonly ClientHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The postfix is a hyphen and whatever follows the last hyphen of the version: a-b-c gives -c.
    /// Without a hyphen the whole version is used, and with nothing after the hyphen the result is
    /// -dev. Both download service names contain the postfix, so a change to it moves data and
    /// locale together.
    /// </summary>
    [Theory]
    [InlineData("1.2.0-qa", "-qa")]
    [InlineData("1.2.0", "-1.2.0")]
    [InlineData("1.2.0-", "-dev")]
    [InlineData("a-b-c", "-c")]
    public void VersionPostfix_OutsideTheEditor_ComesFromTheVersion(string version, string postfix)
    {
        ((SettableApplicationFacts)Application.Facts).Version = version;

        Assert.Equal(postfix, Configuration.VersionPostfix);
        Assert.Equal("qev" + postfix + "-data", PlatformSettings.DownloadService.DataServiceName);
        Assert.Equal("qev" + postfix + "-locale", PlatformSettings.DownloadService.LocaleServiceName);
    }

    /// <summary>
    /// The build text is consulted before the version. Only its first line counts and case matters:
    /// release followed by a build note is still release, while Release matches nothing and leaves
    /// the version's own -qa. The editor gives -master when no server has been chosen.
    /// </summary>
    [Theory]
    [InlineData("release", false, "1.2.0-qa", "-service")]
    [InlineData("release\r\nbuilt by ci", false, "1.2.0-qa", "-service")]
    [InlineData("release_test", false, "1.2.0-qa", "-master")]
    [InlineData("Release", false, "1.2.0-qa", "-qa")]
    [InlineData("", false, "1.2.0", "-1.2.0")]
    [InlineData("dev", true, "1.2.0-qa", "-master")]
    public void VersionPostfix_FollowsTheBuildFlavourFirst(string clientVersion, bool editor, string version, string postfix)
    {
        _host.Facts.IsEditor = editor;
        _host.Facts.Version = version;
        using var resources = new FixtureResources().With("client_version", clientVersion);

        Assert.Equal(postfix, Configuration.VersionPostfix);
    }

    /// <summary>
    /// A plain server name becomes both the postfix and the application version. A host with a port
    /// counts as a custom server, which gives -dev and keeps the real version, 9.9.9.
    /// </summary>
    [Theory]
    [InlineData("master", false, "-master", "master")]
    [InlineData("qa", false, "-qa", "qa")]
    [InlineData("10.0.0.7:5000", true, "-dev", "9.9.9")]
    public void InTheEditor_TheChosenServerNamesThePostfix(string serverType, bool custom, string postfix, string applicationVersion)
    {
        _host.Facts.IsEditor = true;
        _host.Facts.Version = "9.9.9";
        Configuration.ServerType = serverType;

        Assert.Equal(custom, Configuration.CustomServerHostUsed);
        Assert.Equal(postfix, Configuration.VersionPostfix);
        Assert.Equal(applicationVersion, Configuration.ApplicationVersion);
    }

    [Fact]
    public void OutsideTheEditor_DataComesFromDownloads()
    {
        Assert.True(Configuration.AssetBundleMode);
        Assert.Equal("", Configuration.AssetBundlePath);
        Assert.False(Configuration.ReleaseVersion);
        // Debug logging is off although this isn't a release build; running outside the editor is
        // enough.
        Assert.True(Configuration.NoDebugLog);
    }

    /// <summary>
    /// Each row names a static property, which reflection reads, hence the null instance. The
    /// expected values hold outside the editor, where TelecommutingMode, for one, is true.
    /// </summary>
    [Theory]
    [InlineData(nameof(Configuration.BgmOn), true)]
    [InlineData(nameof(Configuration.SfxOn), true)]
    [InlineData(nameof(Configuration.UserReset), true)]
    [InlineData(nameof(Configuration.Agreement1), false)]
    [InlineData(nameof(Configuration.AgreementGDPR), false)]
    [InlineData(nameof(Configuration.LowQuality), false)]
    [InlineData(nameof(Configuration.SavePowerMode), false)]
    [InlineData(nameof(Configuration.KingdomNumber), "0")]
    [InlineData(nameof(Configuration.QualityLevel), "high")]
    [InlineData(nameof(Configuration.LatelyEmoticons), "")]
    [InlineData(nameof(Configuration.ServerHost), "")]
    [InlineData(nameof(Configuration.InventoryCount), 0)]
    [InlineData(nameof(Configuration.LordTalentPoint), 0)]
    [InlineData(nameof(Configuration.FocusUiType), 0)]
    [InlineData(nameof(Configuration.TutorialContinue), false)]
    [InlineData(nameof(Configuration.QuestGuideFirstShowed), true)]
    [InlineData(nameof(Configuration.NameChanged), false)]
    [InlineData(nameof(Configuration.AccountLinked), false)]
    [InlineData(nameof(Configuration.TutorialComplete), false)]
    [InlineData(nameof(Configuration.ServerType), "")]
    [InlineData(nameof(Configuration.TelecommutingMode), true)]
    [InlineData(nameof(Configuration.BookmarkFilterAll), false)]
    [InlineData(nameof(Configuration.NoDataRecordUpdateLog), true)]
    [InlineData(nameof(Configuration.PacketDebug), false)]
    public void AFreshInstall_ReadsEachSettingsDefault(string setting, object expected)
    {
        Assert.Equal(expected, typeof(Configuration).GetProperty(setting)!.GetValue(null));
    }

    /// <summary>
    /// Simplified and traditional Chinese have their own codes; plain Chinese, Italian and Unknown
    /// fall back to en-US.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "en-US")]
    [InlineData(SystemLanguage.Korean, "ko-KR")]
    [InlineData(SystemLanguage.Portuguese, "pt-PT")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-CN")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-TW")]
    [InlineData(SystemLanguage.Chinese, "en-US")]
    [InlineData(SystemLanguage.Italian, "en-US")]
    [InlineData(SystemLanguage.Unknown, "en-US")]
    public void TheLocale_IsTheSystemLanguagesCode_TakenOnceAtTheFirstStart(SystemLanguage language, string code)
    {
        // Must come before the first read of Configuration, which stores the locale.
        _host.Facts.SystemLanguage = language;

        Assert.Equal(code, Configuration.LocaleName);
        Assert.Equal(code, Configuration.TranslationLocaleName);
        Assert.Equal(code, Prefs.GetString("LocaleName"));
    }

    [Fact]
    public void TheFirstStart_StoresEveryReadWriteSetting_PerMemberOnesUnderTheNewMemberId()
    {
        _host.Host.DeviceTime.SetUtcNow(new DateTimeOffset(2024, 3, 7, 14, 5, 0, TimeSpan.Zero));

        // The value is thrown away: reading one setting is enough to store the others.
        _ = Configuration.BgmOn;

        var memberId = Prefs.GetString("MemberId");
        // The id ends in the device time as yyMMddhhmm, with the hour on the twelve-hour clock:
        // 14:05 on 7 March 2024 gives 2403070205.
        Assert.EndsWith("2403070205", memberId);
        Assert.Equal(memberId, Prefs.GetString("DefaultMemberId"));
        Assert.Equal(memberId, Configuration.MemberId);
        // Three kinds of key: shared settings under their plain name, a per-player one behind the
        // player number, here 0, and per-member ones behind the new member id and a colon.
        string[] stored =
        [
            "Agreement1", "BgmOn", "KingdomNumber", "LocaleName", "QualityLevel", "UserReset", "AssetBundleMode", "ServerType",
            "AccountLinked", "TutorialComplete", "PacketDebug", "0_NameChanged",
            memberId + ":FocusUiType", memberId + ":LastWorldChatTime", memberId + ":NoDataRecordUpdateLog",
            memberId + ":QuestGuideFirstShowed", memberId + ":StressTestMode1", memberId + ":TutorialContinue",
        ];
        Assert.All(stored, key => Assert.True(Prefs.HasKey(key), key));
        Assert.Equal(1, Prefs.GetInt("UserReset"));
        Assert.Equal(1, Prefs.GetInt("AssetBundleMode"));
        Assert.Equal("", Prefs.GetString("ServerType"));
        Assert.Equal(1, Prefs.GetInt(memberId + ":QuestGuideFirstShowed"));
        // An ordinary build leaves no key for these three. A development build does write the
        // AudioDebug one, as the next test shows.
        Assert.False(Prefs.HasKey("DebugFlag.AudioDebug"));
        Assert.False(Prefs.HasKey("ReleaseVersion"));
        Assert.False(Prefs.HasKey("VersionPostfix"));
    }

    [Fact]
    public void ADevelopmentBuild_LeavesItsRulesValuesInTheStore()
    {
        _host.Facts.IsDevelopmentBuild = true;

        Assert.True(Configuration.AudioDebug);
        Assert.True(Configuration.AssetBundleDebug);
        Assert.True(Configuration.PacketDebug);
        Assert.Equal(1, Prefs.GetInt("DebugFlag.AudioDebug"));
        Assert.Equal(1, Prefs.GetInt("AssetBundleDebug"));
        // UiDebug is stored although the test never reads it, so the build's values are written
        // together and not one by one as they are read.
        Assert.Equal(1, Prefs.GetInt("UiDebug"));
    }

    [Fact]
    public void AStoredMemberId_IsKept_AndResetUserMovesThePerMemberSettings()
    {
        Prefs.SetString("MemberId", "guest-1");
        Configuration.TutorialContinue = true;
        Configuration.LordTalentPoint = 12;
        // Cleared first, so that the true read below can only come from ResetUser.
        Configuration.UserReset = false;

        Configuration.ResetUser("member-2");

        Assert.Equal("member-2", Configuration.MemberId);
        Assert.Equal("member-2", Configuration.DefaultMemberId);
        Assert.True(Configuration.UserReset);
        Assert.Equal(0, Configuration.LordTalentPoint);
        Assert.False(Configuration.TutorialContinue);
        // The old member's values are neither moved nor erased. They stay behind the guest-1
        // prefix, while reads now use member-2 and find the defaults.
        Assert.Equal(1, Prefs.GetInt("guest-1:TutorialContinue"));
        Assert.Equal("member-2:TutorialContinue", Configuration.GetUserKey("TutorialContinue"));
    }

    [Fact]
    public void CachedReads_KeepTheFirstAnswer_UntilAWrite()
    {
        Assert.Equal(5, MyPlayerPrefs.GetInt("Volume", 5));
        // The first default is remembered: 5 comes back although 7 is offered, and the store still
        // has no such key.
        Assert.Equal(5, MyPlayerPrefs.GetInt("Volume", 7));
        Assert.False(Prefs.HasKey("Volume"));

        MyPlayerPrefs.SetInt("Volume", 2);

        Assert.Equal(2, MyPlayerPrefs.GetInt("Volume", 7));
        Assert.Equal(2, MyPlayerPrefs.GetInt("Volume"));

        Prefs.SetString("Name", "stored");
        Assert.Equal("stored", MyPlayerPrefs.GetString("Name", "x"));
        Prefs.SetString("Name", "changed behind the cache");
        Assert.Equal("stored", MyPlayerPrefs.GetString("Name", "x"));
        // A read without a default sees the store's current text, while the one with a default
        // still answers from the cache.
        Assert.Equal("changed behind the cache", MyPlayerPrefs.GetString("Name"));

        MyPlayerPrefs.DeleteKey("Volume");
        // Deleting also forgets the cached value, or 2 would come back instead of 9.
        Assert.Equal(9, MyPlayerPrefs.GetInt("Volume", 9));
    }

    /// <summary>
    /// Any number above zero is on, so 2 reads as true and -1 as false. Debug flags are stricter
    /// and accept only 1.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void AStoredFlag_IsOnWhenPositive(int stored, bool expected)
    {
        Prefs.SetInt("SfxOn", stored);
        Prefs.SetInt("UseFirstAlliance", stored);

        Assert.Equal(expected, Configuration.SfxOn);
        Assert.Equal(expected, Configuration.UseFirstAlliance);
    }

    [Fact]
    public void TheDirectSettings_BypassTheCache()
    {
        Assert.False(Configuration.IntroVideoComplete);
        // Written straight to the store after a first read of false; a cached setting would go on
        // answering false.
        Prefs.SetInt("IntroVideoComplete", 1);
        Assert.True(Configuration.IntroVideoComplete);

        Configuration.UseFirstAlliance = true;
        Assert.Equal(1, Prefs.GetInt("UseFirstAlliance"));
    }

    /// <summary>
    /// On a device the getter answers false whatever is stored, but the setter still writes, hence
    /// the 1 in the store beside a false reading. In the editor the default is true and a written
    /// value counts.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void BookmarkFilters_AreOffOnDevices_EvenWhenWritten(bool editor, bool readAfterWritingTrue)
    {
        _host.Facts.IsEditor = editor;
        Assert.Equal(editor, Configuration.BookmarkFilterAlly);

        Configuration.BookmarkFilterAlly = true;
        Assert.Equal(readAfterWritingTrue, Configuration.BookmarkFilterAlly);
        Assert.Equal(1, Prefs.GetInt("BookmarkFilterAlly"));

        Configuration.BookmarkFilterAlly = false;
        Assert.False(Configuration.BookmarkFilterAlly);
    }

    // Build: client_version, editor, development build.
    [Theory]
    [InlineData("release", false, false, false, true, false, false, true, false)]
    [InlineData("release", false, true, false, true, false, false, true, false)]
    [InlineData("dev", false, false, false, true, false, false, true, false)]
    [InlineData("dev", false, true, true, true, true, true, true, false)]
    [InlineData("dev", true, false, false, false, true, false, false, true)]
    [InlineData("release", true, false, false, false, true, false, false, true)]
    public void BuildRules_DecideTheDebugSwitches(
        string clientVersion, bool editor, bool development,
        bool audioDebug, bool noDebugLog, bool packetDebug, bool assetBundleDebug, bool telecommuting, bool bookmarks)
    {
        // The editor outweighs the build text, so both editor rows expect the same. Outside it, a
        // development build turns on audio, packet, UI and bundle debugging, except when the text
        // is release.
        _host.Facts.IsEditor = editor;
        _host.Facts.IsDevelopmentBuild = development;
        using var resources = new FixtureResources().With("client_version", clientVersion);

        // packetDebug stands twice because PacketDebug and UiDebug agree in each row.
        Assert.Equal(
            (audioDebug, noDebugLog, packetDebug, packetDebug, assetBundleDebug, telecommuting, bookmarks),
            (Configuration.AudioDebug, Configuration.NoDebugLog, Configuration.PacketDebug, Configuration.UiDebug,
                Configuration.AssetBundleDebug, Configuration.TelecommutingMode, Configuration.BookmarkFilterEnemy));
    }

    [Fact]
    public void InAReleaseBuild_TheSwitchesThatRelaxChecksStayOff_EvenWhenStored()
    {
        // Each stored value asks for the opposite of what is expected, so the test fails if a
        // release build lets the store decide.
        Prefs.SetInt("ClientCheckOff", 1);
        Prefs.SetInt("NoPacketTimeout", 1);
        Prefs.SetInt("TestFlag.QuantityDetailFlag", 1);
        Prefs.SetInt("NoDebugLog", 0);
        using var resources = new FixtureResources().With("client_version", "release");

        Assert.True(Configuration.ReleaseVersion);
        Assert.False(Configuration.ClientCheckOff);
        Assert.False(Configuration.NoPacketTimeout);
        Assert.False(Configuration.GetTestFlag("QuantityDetailFlag"));
        Assert.True(Configuration.NoDebugLog);
    }

    /// <summary>
    /// ReleaseVersion is first read under release_test and stays false even when the text later
    /// says release, while ReleaseTestVersion follows the text. A test that needs a release build
    /// must therefore supply client_version before anything reads ReleaseVersion.
    /// </summary>
    [Fact]
    public void TheReleaseFlag_IsDecidedOnce_TheReleaseTestFlagOnEveryRead()
    {
        using (new FixtureResources().With("client_version", "release_test"))
        {
            Assert.False(Configuration.ReleaseVersion);
            Assert.True(Configuration.ReleaseTestVersion);
        }

        using (new FixtureResources().With("client_version", "release"))
        {
            Assert.False(Configuration.ReleaseVersion);
            Assert.False(Configuration.ReleaseTestVersion);
        }
    }

    [Fact]
    public void BuildFacts_ComeFromTheBuiltInTexts()
    {
        using var resources = new FixtureResources().With("build_number", "1234\n");

        // The text keeps its line break, so a caller that needs the bare number must trim it.
        Assert.Equal("1234\n", Configuration.BuildNumber);
        Assert.Equal(60, Configuration.PacketTimeoutSeconds);
        Assert.Equal(300, Configuration.PauseTimeoutSeconds);
        Assert.Equal("test-device-id", Configuration.DeviceUniqueIdentifier);
    }

    [Fact]
    public void InTheEditor_TheDeviceIdentifierIsAStoredOne_OrTheMachinesName()
    {
        _host.Facts.IsEditor = true;
        Assert.StartsWith("test-device", Configuration.DeviceUniqueIdentifier);

        // A blank text counts as not set and leads back to the same answer as an absent key.
        Prefs.SetString("DeviceUniqueIdentifier", "  ");
        Assert.StartsWith("test-device", Configuration.DeviceUniqueIdentifier);

        Prefs.SetString("DeviceUniqueIdentifier", "bench-7");
        Assert.Equal("bench-7", Configuration.DeviceUniqueIdentifier);
    }

    /// <summary>
    /// The key is the family's prefix, a dot and the name. Flags and 32-bit numbers are stored as
    /// integers; 64-bit numbers, texts and enumerations as strings.
    /// </summary>
    [Theory]
    [InlineData("DebugFlag", "DebugFlag.x", 1)]
    [InlineData("DebugString", "DebugString.x", "7")]
    [InlineData("DebugEnum", "DebugEnum.x", "Friday")]
    [InlineData("TestFlag", "TestFlag.x", 1)]
    [InlineData("TestInt32", "TestInt32.x", 7)]
    [InlineData("TestInt64", "TestInt64.x", "7")]
    [InlineData("TestEnum", "TestEnum.x", "Friday")]
    [InlineData("Int64", "Int64.x", "7")]
    public void EachDeveloperFamily_StoresUnderItsPrefix_InItsEncoding(string family, string key, object stored)
    {
        _host.Facts.IsEditor = true;
        switch (family)
        {
            case "DebugFlag": Configuration.SetDebugFlag("x", true); break;
            case "DebugString": Configuration.SetDebugString("x", "7"); break;
            case "DebugEnum": Configuration.SetDebugEnum("x", DayOfWeek.Friday); break;
            case "TestFlag": Configuration.SetTestFlag("x", true); break;
            case "TestInt32": Configuration.SetTestInt32("x", 7); break;
            case "TestInt64": Configuration.SetTestInt64("x", 7); break;
            case "TestEnum": Configuration.SetTestEnum("x", DayOfWeek.Friday); break;
            default: Configuration.SetClientIID("x", 7); break;
        }

        // The type of the expected value picks the getter, so a family that changed its encoding
        // would fail here.
        Assert.Equal(stored, stored is int ? Prefs.GetInt(key) : Prefs.GetString(key));
    }

    [Fact]
    public void DebugFlags_AreStoredOnDevices_ButReadOnlyInTheEditor()
    {
        var changes = new List<(string, bool)>();
        Configuration.OnDebugFlagChanged += (name, value) => changes.Add((name, value));

        Configuration.SetDebugFlag("PingOff", true);

        Assert.Equal(1, Prefs.GetInt("DebugFlag.PingOff"));
        Assert.False(Configuration.GetDebugFlag("PingOff"));
        _host.Facts.IsEditor = true;
        Assert.True(Configuration.GetDebugFlag("PingOff"));
        Configuration.SetDebugFlag("PingOff", true);
        // The same value was written twice, once on a device and once in the editor, and one event
        // is expected in all.
        Assert.Equal([("PingOff", true)], changes);
    }

    [Fact]
    public void DebugFlags_ReadOnlyTheStoredOne_AsOn()
    {
        _host.Facts.IsEditor = true;
        // An ordinary setting would read 2 as on; a debug flag needs exactly 1.
        Prefs.SetInt("DebugFlag.two", 2);
        Prefs.SetInt("DebugFlag.one", 1);

        Assert.False(Configuration.GetDebugFlag("two"));
        Assert.True(Configuration.GetDebugFlag("one"));
    }

    /// <summary>
    /// An absent flag reads as false, so writing false first is no change, and neither is the
    /// repeated true. That leaves one event. After Quit the new value is still stored as 0, but
    /// listeners aren't told.
    /// </summary>
    [Fact]
    public void TestFlags_RaiseOnlyOnAChange_AndOnlyWhilePlaying()
    {
        var changes = new List<(string, bool)>();
        Configuration.OnTestFlagChanged += (name, value) => changes.Add((name, value));

        Configuration.SetTestFlag("QuantityDetailFlag", false);
        Configuration.SetTestFlag("QuantityDetailFlag", true);
        Configuration.SetTestFlag("QuantityDetailFlag", true);
        GameStateHelper.Quit();
        Configuration.SetTestFlag("QuantityDetailFlag", false);

        Assert.Equal([("QuantityDetailFlag", true)], changes);
        Assert.Equal(0, Prefs.GetInt("TestFlag.QuantityDetailFlag"));
        Assert.False(Prefs.HasKey("TestFlag.Other"));
    }

    [Fact]
    public void DeveloperTexts_AndNumbers_KeepTheirFamilies()
    {
        var texts = new List<(string, string)>();
        var ints = new List<(string, int)>();
        var longs = new List<(string, long)>();
        Configuration.OnDebugStringChanged += (name, value) => texts.Add((name, value));
        Configuration.OnTestInt32Changed += (name, value) => ints.Add((name, value));
        Configuration.OnTestInt64Changed += (name, value) => longs.Add((name, value));

        Configuration.SetTestInt32("Count", 3);
        Configuration.SetTestInt32("Count", 3);
        // Too large for a 32-bit integer; the decimal text keeps it whole.
        Configuration.SetTestInt64("Big", 5_000_000_000);
        Configuration.SetDebugString("Host", "a");
        _host.Facts.IsEditor = true;
        Configuration.SetDebugString("Host", "a");

        Assert.Equal(3, Prefs.GetInt("TestInt32.Count"));
        Assert.Equal("5000000000", Prefs.GetString("TestInt64.Big"));
        Assert.Equal(5_000_000_000, Configuration.GetTestInt64("Big"));
        Assert.Equal("a", Prefs.GetString("DebugString.Host"));
        Assert.Equal("a", Configuration.GetDebugString("Host"));
        Assert.Equal("fallback", Configuration.GetDebugString("Other", "fallback"));
        Assert.Equal([("Count", 3)], ints);
        Assert.Equal([("Big", 5_000_000_000L)], longs);
        Assert.Equal([("Host", "a")], texts);
    }

    [Fact]
    public void DeveloperTexts_ReadEmptyOutsideTheEditor_WhateverTheDefault()
    {
        Prefs.SetString("DebugString.Host", "stored");
        // Neither the stored text nor the caller's default gets through outside the editor, so
        // callers there must be ready for an empty string.
        Assert.Equal("", Configuration.GetDebugString("Host", "fallback"));
    }

    [Fact]
    public void Enumerations_AreStoredByName()
    {
        Configuration.SetTestEnum("look", DayOfWeek.Friday);
        Configuration.SetDebugEnum("sol_look", DayOfWeek.Monday);

        Assert.Equal("Friday", Prefs.GetString("TestEnum.look"));
        Assert.Equal("Monday", Prefs.GetString("DebugEnum.sol_look"));
        Assert.Equal(DayOfWeek.Friday, Configuration.GetTestEnum<DayOfWeek>("look"));
        // Sunday is the zero value of DayOfWeek and the answer for an absent key. A debug
        // enumeration gives it outside the editor too, even with Monday stored.
        Assert.Equal(DayOfWeek.Sunday, Configuration.GetTestEnum<DayOfWeek>("absent"));
        Assert.Equal(DayOfWeek.Sunday, Configuration.GetDebugEnum<DayOfWeek>("sol_look"));
        _host.Facts.IsEditor = true;
        Assert.Equal(DayOfWeek.Monday, Configuration.GetDebugEnum<DayOfWeek>("sol_look"));
        // An unknown name throws, unlike the client counters, which read bad text as zero.
        Prefs.SetString("TestEnum.bad", "Someday");
        Assert.Throws<FormatException>(() => Configuration.GetTestEnum<DayOfWeek>("bad"));
    }

    /// <summary>
    /// The whole text has to be a number: 12x gives 0, not 12. Null stands for an absent key, so
    /// that row writes nothing.
    /// </summary>
    [Theory]
    [InlineData(null, 0L)]
    [InlineData("", 0L)]
    [InlineData("abc", 0L)]
    [InlineData("12x", 0L)]
    [InlineData("-41", -41L)]
    [InlineData("9223372036854775807", long.MaxValue)]
    public void ClientCounters_ReadTheirDecimalText_AnyOtherTextAsZero(string? stored, long expected)
    {
        if (stored is not null)
        {
            Prefs.SetString("Int64.ClientIID", stored);
        }

        Assert.Equal(expected, Configuration.GetClientIID("ClientIID"));
    }

    [Fact]
    public void ClientInstanceIds_CountDownFromMinusOne_AndWrapAtTheEnd()
    {
        var changes = new List<(string, long)>();
        Configuration.OnInt64Changed += (name, value) => changes.Add((name, value));

        // With nothing stored the counter reads 0; each call takes one off, stores the result and
        // returns it.
        Assert.Equal(-1, InstanceIdGenerator.NewId);
        Assert.Equal(-2, InstanceIdGenerator.NewId);
        Assert.Equal("-2", Prefs.GetString("Int64.ClientIID"));

        Configuration.SetClientIID("ClientIID", long.MinValue + 1);
        Assert.Equal(long.MinValue, InstanceIdGenerator.NewId);
        // On reaching long.MinValue the generator hands that id out but stores -1, as the event
        // list shows. The next call counts on from there, so -2 follows and -1 is skipped after a
        // wrap.
        Assert.Equal(-2, InstanceIdGenerator.NewId);
        Assert.Equal([("ClientIID", -1L), ("ClientIID", -2L), ("ClientIID", long.MinValue + 1), ("ClientIID", -1L), ("ClientIID", -2L)], changes);
    }

    [Fact]
    public void AFestival_IsNewForEachPlayer_UntilOpened()
    {
        My.SetComplete(42);
        Assert.True(Configuration.IsNewFestival(7));

        Configuration.SetNewFestival(7);

        Assert.False(Configuration.IsNewFestival(7));
        // The key joins player 42 and festival 7, so festival 8 and player 43 are unaffected. The
        // mark is the text True, not an integer.
        Assert.Equal("True", Prefs.GetString("ewFestival_42_7"));
        Assert.True(Configuration.IsNewFestival(8));
        My.SetComplete(43);
        Assert.True(Configuration.IsNewFestival(7));
    }

    [Fact]
    public void TheNameChange_IsRememberedPerPlayer()
    {
        My.SetComplete(42);
        Configuration.NameChanged = true;

        Assert.Equal(1, Prefs.GetInt("42_NameChanged"));
        My.SetComplete(43);
        // The key follows the current player, so player 43 doesn't see the true stored for 42.
        Assert.False(Configuration.NameChanged);
    }

    [Fact]
    public void TheChatTime_RoundTrips_AndAnUnreadableOneReadsAsItsDefault()
    {
        Assert.Equal(DateTime.MinValue, Configuration.LastWorldChatTime);
        var time = new DateTime(2026, 3, 4, 9, 5, 7, 4, DateTimeKind.Utc);

        Configuration.LastWorldChatTime = time;
        // The 4 ms in the time would be lost by a format that stops at whole seconds. DateTime
        // equality compares ticks and ignores Kind, so the kind isn't checked.
        Assert.Equal(time, Configuration.LastWorldChatTime);

        var key = Configuration.GetUserKey("LastWorldChatTime");
        // A culture unlike the invariant one, with the day first, so that only a read in the device's culture passes.
        using (new CultureScope("de-DE"))
        {
            // Written through MyPlayerPrefs so that a cached text is replaced as well; the cache
            // could hide a direct Prefs write.
            MyPlayerPrefs.SetString(key, "04.03.2026 09:05:07");
            Assert.Equal(new DateTime(2026, 3, 4, 9, 5, 7), Configuration.LastWorldChatTime);
        }

        // The trailing words make the date unreadable, and the getter answers with its default
        // instead of throwing.
        MyPlayerPrefs.SetString(key, "04.03.2026 kl 09");
        Assert.Equal(DateTime.MinValue, Configuration.LastWorldChatTime);
    }
}
