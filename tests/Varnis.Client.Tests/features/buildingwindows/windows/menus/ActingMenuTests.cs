/*
 * Checks which menu a building keeps while its own job is absent, running or finished, and what
 * that menu's buttons open. Arrange writes the kind's job record into its manager and publishes
 * it; Open then focuses the building and steps once. Button clicks are checked through the host's
 * open windows and through the static UiParameterContainer, which carries the selection to the
 * next window. Arrange has to come before Open, since the menu is chosen from the job's state.
 */
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>
/// The menus of the barracks, the hospital, the trap tower and the forge while their own job runs, against a loopback game
/// server: which of the kind's menus stays by the job's state, the speed-up caption counting the job down, and
/// where the main button leads.
/// </summary>
public sealed class ActingMenuTests : IDisposable
{
    /// <summary>
    /// These keys name rows of the sample tables loaded in the constructor; Footman + 1 serves as
    /// the target of a troop upgrade.
    /// </summary>
    private const long SpikeTrap = 30101;
    private const long Footman = 1001;

    private readonly CityWindowsHost _city = new();

    public ActingMenuTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Troop, "TroopList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Trap, "Lobby/TrapList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Barracks, "Lobby/BarracksList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Hospital, "Lobby/HospitalList.xml");
    }

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// None leaves the record without a job, Running ends in about 30 minutes, and Done ended a
    /// minute ago but still holds its job.
    /// </summary>
    public enum Job
    {
        None,
        Running,
        Done,
    }

    /// <summary>
    /// Upserts one record for the kind, with the job marked by a data key or, for the hospital, by
    /// its treatment records. A positive oldKey turns a trap or barracks job into a tier upgrade;
    /// the forge and the hospital ignore it.
    /// </summary>
    private void Arrange(BuildingLevelType kind, Job job, long oldKey = 0)
    {
        // The extra half second lets the clock move a little during the opening step while the
        // countdown still reads 30:00 and not 29:59.
        var end = job == Job.Running ? CityWindowsHost.Now + TimeSpan.FromMinutes(30) + TimeSpan.FromSeconds(0.5) : CityWindowsHost.Now - TimeSpan.FromMinutes(1);
        var start = end - TimeSpan.FromHours(1);
        // A finished job still counts as working: its key stays set and only its end time has
        // passed. For None the times are filled in too, but the zero key or empty list says there
        // is no job.
        var working = job != Job.None;
        switch (kind)
        {
            case BuildingLevelType.Trap:
                _city.Managers.TrapManager.Upsert([new TrapDataRecord { InstanceId = 71, UserInstanceId = CityWindowsHost.Me, SetupTrapDataKey = working ? SpikeTrap : 0, OldTrapDataKey = oldKey, SetupTrapQuantity = 5, SetupTrapStartTime = start, SetupTrapEndTime = end }]);
                break;
            case BuildingLevelType.Blacksmith:
                _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = working ? 600101 : 0, ForgeStartTime = start, ForgeEndTime = end }]);
                break;
            case BuildingLevelType.Hospital:
                _city.Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 72, UserInstanceId = CityWindowsHost.Me, Records = working ? [new TreatmentRecord { InstanceId = 900, Quantity = 4, TroopDataKey = Footman }] : [], TreatmentTroopStartTime = start, TreatmentTroopEndTime = end }]);
                break;
            default:
                // Any kind not named above is treated as a barracks. With an oldKey the trained
                // troop becomes Footman + 1, so the record describes an upgrade from the old troop
                // to the next one.
                _city.Managers.BarracksManager.Upsert([new BarracksDataRecord { InstanceId = 73, UserInstanceId = CityWindowsHost.Me, BuildingLevelType = kind, TrainingTroopKey = working ? Footman + (oldKey > 0 ? 1 : 0) : 0, OldTroopKey = oldKey, TrainingTroopQuantity = 5, TrainingTroopStartTime = start, TrainingTroopEndTime = end }]);
                break;
        }

        _city.Publish();
    }

    /// <summary>
    /// Returns null when focusing opens no menu. The step gives a menu time to close itself, so
    /// callers must check IsOpen as well as null.
    /// </summary>
    private UiBehaviour? Open(BuildingLevelType kind)
    {
        var open = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(kind).Bottom);
        _city.Step();
        return open;
    }

    /// <summary>
    /// The family is the namespace of the menu that stays, and an empty string means none is open.
    /// A finished job leaves the trap tower and the forge without a menu, whereas the hospital goes
    /// back to its ordinary one.
    /// </summary>
    [Theory]
    [InlineData(BuildingLevelType.Trap, Job.None, "Varnis.Client.UI.BuildingMenu")]
    [InlineData(BuildingLevelType.Trap, Job.Running, "Varnis.Client.UI.ActingMenu")]
    [InlineData(BuildingLevelType.Trap, Job.Done, "")]
    [InlineData(BuildingLevelType.Hospital, Job.None, "Varnis.Client.UI.BuildingMenu")]
    [InlineData(BuildingLevelType.Hospital, Job.Running, "Varnis.Client.UI.ActingMenu")]
    [InlineData(BuildingLevelType.Hospital, Job.Done, "Varnis.Client.UI.BuildingMenu")]
    [InlineData(BuildingLevelType.InfantryBarracks, Job.None, "Varnis.Client.UI.BuildingMenu")]
    [InlineData(BuildingLevelType.InfantryBarracks, Job.Running, "Varnis.Client.UI.ActingMenu")]
    [InlineData(BuildingLevelType.Blacksmith, Job.None, "Varnis.Client.UI.BuildingMenu")]
    [InlineData(BuildingLevelType.Blacksmith, Job.Running, "Varnis.Client.UI.ActingMenu")]
    [InlineData(BuildingLevelType.Blacksmith, Job.Done, "")]
    public void TheMenuThatStays_FollowsTheJobsState(BuildingLevelType kind, Job job, string family)
    {
        Arrange(kind, job);

        var open = Open(kind);

        Assert.Equal(family, open is { IsOpen: true } ? open.GetType().Namespace : string.Empty);
    }

    [Theory]
    [InlineData(BuildingLevelType.Trap, "$str_ui_production")]
    [InlineData(BuildingLevelType.Hospital, "$str_ui_sanctuary")]
    [InlineData(BuildingLevelType.InfantryBarracks, "$str_ui_troop_training_start")]
    public void AnActingMenu_CountsTheJobDownOnItsSpeedUp_BesideTheInformationAndTheKindsAction(BuildingLevelType kind, string action)
    {
        Arrange(kind, Job.Running);

        var menu = Open(kind)!;

        // Button 0 carries the remaining time as its caption, 1 the information and 2 the kind's
        // own action; the button tests below rely on these positions.
        Assert.Equal(["30:00", LocaleStringSystem.Text("$str_ui_common_information"), LocaleStringSystem.Text(action)],
            Enumerable.Range(0, 3).Select(n => menu.Find<TextLabel>("sys_name_" + n)!.Text));
    }

    [Theory]
    [InlineData(BuildingLevelType.InfantryBarracks, false)]
    [InlineData(BuildingLevelType.Trap, false)]
    [InlineData(BuildingLevelType.Hospital, true)]
    [InlineData(BuildingLevelType.Blacksmith, false)]
    public void UnderConstruction_OnlyTheHospitalKeepsItsActingMenu(BuildingLevelType kind, bool acting)
    {
        Arrange(kind, Job.Running);
        // Targeting the same building puts it under construction while its job is still running.
        _city.Workers(defaultLeft: TimeSpan.FromHours(1), expansionOpen: null, target: _city.Building(kind));

        var open = Open(kind);

        Assert.Equal(acting, open is { IsOpen: true } && open.GetType().Namespace == "Varnis.Client.UI.ActingMenu");
    }

    /// <summary>
    /// Without an old troop the job trains Footman and that key is selected. With Footman as the
    /// old troop the job's key is Footman + 1, and the selection follows the new troop, not the old
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0L, Footman)]
    [InlineData(Footman, Footman + 1)]
    public void TheBarracksTrainingButton_OpensTheTrainingWindowOnTheJobsKind(long oldKey, long selected)
    {
        Arrange(BuildingLevelType.InfantryBarracks, Job.Running, oldKey);
        var menu = Open(BuildingLevelType.InfantryBarracks)!;

        menu.Click("sys_button_2");
        _city.Step();

        Assert.True(_city.Windows.IsVisible<TroopTrainingPopup>());
        Assert.Equal((selected, selected), (UiParameterContainer.SelectedTroopDataKey, UiParameterContainer.SelectedTierUpgradeTroopDataKey));
        Assert.False(menu.IsOpen);
    }

    [Fact]
    public void TheHospitalsThirdButton_SaysTheContentIsNotReady_AndCloses()
    {
        Arrange(BuildingLevelType.Hospital, Job.Running);
        var menu = Open(BuildingLevelType.Hospital)!;

        menu.Click("sys_button_2");

        // No step runs after the click, so the notice and the closing must both happen inside the
        // click handler.
        Assert.Equal("$str_content_not_ready", UiParameterContainer.LocaleStringKey);
        Assert.False(menu.IsOpen);
    }

    /// <summary>
    /// An old key of 0 is a plain set-up, which opens the progress window with the trap's key
    /// selected. Any other old key, here 12, marks a tier upgrade, which opens the set-up window
    /// with -1 as the selection.
    /// </summary>
    [Theory]
    [InlineData(0L, typeof(TrapSetupInProgressPopup), SpikeTrap)]
    [InlineData(12L, typeof(TrapSetupPopup), -1L)]
    public void TheTrapTowersProductionButton_OpensTheRunningSetUp_OrTheSetUpWindowForATierUpgrade(long oldKey, Type window, long selected)
    {
        Arrange(BuildingLevelType.Trap, Job.Running, oldKey);
        var menu = Open(BuildingLevelType.Trap)!;

        menu.Click("sys_button_2");
        _city.Step();

        Assert.Contains(_city.Windows.All, open => open.GetType() == window && open.IsOpen);
        Assert.Equal(selected, UiParameterContainer.SelectedTroopDataKey);
    }

    [Theory]
    [InlineData(BuildingLevelType.Trap, typeof(TrapSetupImmediateCompletePopup))]
    [InlineData(BuildingLevelType.Hospital, typeof(TreatmentImmediateCompletePopup))]
    [InlineData(BuildingLevelType.InfantryBarracks, typeof(TrainingImmediateCompletePopup))]
    [InlineData(BuildingLevelType.Blacksmith, typeof(CraftingImmediateCompletePopup))]
    public void TheSpeedUp_OpensTheSpeedUpWindow_WhoseFinishNowOpensTheJobsPopup(BuildingLevelType kind, Type popup)
    {
        Arrange(kind, Job.Running);
        var menu = Open(kind)!;

        menu.Click("sys_button_0");
        _city.Step();
        // Exactly one speed-up window may be open; Single throws otherwise.
        var speedUp = _city.Windows.All.OfType<AccelerationPopup>().Single(static w => w.IsOpen);
        speedUp.Click(AccelerationPopup.ImmediatelyButton);
        _city.Settle();

        Assert.Contains(_city.Windows.All, open => open.GetType() == popup && open.IsOpen);
        // The popup learns its building and end time from these static values, so both must be
        // filled by the time it opens. The ids are compared, not the object references.
        Assert.Equal(_city.Building(kind).Record.InstanceId, UiParameterContainer.Building?.Record.InstanceId);
        // A minute of slack on either side of the 30 covers the time that passes while the host
        // steps and settles.
        Assert.InRange(UiParameterContainer.LobbyScheduleEndTime - CityWindowsHost.Now, TimeSpan.FromMinutes(29), TimeSpan.FromMinutes(31));
    }

    [Fact]
    public void TheCraftingForgesMenu_CountsTheCraftDown_BesideTheForge_TheInformationAndTheGems()
    {
        Arrange(BuildingLevelType.Blacksmith, Job.Running);

        var menu = Open(BuildingLevelType.Blacksmith)!;

        // The forge has four buttons, with its own window at 1, the information at 2 and the gems
        // at 3, so its positions differ from the other kinds' menus.
        Assert.Equal(["30:00", LocaleStringSystem.Text("$str_ui_lordgear"), LocaleStringSystem.Text("$str_ui_common_information"), LocaleStringSystem.Text("$str_ui_gem")],
            Enumerable.Range(0, 4).Select(n => menu.Find<TextLabel>("sys_name_" + n)!.Text));
    }

    [Fact]
    public void TheForgeButton_ClearsWhatItHandsOver_AndOpensTheForge()
    {
        Arrange(BuildingLevelType.Blacksmith, Job.Running);
        // All three are given values first, so the nulls found later prove that the button cleared
        // them. An old selection left here would otherwise be handed to the forge.
        UiParameterContainer.SelectedLordGearPart = LordGearPartType.Ring;
        UiParameterContainer.SelectedGemType = GemType.Circle;
        UiParameterContainer.StackableCategoryType = StackableCategoryType.Material;
        var menu = Open(BuildingLevelType.Blacksmith)!;

        menu.Click("sys_button_1");

        Assert.Equal((null, null, null), (UiParameterContainer.SelectedLordGearPart, UiParameterContainer.SelectedGemType, UiParameterContainer.StackableCategoryType));
        Assert.False(menu.IsOpen);
        // Visible straight after the click, with no step in between.
        Assert.True(UiSystem.Instance!.IsVisible<Forge>());
    }

    [Fact]
    public void TheGemShopsButton_ClearsTheGearItHandsOver_AndOpensTheGemShop()
    {
        Arrange(BuildingLevelType.Blacksmith, Job.Running);
        // Any gear serves here: it only has to be non-null, so that the null below shows that the
        // button cleared it.
        UiParameterContainer.LordGear = new LordGear(new LordGearDataRecord { InstanceId = 5, Key = 600101 }, null);
        var menu = Open(BuildingLevelType.Blacksmith)!;

        menu.Click("sys_button_3");

        Assert.False(menu.IsOpen);
        Assert.Null(UiParameterContainer.LordGear);
        Assert.True(UiSystem.Instance!.IsVisible<GemShop>());
    }
}
