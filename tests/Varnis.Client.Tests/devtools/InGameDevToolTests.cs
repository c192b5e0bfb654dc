/*
 * Drives the developer panel as a user would, clicking buttons and setting inputs by name, then
 * reads the outcome from the panel, the shared UI system, the static configuration and the kept
 * preferences. xUnit makes a new instance for each test, so each starts with its own host and
 * disposes it at the end. Tests reach the panel through Open, which goes through the static
 * UiSystem.Instance and so lands in the game that is current. Table rows and lords that a test
 * relies on are put in before the panel opens, because their lists and first choices are checked
 * straight after opening.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using Varnis.Client.UI;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The developer panel signed in: the gain popup and the notices of its cheats.</summary>
public sealed class InGameDevToolTests : IDisposable
{
    private readonly MarchesHost _host = new(StartUpLayer.Windows);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AResourceButton_OpensTheGainPopup_WithAMillion()
    {
        var panel = Open();

        panel.Click("sys_food_add_button");

        Assert.True(panel.IsActive<Engine.Objects.SceneObject>(InGameDevTool.GainPopup));
        Assert.Equal(InGameDevTool.DefaultGainCount, panel.Find<Engine.UI.Controls.InputField>(InGameDevTool.GainCount)!.Text);
    }

    [Fact]
    public void CancellingHidesThePopup_AndTheNoticesNameTheRequest()
    {
        var panel = Open();
        panel.Click("sys_infantry_add_button");
        panel.Click(InGameDevTool.GainClose);

        Assert.False(panel.IsActive<Engine.Objects.SceneObject>(InGameDevTool.GainPopup));
        // The id -9 matches no point here, so the name stays empty and two spaces stand before the
        // quantity. The reset request below carries no quantity, and its notice is just the name
        // of the packet type.
        Assert.Equal("성공:  수량:5", panel.SuccessText(new CheatPointQuantity { PointInstanceId = -9, Quantity = 5 }));
        Assert.Equal("성공:CheatResetResearchSkill", panel.SuccessText(new CheatResetResearchSkill()));
    }

    [Fact]
    public void TheCentreMarkToggle_OpensAndClosesTheMark()
    {
        var panel = Open();
        var toggle = panel.Find<Engine.UI.Controls.Toggle>(InGameDevTool.CenterPointToggle)!;

        // Setting IsOn from code has to raise the same change as a click, since the mark's
        // visibility follows from it in both directions.
        toggle.IsOn = true;
        Assert.True(UiSystem.Instance!.IsVisible<CenterPoint>());

        toggle.IsOn = false;
        Assert.False(UiSystem.Instance.IsVisible<CenterPoint>());
    }

    // The panel shows each change to the process as kept (on when nothing is kept) and writes nothing as it opens; a
    // toggle turned off keeps the setting that turns its change off at the next start, and on again the reverse.
    [Fact]
    public void AProcessToggle_KeepsTheSettingThatTurnsItsChangeOff()
    {
        var panel = Open();
        // The fourth entry serves as the sample; the last element of its tuple is the preference
        // key that the toggle writes.
        var (name, _, key) = InGameDevTool.ProcessToggles[3];
        var toggle = panel.Find<Toggle>(name)!;
        Assert.Equal((true, false, false), (toggle.IsOn, Engine.Preferences.Prefs.HasKey(key), UiSystem.Instance!.IsVisible<NoticeMessage>()));

        toggle.IsOn = false;

        // Off must hold exactly this key, so turning one toggle off leaves the other changes on.
        Assert.Equal([key], Engine.Hosting.ProcessTuning.From(Engine.Preferences.Prefs.Current).Off);
        Assert.True(UiSystem.Instance.IsVisible<NoticeMessage>());

        toggle.IsOn = true;

        Assert.Empty(Engine.Hosting.ProcessTuning.From(Engine.Preferences.Prefs.Current).Off);
    }

    [Fact]
    public void TheMainQuestInput_ChoosesOnlyAKeyOfTheTable()
    {
        // Three keys without gaps, only the first with a name. Keys start at 1 and dropdown
        // positions at 0, so key 3 stands at position 2 and a mix-up of the two would show.
        ItemsHost.Import(_host.Items.Tables.MainQuest,
            ItemsHost.Row<MainQuestData>(("Key", 1), ("DisplayName", "first")), ItemsHost.Row<MainQuestData>(("Key", 2)), ItemsHost.Row<MainQuestData>(("Key", 3)));
        var panel = Open();
        var input = panel.Find<InputField>(InGameDevTool.MainQuestInput)!;
        Assert.Equal(("1", 1L), (input.Text, panel.SelectedMainQuestKey));
        Assert.Equal("1. first", panel.Find<Dropdown>(InGameDevTool.MainQuestDropdownName)!.Options[0].Text);

        // Typing a key moves the dropdown too: input, dropdown and selected key have to agree
        // whichever of them was changed.
        input.Text = "3";
        Assert.Equal((3L, 2), (panel.SelectedMainQuestKey, panel.MainQuestDropdown!.Value));

        // 77 is a number but no key of the table, and x is no number at all; both leave the
        // earlier choice of 3 in place.
        input.Text = "77";
        input.Text = "x";
        Assert.Equal(3L, panel.SelectedMainQuestKey);

        // The other direction: position 1 selects key 2 and writes it back into the input.
        panel.MainQuestDropdown.Value = 1;
        Assert.Equal(("2", 2L), (input.Text, panel.SelectedMainQuestKey));
    }

    [Fact]
    public void TheMainQuestJump_WithoutMainQuests_NamesTheKeyAsNotValid()
    {
        // No main quest rows are imported, so the selected key is 0 and the jump ends in a message
        // instead of a request for a quest.
        var panel = Open();

        panel.Click("sys_mainquest_jump_button");

        Assert.Equal("0 is not valid Key.", UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void TheItemList_HasARowPerItem_AndARowsGainOpensThePopupForIt()
    {
        ItemsHost.Import(_host.Items.Tables.Stackable,
            ItemsHost.Row<StackableData>(("Key", 200101), ("DisplayName", "pack"), ("IconPath", "icons/pack")), ItemsHost.Row<StackableData>(("Key", 311001), ("DisplayName", "horn")));
        var panel = Open();
        // Rows are filtered by ActiveSelf, as the list can also hold entries that are not shown.
        // ToList fixes the rows, so the clicks below go to the same objects.
        var rows = panel.List.GetListedEntries<InGameDevToolStackableItem>(InGameDevTool.StackableTable).Where(static r => r.SceneObject.ActiveSelf).ToList();

        Assert.Equal([200101L, 311001L], rows.Select(static r => r.Data!.Key));
        Assert.Equal("horn", rows[1].Find<TextLabel>(InGameDevToolStackableItem.ItemText)!.Text);

        rows[1].Click(InGameDevToolStackableItem.GainButton);

        Assert.Equal(311001L, panel.SelectedStackableData!.Key);
        Assert.True(panel.IsActive<Engine.Objects.SceneObject>(InGameDevTool.GainPopup));

        // The notice names the row the request granted, whatever is chosen by the time its reply comes.
        rows[0].Click(InGameDevToolStackableItem.GainButton);
        // The first row is now the selected one, yet the text says horn: the name comes from the
        // key 311001 in the request, not from the panel's selection.
        Assert.Equal("성공: horn 수량: 3", panel.SuccessText(new CheatStackable { Key = 311001, Quantity = 3 }));

        // A second opening lists the same rows, not twice as many.
        UiSystem.Instance!.Close<InGameDevTool>();
        Open();
        Assert.Equal(2, panel.List.GetListedEntries<InGameDevToolStackableItem>(InGameDevTool.StackableTable).Count(static r => r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ThePolicyButton_StoresTheCountry_AndAsksForEveryAgreementAgain()
    {
        // Both agreements start as given, so the false values at the end can only come from the
        // button.
        Configuration.AgreementTerms = true;
        Configuration.AgreementGDPR = true;
        var panel = Open();
        panel.Find<InputField>(InGameDevTool.PolicyInputName)!.Text = "DE";

        panel.Click("sys_policy_button");

        Assert.Equal(("DE", false, false), (Configuration.PolicyCountryCode, Configuration.AgreementTerms, Configuration.AgreementGDPR));
    }

    [Fact]
    public void TheTacticsTarget_OutlivesThePanel_ButNotItsGame()
    {
        // The second lord must exist before the panel opens, or the dropdown has no second
        // candidate to choose.
        WithAnotherLord(_host);
        var panel = Open();
        var dropdown = panel.Find<Dropdown>(InGameDevTool.TacticsDropdown)!;
        Assert.Equal((0, 10001L, 1001L), (dropdown.Value, InGameDevTool.TacticsCastleId, InGameDevTool.TacticsUserId));

        // Choosing position 1 moves both static ids to the neighbour: castle 10002 and user 1002.
        // They have to survive the closing, and the reopened dropdown has to show position 1
        // again.
        dropdown.Value = 1;
        UiSystem.Instance!.Close<InGameDevTool>();
        Assert.Equal((1, 10002L, 1002L), (Open().Find<Dropdown>(InGameDevTool.TacticsDropdown)!.Value, InGameDevTool.TacticsCastleId, InGameDevTool.TacticsUserId));

        // A second game in the process, with the same lords in view, starts from its first candidate.
        using var second = new MarchesHost(StartUpLayer.Windows);
        WithAnotherLord(second);
        var secondDropdown = Open().Find<Dropdown>(InGameDevTool.TacticsDropdown)!;
        Assert.Equal((0, 10001L, 1001L), (secondDropdown.Value, InGameDevTool.TacticsCastleId, InGameDevTool.TacticsUserId));

        // Entering the first game again brings back its own choice, which shows that the target is
        // kept per game although it is read through static members.
        _host.Items.Model.Client.Host.Instance.Enter();
        Assert.Equal((10002L, 1002L), (InGameDevTool.TacticsCastleId, InGameDevTool.TacticsUserId));
    }

    /// <summary>
    /// Adds a second lord with one castle. The castle's id is 9000 plus the user's id, which gives
    /// the pair 10002 and 1002 that the test expects.
    /// </summary>
    private static void WithAnotherLord(MarchesHost host)
    {
        host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = MarchesHost.Other, NickName = "neighbour" }]);
        host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9000 + MarchesHost.Other, UserInstanceId = MarchesHost.Other }]);
    }

    /// <summary>
    /// Opens the panel in the current game and fails at once if none comes, so that a test does not
    /// stop later on a null panel.
    /// </summary>
    private InGameDevTool Open()
    {
        var panel = UiSystem.Instance!.Open<InGameDevTool>();
        Assert.NotNull(panel);
        return panel!;
    }
}
