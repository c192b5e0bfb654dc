/*
 * Tests the ranking windows: the popup that lists one ranking, the leader board with its cards,
 * and the button that opens the board. The constructor stores a kingdom and another player and
 * notes ranking requests in _asked. Hold stores rank records and lets open windows react,
 * OpenPopup sets kind and scope in the static UiParameterContainer before opening, and Rows
 * returns the entries in use. Tests of a single entry go round the list: Give assigns a rank and
 * redraws, and Shows gathers what is visible into one RankRowShows to compare.
 */
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Client.UI;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class RankWindowsTests : IDisposable
{
    private const short KingdomNumber = 12;

    private readonly LordHost _host = new(windows: true);
    /// <summary>
    /// Filled by the handler attached in the constructor, so a test can check which rankings were
    /// requested and how often.
    /// </summary>
    private readonly List<RankList> _asked = [];

    public RankWindowsTests()
    {
        _host.Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = LordHost.KingdomId, RealmDataKey = LordHost.Realm, Number = KingdomNumber }]);
        // This player has an alliance code and reads as [IW] Iron Wolf, while the lord's own user
        // appears as the bare nickname tester.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Other, NickName = "Iron Wolf", AllianceCode = "IW", KingdomInstanceId = LordHost.KingdomId }]);
        // Attached before a window opens, so that the first request is recorded too.
        _host.Managers.RankManager.OnListRequested += _asked.Add;
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The value falls by one with each rank, 1,234,566 for rank 1 and 1,234,563 for rank 4, so
    /// rows of different rank differ in value. By default a row ranks the other player in the
    /// kingdom's power ranking.
    /// </summary>
    private static RankDataRecord Row(int rank, long target = LordHost.Other, bool global = false, OrderByType orderBy = OrderByType.Power) =>
        new() { OrderBy = orderBy, Rank = rank, TargetInstanceId = target, Global = global, TargetKingdomNumber = KingdomNumber, Value = 1_234_567 - rank };

    /// <summary>
    /// Can be called before a popup opens or while one is open; the 0.1 seconds let an open popup
    /// redraw before the caller reads its rows.
    /// </summary>
    private void Hold(params RankDataRecord[] rows)
    {
        _host.Managers.RankManager.Upsert(rows);
        _host.Publish();
        _host.StepSeconds(0.1f);
    }

    /// <summary>
    /// Kind and scope must be in the container before Open, since the popup gets no arguments. With
    /// kingdom false it lists the world ranking.
    /// </summary>
    private LordRankPopup OpenPopup(bool kingdom = true)
    {
        UiParameterContainer.CurrentRankType = OrderByType.Power;
        UiParameterContainer.KingdomRank = kingdom;
        var popup = UiSystem.Instance!.Open<LordRankPopup>()!;
        _host.StepSeconds(0.1f);
        return popup;
    }

    /// <summary>
    /// Leaves out entries that are inactive or about to be destroyed, which the list may still
    /// return. After a close the result is therefore empty, as the test of reopening expects.
    /// </summary>
    private static List<RankEntry> Rows(LordRankPopup popup) =>
        [.. popup.List.GetAllEntries<RankEntry>(LordRankPopup.ListName).Where(row => row.SceneObject.ActiveSelf && !row.SceneObject.IsDestroyRequested)];

    private static string Text(Component owner, string name) => owner.SceneObject.FindControl<TextLabel>(name)!.Text;

    /// <summary>
    /// Reads the control's own active flag and not that of its parents, so a control under a hidden
    /// parent still counts as shown.
    /// </summary>
    private static bool Shown(Component owner, string name) => owner.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    [Theory]
    [InlineData(1, "1", "sys_rank1_image", "[<#FF00FF>IW</color>] <#FF00FF>Iron Wolf</color>")]
    [InlineData(2, "2", "sys_rank2_image", "[<#FF00FF>IW</color>] <#FF00FF>Iron Wolf</color>")]
    [InlineData(3, "3", "sys_rank3_image", "[<#FF00FF>IW</color>] <#FF00FF>Iron Wolf</color>")]
    [InlineData(4, "4", RankEntry.OtherMark, "[<#FF00FF>IW</color>] Iron Wolf")]
    [InlineData(100, "100", RankEntry.OtherMark, "[<#FF00FF>IW</color>] Iron Wolf")]
    [InlineData(101, "100+", RankEntry.OtherMark, "[<#FF00FF>IW</color>] Iron Wolf")]
    [InlineData(250, "100+", RankEntry.OtherMark, "[<#FF00FF>IW</color>] Iron Wolf")]
    public void ARow_ShowsItsPositionUpTo100_WithTheMarkOfItsPlace_AndThePlayerItRanks(int rank, string shown, string mark, string name)
    {
        // No colour table is loaded here, so every colour code reads as magenta.
        Hold(Row(rank));
        var row = Assert.Single(Rows(OpenPopup()));

        // The expected value is formatted with the current culture, so the group separator matches
        // on a machine with another language; in English rank 1 gives 1,234,566.
        Assert.Equal((shown, name, "K12", (1_234_567 - rank).ToString("N0", System.Globalization.CultureInfo.CurrentCulture)),
            (Text(row, RankEntry.RankText), Text(row, RankEntry.NameText), Text(row, RankEntry.KingdomText), Text(row, RankEntry.ValueText)));
        // Collects the visible marks out of all four, so a second mark left on fails the check
        // just as a wrong one does.
        Assert.Equal([mark], new[] { "sys_rank1_image", "sys_rank2_image", "sys_rank3_image", RankEntry.OtherMark }.Where(name => Shown(row, name)));
        Assert.True(Shown(row, RankEntry.ThumbnailButton));
        Assert.False(Shown(row, RankEntry.AllianceButton));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void APopupOpenedAgain_ListsItsRanking_OnTheRowsItMadeFirst_InOrder(int held)
    {
        // The targets from 501 upwards have no user record here; the test compares positions and
        // entry objects, not names.
        Hold([.. Enumerable.Range(1, held).Select(rank => Row(rank, target: 500 + rank))]);
        var popup = OpenPopup();
        var made = Rows(popup);

        // Twice: rows handed out again go back to the pool as readily.
        for (var round = 0; round < 2; round++)
        {
            popup.Close();
            _host.StepSeconds(0.1f);
            Assert.Empty(Rows(popup));

            Assert.Same(popup, OpenPopup());
            var rows = Rows(popup);
            Assert.Equal(Enumerable.Range(1, held), rows.Select(static row => row.Rank!.Record.Rank));
            // Compares the entries made first with those now shown, place by place. Entries handed
            // out in reverse would put the third entry at rank 1, which the case with three rows
            // can reveal and the case with one cannot.
            Assert.Equal(made, rows);
        }
    }

    [Theory]
    [MemberData(nameof(HostileText.Names), MemberType = typeof(HostileText))]
    public void ARow_ShowsTheRankedPlayersNicknameAndAllianceCodeAsWritten_InTheColourOfItsPlace(string name)
    {
        _host.Items.WithTexts(HostileText.TextRecord);
        // The same text serves as nickname and alliance code of two players. One stands at rank 1,
        // where the nickname is coloured, and one at rank 4, where it is not, so both ways of
        // composing the name are covered.
        _host.Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = LordHost.Other, NickName = name, AllianceCode = name, KingdomInstanceId = LordHost.KingdomId },
            new UserDataRecord { InstanceId = LordHost.Other + 1, NickName = name, AllianceCode = name, KingdomInstanceId = LordHost.KingdomId }]);
        Hold(Row(1), Row(4, LordHost.Other + 1));

        var rows = Rows(OpenPopup());
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row => HostileText.ShownAsWritten("[" + name + "] " + name, name, Text(row, RankEntry.NameText)));
    }

    // A reply's name is drawn whatever it holds: its line breaks and controls as characters, its length without a
    // limit of the client's own, shrunk at most to half the row's size, and seen only in its own column.
    public static TheoryData<string> UnrulyNames => new()
    {
        "Iron\nWolf",
        "Iron\r\n\tWolf\u0007\u202E",
        new string('W', 100_000),
        new string('<', 50_000) + "b>",
    };

    [Theory]
    [MemberData(nameof(UnrulyNames))]
    public void ARow_DrawsANameWithLineBreaksControlsOrNoEnd_AsItsCharacters_AtNoLessThanHalfItsSize_InItsColumn(string name)
    {
        // Stores the other player again, this time without an alliance code, so the label holds
        // the name with no brackets. Rank 4 adds no colour to the nickname either.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Other, NickName = name, KingdomInstanceId = LordHost.KingdomId }]);
        Hold(Row(4));

        var label = Assert.Single(Rows(OpenPopup())).SceneObject.FindControl<TextLabel>(RankEntry.NameText)!;
        var layout = label.GetLayout();

        // Parsed.Plain is the text left after markup is read, so equality means that no character
        // of the name was dropped or taken for a tag.
        Assert.Equal(name, label.Parsed.Plain);
        Assert.InRange(layout.FontSize, label.FontSize / 2f, label.FontSize);
        DrawnText.StaysInItsBox(label);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AWorldRankingsRows_ShowTheKingdomIcon_ButTheOwnRowNever(bool kingdom, bool icon)
    {
        // The records get the scope that the popup will list, or its rows would be missing. Rank 2
        // goes to the lord, which fills the own row as well.
        Hold(Row(1, global: !kingdom), Row(2, LordHost.Me, global: !kingdom));
        var popup = OpenPopup(kingdom);

        Assert.All(Rows(popup), row => Assert.Equal(icon, Shown(row, RankEntry.KingdomIcon)));
        // The own row is a control of its own and not one of the list's entries. In the world
        // ranking the lord's entry in the list shows the icon, while this one must keep it hidden.
        var mine = popup.Find<RankEntry>(LordRankPopup.Mine)!;
        Assert.Equal(("2", false), (Text(mine, RankEntry.RankText), Shown(mine, RankEntry.KingdomIcon)));
    }

    [Fact]
    public void TheRows_FollowTheRanking_InOrder_OnlyOfItsScope_AndARowRedrawsWhenAnotherPlayerTakesItsPosition()
    {
        // The ranks are stored out of order, along with a world record and a kill count record
        // that are also at rank 1; those two must stay out of the kingdom's power list.
        Hold(Row(3), Row(1, LordHost.Me), Row(2), Row(1, global: true), Row(1, orderBy: OrderByType.KillCount));
        var popup = OpenPopup();
        Assert.Equal(["1", "2", "3"], Rows(popup).Select(row => Text(row, RankEntry.RankText)));

        // A new record replaces the holder of a position, not the earlier place of a player: the
        // lord takes rank 2 and still stands at rank 1, whose record is untouched. Rank 4 is new
        // and adds a row.
        Hold(Row(2, LordHost.Me), Row(4));
        Assert.Equal([("1", "<#FF00FF>tester</color>"), ("2", "<#FF00FF>tester</color>"), ("3", "[<#FF00FF>IW</color>] <#FF00FF>Iron Wolf</color>"), ("4", "[<#FF00FF>IW</color>] Iron Wolf")], Rows(popup).Select(row => (Text(row, RankEntry.RankText), Text(row, RankEntry.NameText))));
    }

    /// <summary>What a ranking row shows: kingdom, position, value, name, the shown mark, the kingdom icon and the thumbnail.</summary>
    public sealed record RankRowShows(string Kingdom, string Position, string Value, string Name, string? Mark, bool KingdomIcon, bool Thumbnail);

    /// <summary>
    /// What a row must show for Fourth(). The cases below derive from it, so a change to Fourth()
    /// has to be made here too. The comma in 1,000 needs the en-US culture that the test sets.
    /// </summary>
    private static readonly RankRowShows FourthShows = new("K12", "4", "1,000", "[<#FF00FF>IW</color>] Iron Wolf", RankEntry.OtherMark, false, true);

    /// <summary>
    /// An entry without a rank still shows a dash and 100+, but no value, name, mark or picture.
    /// </summary>
    private static readonly RankRowShows Nobody = new("-", "100+", string.Empty, string.Empty, null, false, false);

    /// <summary>The second rank: the fourth place with one field changed (none for no rank at all), whether it is a world row, and what its row shows.</summary>
    public static TheoryData<string, bool, RankRowShows> OneFieldApart => new()
    {
        { "position", false, FourthShows with { Position = "2", Mark = "sys_rank2_image", Name = "[<#FF00FF>IW</color>] <#FF00FF>Iron Wolf</color>" } },
        { "value", false, FourthShows with { Value = "2,500" } },
        { "kingdom", false, FourthShows with { Kingdom = "K13" } },
        { "nobody", false, FourthShows with { Name = string.Empty, Thumbnail = false } },
        { "world", true, FourthShows with { KingdomIcon = true } },
        { "none", false, Nobody },
    };

    // Every listened change redraws every row, and a row may be given another rank: it shows the new one whole.
    [Theory]
    [MemberData(nameof(OneFieldApart))]
    public void ARow_GivenAnotherRank_ShowsTheFieldItDiffersIn_AndTheFirstAgainWhenGivenItBack(string field, bool world, RankRowShows other)
    {
        // Fixes the number format, because the expected 1,000 and 2,500 are literals.
        using var culture = new CultureScope("en-US");
        Hold(Fourth());
        var row = Assert.Single(Rows(OpenPopup()));
        // For none the entry is given null. For world the record stays equal to the first, and the
        // difference lies in the Global flag passed along with it.
        var second = field == "none" ? null : new Rank(Apart(Fourth(), field), null);

        // One entry gets both ranks in turn, so anything left over from the earlier one, such as a
        // mark or the kingdom icon, shows up in the comparison.
        RowGivenInTurn.ShowsEach<(Rank? Rank, bool Global), RankRowShows>((row.Rank, false), FourthShows, (second, world), other, given => Give(row, given.Rank, given.Global), () => Shows(row));
    }

    [Fact]
    public void ARow_GivenItsRankAgain_SetsNoneOfItsTexts()
    {
        Hold(Fourth());
        var row = Assert.Single(Rows(OpenPopup()));
        // Overwrites the labels with a marker that survives the redraw only if the entry leaves
        // texts alone when their values have not changed.
        foreach (var name in new[] { RankEntry.KingdomText, RankEntry.RankText, RankEntry.ValueText })
        {
            row.SceneObject.FindControl<TextLabel>(name)!.Text = "untouched";
        }

        Give(row, row.Rank, global: false);

        Assert.Equal(["untouched", "untouched", "untouched"], new[] { RankEntry.KingdomText, RankEntry.RankText, RankEntry.ValueText }.Select(name => Text(row, name)));
    }

    // An alliance ranking's row shows the alliance's mark with the button that opens the alliance, and follows a changed
    // mark; a player's row given after it shows the player's picture and neither.
    [Fact]
    public void AnAlliancesRow_ShowsItsMarkOverItsButton_FollowsAChangedMark_AndAPlayersRowShowsItsPictureInstead()
    {
        const long Wolves = 900;
        ItemsHost.Import(_host.Items.Tables.AllianceMarkBanner, ItemsHost.Row<AllianceMarkBannerData>(("Key", 1), ("SpritePath", "mark/banner_01")));
        ItemsHost.Import(_host.Items.Tables.AllianceMarkBannerColor, ItemsHost.Row<AllianceMarkBannerColorData>(("Key", 2), ("ColorCode", "red")));
        ItemsHost.Import(_host.Items.Tables.AllianceMarkEmblem, ItemsHost.Row<AllianceMarkEmblemData>(("Key", 3), ("SpritePath", "mark/lion")), ItemsHost.Row<AllianceMarkEmblemData>(("Key", 5), ("SpritePath", "mark/eagle")));
        _host.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = Wolves, Code = "AB1", Name = "Wolves" }]);
        Hold(Fourth());
        var row = Assert.Single(Rows(OpenPopup()));
        // Kept so that the player's rank can be put back after the alliance's in each pass.
        var player = row.Rank;
        var alliance = new Rank(new RankDataRecord { OrderBy = OrderByType.AlliancePower, Rank = 2, TargetInstanceId = Wolves, TargetKingdomNumber = KingdomNumber, Value = 5_000 }, null);

        foreach (var emblem in new[] { (Key: 3L, Path: "mark/lion"), (Key: 5L, Path: "mark/eagle") })
        {
            // Both passes use id 70, so the second one changes the emblem of the same mark from
            // key 3 to key 5 and does not add another mark.
            _host.Managers.AllianceMarkManager.Upsert([new AllianceMarkDataRecord { InstanceId = 70, AllianceInstanceId = Wolves, BannerDataKey = 1, BannerColorDataKey = 2, EmblemDataKey = emblem.Key }]);
            Give(row, alliance, global: false);

            var mark = row.Find<Varnis.Client.UI.Components.BaseAllianceMark>(RankEntry.AllianceMark)!;
            Assert.Equal((true, true, false), (Shown(row, RankEntry.AllianceMark), Shown(row, RankEntry.AllianceButton), Shown(row, RankEntry.Thumbnail)));
            Assert.Equal(("mark/banner_01", emblem.Path), (mark.Find<Image>(Varnis.Client.UI.Components.BaseAllianceMark.Banner)!.SpritePath, mark.Find<Image>(Varnis.Client.UI.Components.BaseAllianceMark.Emblem)!.SpritePath));

            // Returning to the player inside the loop makes the second pass start from an entry
            // whose mark has been hidden again.
            Give(row, player, global: false);
            Assert.Equal((false, false, true), (Shown(row, RankEntry.AllianceMark), Shown(row, RankEntry.AllianceButton), Shown(row, RankEntry.Thumbnail)));
        }
    }

    /// <summary>
    /// Makes a new record on each call, which lets Apart change its copy without touching the one
    /// already held.
    /// </summary>
    private static RankDataRecord Fourth() => new() { OrderBy = OrderByType.Power, Rank = 4, TargetInstanceId = LordHost.Other, TargetKingdomNumber = KingdomNumber, Value = 1_000 };

    /// <summary>
    /// Changes one field in place and returns the same record; a name without a case leaves it as
    /// it is. For nobody the target becomes 777, an id with no user stored, so the name comes out
    /// empty.
    /// </summary>
    private static RankDataRecord Apart(RankDataRecord record, string field)
    {
        switch (field)
        {
            case "position":
                record.Rank = 2;
                break;
            case "value":
                record.Value = 2_500;
                break;
            case "kingdom":
                record.TargetKingdomNumber = KingdomNumber + 1;
                break;
            case "nobody":
                record.TargetInstanceId = 777;
                break;
        }

        return record;
    }

    /// <summary>
    /// Rank and Global are set first, because Open draws the entry from them.
    /// </summary>
    private static void Give(RankEntry row, Rank? rank, bool global)
    {
        row.Rank = rank;
        row.Global = global;
        row.Open();
    }

    /// <summary>
    /// SingleOrDefault gives null when no mark is shown and throws when two are, so a double mark
    /// cannot pass. The thumbnail counts as shown when the picture and its button are both on.
    /// </summary>
    private static RankRowShows Shows(RankEntry row) => new(
        Text(row, RankEntry.KingdomText),
        Text(row, RankEntry.RankText),
        Text(row, RankEntry.ValueText),
        Text(row, RankEntry.NameText),
        new[] { "sys_rank1_image", "sys_rank2_image", "sys_rank3_image", RankEntry.OtherMark }.SingleOrDefault(name => Shown(row, name)),
        Shown(row, RankEntry.KingdomIcon),
        Shown(row, RankEntry.Thumbnail) && Shown(row, RankEntry.ThumbnailButton));

    [Fact]
    public void WithoutAnOwnRow_TheOwnRowShowsNobody_AndTheMissingRankingIsAskedForOnce()
    {
        var popup = OpenPopup();
        // Each Shout lets the popup hear a change while the ranking is still missing. A popup that
        // asked on every change would leave more than one request in _asked.
        _host.Managers.RankManager.Shout();
        _host.StepSeconds(0.1f);
        _host.Managers.RankManager.Shout();

        var mine = popup.Find<RankEntry>(LordRankPopup.Mine)!;
        Assert.Equal(("-", "100+", string.Empty, false), (Text(mine, RankEntry.KingdomText), Text(mine, RankEntry.RankText), Text(mine, RankEntry.ValueText), Shown(mine, RankEntry.ThumbnailButton)));
        Assert.Empty(Rows(popup));
        // Turns the requests into pairs of kingdom and kind, so a repeated request and a kind that
        // was not wanted both break the comparison.
        Assert.Equal([(LordHost.KingdomId, OrderByType.Power)], _asked.SelectMany(list => list.OrderByTypes!.Select(o => (list.KingdomInstanceId, o))));
    }

    [Fact]
    public void TheButtonOverTheFestivalCalendar_OpensTheLeaderBoard_AndTheBackKeyPassesIt()
    {
        var button = UiSystem.Instance!.Open<LordRankingButtonInPopup>()!;

        button.Click(LordRankingButtonInPopup.RankingButton);
        _host.StepSeconds(0.1f);

        Assert.True(UiSystem.Instance.IsVisible<LeaderBoard>());
        Assert.True(button.BackButtonIgnore);
    }

    [Fact]
    public void TheLeaderBoard_SetsEveryCardToTheWorldOrBackToThePlayersKingdom_AndACardShowsItsFirstPlace()
    {
        // The first places differ by scope: the other player leads the kingdom and the lord leads
        // the world, so the name on the card tells which ranking it reads.
        Hold(Row(1), Row(1, LordHost.Me, global: true));
        var board = UiSystem.Instance!.Open<LeaderBoard>()!;
        _host.StepSeconds(0.1f);
        // Taken once and used again after both switches, so the board has to update these cards in
        // place; if it made new ones, these would keep their old numbers.
        var cards = board.List.GetAllEntries<LordLeaderBoardLordEntry>(LeaderBoard.CardList);
        var power = cards.Single(card => card.OrderByType == OrderByType.Power);
        Assert.Equal(("K12", "[IW] Iron Wolf", false), (Text(board, LeaderBoard.KingdomNumberText), Text(power, LordLeaderBoardLordEntry.NameText), Shown(power, LordLeaderBoardLordEntry.KingdomIcon)));
        Assert.All(cards, card => Assert.Equal(KingdomNumber, card.KingdomNumber));

        board.Find<Toggle>(LeaderBoard.WorldToggle)!.IsOn = true;
        _host.StepSeconds(0.1f);
        // A card set to the world carries the kingdom number 0.
        Assert.All(cards, card => Assert.Equal(0, card.KingdomNumber));
        Assert.Equal(("tester", true), (Text(power, LordLeaderBoardLordEntry.NameText), Shown(power, LordLeaderBoardLordEntry.KingdomIcon)));

        board.Find<Toggle>(LeaderBoard.KingdomToggle)!.IsOn = true;
        _host.StepSeconds(0.1f);
        Assert.All(cards, card => Assert.Equal(KingdomNumber, card.KingdomNumber));
    }

    [Fact]
    public void ACardWithoutAFirstPlace_ShowsNobody_AndItsClickStillOpensItsOwnRanking()
    {
        // No rank is stored in this test, so the card has no first place to show.
        var board = UiSystem.Instance!.Open<LeaderBoard>()!;
        _host.StepSeconds(0.1f);
        var kills = board.List.GetAllEntries<LordLeaderBoardLordEntry>(LeaderBoard.CardList).Single(card => card.OrderByType == OrderByType.KillCount);
        Assert.Equal((string.Empty, string.Empty), (Text(kills, LordLeaderBoardLordEntry.NameText), Text(kills, LordLeaderBoardLordEntry.KingdomText)));

        kills.SceneObject.FindControl<Button>(LordLeaderBoardLordEntry.Button)!.OnClick.Invoke();
        _host.StepSeconds(0.1f);

        // The card passes its kind and scope to the popup through the container. KingdomRank is
        // true because the board starts on the player's kingdom and the test does not touch the
        // world toggle.
        Assert.Equal((OrderByType.KillCount, true), (UiParameterContainer.CurrentRankType, UiParameterContainer.KingdomRank));
        Assert.True(UiSystem.Instance!.IsVisible<LordRankPopup>());
    }
}
