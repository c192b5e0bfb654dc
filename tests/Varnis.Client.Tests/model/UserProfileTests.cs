/*
 * Checks what a player's profile stores in the device preferences and how it reads the values
 * back. Most values go through keys prefixed with the member id, while card and mail marks carry
 * the owner's id in the key instead. Stored text may be empty, damaged or in an older format, so
 * the typed readers must fall back or skip rather than throw. The Player helper supplies each
 * profile through a merged user.
 */
using System.Globalization;
using Engine.Preferences;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model;

public sealed class UserProfileTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);
    private readonly List<string> _heard = [];

    /// <summary>
    /// The prefix is fixed at the first write, so Other lands under the same member as TutorialStep
    /// even though the configured id has changed in between.
    /// </summary>
    [Fact]
    public void Keys_BeginWithTheMemberIdReadAtTheFirstKey_WhichLaterChangesDoNotMove()
    {
        var profile = Player(1).Profile;
        profile.SetInt("TutorialStep", 3);
        Configuration.MemberId = "someone else";
        profile.SetInt("Other", 4);

        Assert.Equal(3, Prefs.GetInt("tester:TutorialStep"));
        Assert.Equal(4, Prefs.GetInt("tester:Other"));
    }

    [Fact]
    public void TypedWritesAnnounceTheChange_AndAnUnchangedDistrictPhaseWritesNothing()
    {
        GameStateHelper.OnProfileChanged += () => _heard.Add("changed");
        var profile = Player(1).Profile;

        // Zero is what an unset phase reads as, so this write and the repeated 2 change nothing.
        // SetNewCard announces nothing either, which leaves the single entry from the first 2.
        profile.DistrictUnlockPhase = 0;
        profile.DistrictUnlockPhase = 2;
        profile.DistrictUnlockPhase = 2;
        profile.SetNewCard(5);

        Assert.Equal(["changed"], _heard);
        Assert.Equal(2, profile.DistrictUnlockPhase);
    }

    [Fact]
    public void FirstGameStart_IsTrueOnAFreshDevice_UntilFalseIsStored()
    {
        var profile = Player(1).Profile;
        Assert.True(profile.FirstGameStart);
        profile.FirstGameStart = false;
        Assert.False(profile.FirstGameStart);
    }

    /// <summary>
    /// Empty, blank and unreadable pieces are left out instead of becoming 0, so "5,,7, " gives two
    /// numbers, not four.
    /// </summary>
    [Theory]
    [InlineData("5,,7, ", new long[] { 5, 7 })]
    [InlineData("", new long[0])]
    [InlineData("x,9", new long[] { 9 })]
    public void GetStringsAsLong_KeepsTheWholeNumbers(string stored, long[] expected)
    {
        var profile = Player(1).Profile;
        profile.SetString("Numbers", stored);

        Assert.Equal(expected, profile.GetStringsAsLong("Numbers"));
    }

    [Theory]
    [InlineData("", -1L)]
    [InlineData("  ", -1L)]
    [InlineData("12", 12L)]
    [InlineData("twelve", -1L)]
    public void GetLong_FallsBackToItsDefault_ForNoOrAnUnreadableNumber(string stored, long expected)
    {
        var profile = Player(1).Profile;
        profile.SetString("Count", stored);

        Assert.Equal(expected, profile.GetLong("Count", -1));
    }

    [Fact]
    public void StoredTimes_RoundTripWhateverTheCulture_AndOlderOrBrokenTextsStillRead()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            var profile = Player(1).Profile;
            var shown = new DateTime(2026, 3, 7, 14, 5, 9, DateTimeKind.Utc);
            // Writing under one culture and reading under another fails if the stored text follows
            // the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("ko-KR");
            profile.LastRecommandVendorShowTime = shown;
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            Assert.Equal(shown, profile.LastRecommandVendorShowTime);

            // An older text in the culture's own format is still accepted. Day 24 cannot be a
            // month, so a reader that swapped the two could not return this date.
            profile.SetString("LastRecommandVendorShowTime", new DateTime(2025, 12, 24, 8, 0, 0).ToString(CultureInfo.CurrentCulture));
            Assert.Equal(new DateTime(2025, 12, 24, 8, 0, 0), profile.LastRecommandVendorShowTime);

            profile.SetString("LastRecommandVendorShowTime", "not a time");
            Assert.Equal(DateTime.MinValue, profile.LastRecommandVendorShowTime);
        }
        finally
        {
            // Put back even when an assertion fails, so the changed culture does not reach code
            // that runs afterwards.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void CardAndLinkMarks_ArePerOwnerOnTheDevice()
    {
        var first = Player(1).Profile;
        var second = Player(2).Profile;

        first.SetNewCard(9);
        first.SetReadUrlMail(4);

        // Both queries answer true until a mark is stored and false afterwards. The first player's
        // marks leave the second player's answers as they were.
        Assert.False(first.IsNewCard(9));
        Assert.True(second.IsNewCard(9));
        Assert.False(first.IsReadUrlMail(4));
        Assert.True(second.IsReadUrlMail(4));
        Assert.Equal("True", Prefs.GetString("NewCard_1_9"));
    }

    [Fact]
    public void TheLastHeroList_DropsHeroesThatHaveMarchedOutSince()
    {
        var profile = Player(1).Profile;
        var resting = new Hero(new HeroDataRecord { InstanceId = 1 }, null);
        var marching = new Hero(new HeroDataRecord { InstanceId = 2 }, null);
        profile.SetLastHeroSettingList([resting, marching]);
        // Set after the list was stored, so the hero can only be left out if the list is filtered
        // when it is read.
        marching.Record.DivisionInstanceId = 77;

        Assert.Equal([resting], profile.GetLastHeroSettingList());
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The user can be looked up right after the merge; no Shout is needed.
    /// </summary>
    private User Player(long id)
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = id }]);
        return _host.Managers.UserManager.FindByInstanceId(id)!;
    }
}
