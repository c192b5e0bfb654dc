/*
 * Checks what the CardInfo window and its helpers show for the two cards: passive texts, equip
 * buttons, achievement progress, recent holders, the avenger text and the tutorial's variant. The
 * constructor imports option, passive and card rows into a LordHost. Window tests then upsert
 * records, publish them, open the window and read its labels and active flags by control name.
 * Other theories call CardPassiveTexts or CardAchievementProgress directly with no window. The
 * card and the viewer reach the window through the static UiParameterContainer, so they are set
 * before it opens.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Cards.Windows;

/// <summary>An artisan card of two copies at most with a percent option of 5 % and 1 % more per further copy, and a relic of one.</summary>
public sealed class CardInfoTests : IDisposable
{
    private const long Artisan = 800101;
    private const long Relic = 800201;

    private readonly LordHost _host = new(windows: true);

    public CardInfoTests()
    {
        var tables = _host.Items.Tables;
        ItemsHost.Import(tables.Option, ItemsHost.Row<OptionEnumData>(("Key", 1), ("Type", "GatheringSpeedAllPercent"), ("NumberFormat", "PercentOnly")));
        // GroupId ties a passive to a card's UserTitlePassiveGroupdId: group 1 belongs to the
        // artisan card, group 2 to the relic. The option row above gives the first its percent
        // format; TransportFeePlus has no option row, and its -3 is shown as a plain number.
        ItemsHost.Import(tables.UserTitlePassive,
            ItemsHost.Row<UserTitlePassiveData>(("Key", 1), ("GroupId", 1), ("PassiveType", "Option"), ("Value", 0.05), ("StackAdditionalValue", 0.01), ("ValueType", "GatheringSpeedAllPercent")),
            ItemsHost.Row<UserTitlePassiveData>(("Key", 2), ("GroupId", 2), ("PassiveType", "Option"), ("Value", -3), ("ValueType", "TransportFeePlus")));
        // Both cards point at achievement 9, which has no row until the progress test imports one.
        ItemsHost.Import(tables.UserTitle,
            ItemsHost.Row<UserTitleData>(("Key", Artisan), ("Grade", "Artisan"), ("PersonalLimit", 2), ("UserTitlePassiveGroupdId", 1), ("UniqueAchievementDataKey", 9)),
            ItemsHost.Row<UserTitleData>(("Key", Relic), ("Grade", "Relic"), ("PersonalLimit", 1), ("UserTitlePassiveGroupdId", 2), ("UniqueAchievementDataKey", 9)));
        _host.Lord(0);
    }

    public void Dispose() => _host.Dispose();

    private static UserTitleData Row(long key) => DataManager.Instance!.DataCaches.UserTitle.Find(key)!;

    private void Hold(long key, int copies)
    {
        // Ids are built from the key: two artisan copies get 8001010 and 8001011, while relic ids
        // start at 8002010, so the two cards can't overwrite each other's records below 1000
        // copies. With 0 copies nothing is upserted.
        _host.Managers.UserTitleManager.Upsert([.. Enumerable.Range(0, copies).Select(i => new UserTitleDataRecord { InstanceId = (key * 10) + i, DataKey = key, UserInstanceId = LordHost.Me })]);
        _host.Publish();
    }

    private CardInfo Open(long key, User? viewer)
    {
        UiParameterContainer.UserTitleData = Row(key);
        UiParameterContainer.User = viewer;
        var window = UiSystem.Instance!.Open<CardInfo>()!;
        // Gives the window time to fill its controls before the caller reads them.
        _host.StepSeconds(0.1f);
        return window;
    }

    /// <summary>
    /// Reads the control's own flag. A name that isn't found throws here and doesn't pass for a
    /// hidden control.
    /// </summary>
    private static bool Shown(Component window, string name) => window.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    /// <summary>
    /// Lets the expected texts ignore whether the number format puts a space before the percent
    /// sign.
    /// </summary>
    private static string Unspaced(string text) => text.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// The artisan value is 5 % plus 1 % for each copy after the first: 3 copies give 5 + 2 x 1 =
    /// 7. The count isn't cut to the card's limit of 2, and 0 copies read like 1. The relic's -3
    /// loses its sign.
    /// </summary>
    [Theory]
    [InlineData(Artisan, 0, "5.0%")]
    [InlineData(Artisan, 1, "5.0%")]
    [InlineData(Artisan, 3, "7.0%")]
    [InlineData(Relic, 1, "3")]
    public void APassive_GrowsPerFurtherArtisanCopy_AndIsWrittenWithoutItsSign(long key, int copies, string shown) =>
        Assert.Equal([shown], CardPassiveTexts.Arguments(Row(key), copies).Select(Unspaced));

    /// <summary>
    /// The columns are copies held, whether the viewer is the local player, and the expected equip
    /// and take-off buttons. The last two cases hold the same copy and differ only in the viewer.
    /// Nothing is equipped in these cases, so take-off stays hidden throughout.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, true, false)]
    [InlineData(1, false, false, false)]
    public void TheEquipButtons_AreOfferedOnlyForAnOwnCopy_WhenTheCardIsTheLocalPlayersOwn(int copies, bool mineToView, bool equip, bool takeOff)
    {
        Hold(Artisan, copies);
        var other = new User(new UserDataRecord { InstanceId = LordHost.Other }, null);

        var window = Open(Artisan, mineToView ? _host.User : other);

        Assert.Equal((equip, takeOff), (Shown(window, CardInfo.EquipButton), Shown(window, CardInfo.TakeOffButton)));
    }

    /// <summary>
    /// Reaching the limit looks different by grade: the artisan card with 2 of 2 shows the complete
    /// mark, the relic with 1 of 1 shows an explanation.
    /// </summary>
    [Theory]
    [InlineData(Artisan, 2, true, false)]
    [InlineData(Relic, 1, false, true)]
    [InlineData(Relic, 0, false, true)]
    public void AFullArtisanCardIsComplete_AndAFullRelicTellsItIsCapped(long key, int copies, bool complete, bool explained)
    {
        Hold(key, copies);

        var window = Open(key, _host.User);

        Assert.Equal((complete, explained), (Shown(window, CardInfo.Complete), Shown(window, CardInfo.Explanation)));
        // The label is read only where the explanation is shown: the relic gives CappedKey with a
        // copy and InaccessibleKey with none. For the artisan card both sides come to
        // InaccessibleKey, so its case rests on the check above.
        Assert.Equal(copies > 0 && key == Relic ? CardInfo.CappedKey : CardInfo.InaccessibleKey, explained ? window.Find<TextLabel>(CardInfo.InaccessibleText)!.Text : CardInfo.InaccessibleKey);
    }

    /// <summary>
    /// The Combo parameter is found by name wherever it stands in the query, so Level=3 before it
    /// doesn't matter. It counts only in a monstercombo address: castle?Combo=3 keeps the goal of
    /// 200, as does a missing address its own goal.
    /// </summary>
    [Theory]
    [InlineData("game://monstercombo?Combo=12", 200, 12)]
    [InlineData("game://monstercombo?Level=3&Combo=7", 200, 7)]
    [InlineData("game://castle?Combo=3", 200, 200)]
    [InlineData(null, 40, 40)]
    public void AnAchievementsFigure_IsAMonsterCombosLength_ElseItsGoal(string? objective, int goal, long target) =>
        Assert.Equal(target, CardAchievementProgress.TargetValue(new UniqueAchievementData { ObjectiveUri = objective, GoalValue = goal }));

    /// <summary>
    /// 50 of 200 is 0.25; 500 of 200 would be 2.5 and is held at 1; a goal of 0 gives 0 with no
    /// division by it.
    /// </summary>
    [Theory]
    [InlineData(50, 200, 0.25f)]
    [InlineData(500, 200, 1f)]
    [InlineData(5, 0, 0f)]
    public void TheProgressRate_IsHeldWithinTheGoal_AndAGoalOf0GivesNothing(long progress, int goal, float rate) =>
        Assert.Equal(rate, CardAchievementProgress.Rate(progress, goal));

    /// <summary>
    /// A null rate means that the progress controls aren't read, because the explanation takes
    /// their place. Having no achievement record counts as progress 0 and still shows the bar.
    /// </summary>
    [Theory]
    [InlineData("on its way", "progress", "25")]
    [InlineData("complete for me", "inaccessible", null)]
    [InlineData("taken in the kingdom", "inaccessible", null)]
    [InlineData("no achievement of mine", "progress", "0")]
    public void ACardNotYetHeld_ShowsHowFarTheAchievementIs_UntilItIsDoneOrTakenByOthers(string standing, string shown, string? rate)
    {
        // FCFSCount 1 lets a single completion use the achievement up, which the kingdom's
        // statistic below relies on.
        ItemsHost.Import(_host.Items.Tables.UniqueAchievement, ItemsHost.Row<UniqueAchievementData>(("Key", 9), ("GoalValue", 200), ("Description", "Win {0} battles"), ("FCFS", "true"), ("FCFSCount", 1)));
        if (standing != "no achievement of mine")
        {
            _host.Managers.UniqueAchievement.Upsert([new UniqueAchievementDataRecord { InstanceId = 90, DataKey = 9, ProgressValue = 50, Complete = standing == "complete for me", UserInstanceId = LordHost.Me }]);
        }

        if (standing == "taken in the kingdom")
        {
            // Value carries the achievement's key as text, and Count 1 reaches the FCFSCount of 1.
            // The card is then out of reach although the player's own record is unfinished at 50.
            _host.Managers.KingdomStatisticsManager.Upsert([new KingdomStatisticsDataRecord { InstanceId = 91, KingdomInstanceId = LordHost.KingdomId, Type = KingdomStatisticsType.UniqueAchievementComplete, Value = "9", Count = 1 }]);
        }

        var window = Open(Artisan, _host.User);

        // Progress is looked at first; a window that shows neither control gives "other", which no
        // case expects.
        Assert.Equal(shown, Shown(window, CardInfo.Progress) ? "progress" : Shown(window, CardInfo.Explanation) ? "inaccessible" : "other");
        if (rate is not null)
        {
            Assert.Equal(rate, window.Find<TextLabel>(CardInfo.RateText)!.Text);
            Assert.Equal("Win 200 battles", window.Find<TextLabel>(CardInfo.HowToGetText)!.Text);
            // The label counts to 100 and the slider to 1, so 50 of 200 is "25" in the one and
            // 0.25 in the other.
            Assert.Equal(float.Parse(rate, System.Globalization.CultureInfo.InvariantCulture) / 100f, window.Find<Engine.UI.Controls.Slider>(CardInfo.RateSlider)!.Value, 3);
        }
    }

    [Fact]
    public void TheAvengerTitle_NamesTheLastAttacker_OnceItsRecordIsFetched()
    {
        ItemsHost.Import(_host.Items.Tables.UserTitle, ItemsHost.Row<UserTitleData>(("Key", CardInfo.AvengerTitleKey), ("Grade", "Antique"), ("PersonalLimit", 1), ("LongDescription", "Avenge yourself on {0}")));
        // The player's own record names attacker 4040, but no user record with that id is held
        // yet, so the window first falls back to NoTargetKey.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, MapOutLastAttackUserInstanceId = 4040 }]);

        var window = Open(CardInfo.AvengerTitleKey, _host.User);
        Assert.Equal("Avenge yourself on " + CardInfo.NoTargetKey, window.Find<TextLabel>(CardInfo.DetailText)!.Text);

        // The attacker's record arrives while the window is open. It isn't opened again, so the
        // window itself has to notice the published record and write its text anew.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 4040, NickName = "Raider" }]);
        _host.Publish();
        _host.StepSeconds(0.1f);

        Assert.Equal("Avenge yourself on Raider", window.Find<TextLabel>(CardInfo.DetailText)!.Text);
    }

    [Theory]
    [MemberData(nameof(HostileText.Names), MemberType = typeof(HostileText))]
    public void TheAvengerTitle_NamesTheLastAttackerAsWritten(string nickName)
    {
        _host.Items.WithTexts(HostileText.TextRecord);
        ItemsHost.Import(_host.Items.Tables.UserTitle, ItemsHost.Row<UserTitleData>(("Key", CardInfo.AvengerTitleKey), ("Grade", "Antique"), ("PersonalLimit", 1), ("LongDescription", "Avenge yourself on {0}")));
        // Both records are published before the window opens, so the name goes through the first
        // fill of the text and not through a later update.
        _host.Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, MapOutLastAttackUserInstanceId = 4040 },
            new UserDataRecord { InstanceId = 4040, NickName = nickName }]);
        _host.Publish();

        var window = Open(CardInfo.AvengerTitleKey, _host.User);

        HostileText.ShownAsWritten("Avenge yourself on " + nickName, nickName, window.Find<TextLabel>(CardInfo.DetailText)!.Text);
    }

    /// <summary>
    /// Unlike the arguments above, these take no number of copies: they show the stored value
    /// alone, without the fixed decimal (5%, not 5.0%), and keep the minus.
    /// </summary>
    [Theory]
    [InlineData(Artisan, "5%")]
    [InlineData(Relic, "-3")]
    public void TheTutorialsCard_ShowsItsFirstPassivesOwnValue_WithItsSign(long key, string shown) =>
        Assert.Equal([shown], CardPassiveTexts.TutorialArguments(Row(key)).Select(Unspaced));

    [Fact]
    public void TheTutorialsCard_CountsTheCopyItOffers_IsEquippedFromItsWindow_WhichTellsTheTutorialAndCloses()
    {
        Hold(Relic, 1);
        var told = new List<long>();
        GameStateHelper.OnSetTutorialCard += told.Add;
        UiParameterContainer.UserTitleData = Row(Relic);
        var window = UiSystem.Instance!.Open<CardInfoTutorial>()!;
        _host.StepSeconds(0.1f);
        Assert.True(Shown(window, CardInfoTutorial.EquipButton));
        Assert.Equal("1", window.Find<TextLabel>(CardInfo.CurrentCountText)!.Text);

        window.Click(CardInfoTutorial.EquipButton);
        _host.StepSeconds(0.1f);

        // Compares the whole list, so a click that told the tutorial twice, or told it of another
        // card, would fail.
        Assert.Equal([Relic], told);
        Assert.False(UiSystem.Instance.IsVisible<CardInfoTutorial>());
    }

    [Fact]
    public void TwoHistoryEntries_ShowTwoOfTheThreeRecentHolderRows_AndTheSection()
    {
        // One history record carries both obtainers. The section has three row objects, so the
        // third has to be switched off. A name gets its bracketed prefix only when the entry has
        // an alliance code, hence "[AB]Ash" beside a bare "Birch".
        _host.Managers.UserTitleObtainHistory.Upsert([new UserTitleObtainHistoryDataRecord
        {
            InstanceId = 1,
            UserTitleDataKey = Artisan,
            Contents = [new Shared.UserTitleObtainUserOverview { NickName = "Ash", AllianceCode = "AB" }, new Shared.UserTitleObtainUserOverview { NickName = "Birch" }],
        }]);
        _host.Publish();

        var window = Open(Artisan, _host.User);

        var rows = window.List.GetAllEntries<CardInfoRecentLord>(CardInfo.HoldersSection);
        Assert.Equal([true, true, false], rows.Select(row => row.SceneObject.ActiveSelf));
        Assert.Equal(["[AB]Ash", "Birch"], rows.Take(2).Select(row => row.Find<TextLabel>(CardInfoRecentLord.NameText)!.Text));
        Assert.True(Shown(window, CardInfo.HoldersSection));
    }

    [Fact]
    public void AnEquipIsNotNoticed_WhenItIsSent_ButOnTheServersAcceptance()
    {
        Hold(Artisan, 1);
        var window = Open(Artisan, _host.User);

        window.SceneObject.FindControl<Engine.UI.Controls.Button>(CardInfo.EquipButton)!.OnClick.Invoke();
        _host.StepSeconds(0.1f);

        // The test feeds in no answer from the server, so a notice visible here would have come
        // from the sending alone.
        Assert.False(UiSystem.Instance!.IsVisible<SmallNoticeMessage>());
    }
}
