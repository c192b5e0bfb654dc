/*
 * Builds single level-up rows from their templates, without a window, and checks what they show
 * for given values. Row instantiates and initialises a row under the UI root; the test then calls
 * the row's setter, and Text and Shown read its controls by name. The host must exist before any
 * row is made, because Row relies on UiSystem.Instance.
 */
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>The level-up rows that no window fills: what each shows for the values it is given.</summary>
public sealed class LevelUpRowsTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    /// <summary>
    /// The level 5 hall is what the condition row measures its required level against.
    /// </summary>
    public LevelUpRowsTests() =>
        _city.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 51, UserInstanceId = CityWindowsHost.Me, BuildingLevelType = BuildingLevelType.Hall, Level = 5 }]);

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// The template's path comes from the type's name in snake case, so renaming a row class
    /// without its template makes the lookup fail. Initialize runs here, before any setter, because
    /// no window is there to do it.
    /// </summary>
    private static T Row<T>()
        where T : SubUiBehaviour
    {
        var copy = TemplateRegistry.Instantiate(UiSystem.RootPath + "/sub/" + UiSystem.SnakeCase(typeof(T).Name), UiSystem.Instance!.SceneObject)!;
        var row = copy.GetComponent<T>()!;
        row.Initialize(null);
        return row;
    }

    private static string Text(Component row, string name) => row.SceneObject.FindControl<TextLabel>(name)!.Text;

    /// <summary>
    /// Reads the control's own active flag, so an inactive parent does not make it count as hidden.
    /// </summary>
    private static bool Shown(Component row, string name) => row.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    /// <summary>
    /// A required level equal to the hall's 5 is met, and 6 is the first that is not. The condition
    /// element stays shown in both cases; only the colour and the button change.
    /// </summary>
    [Theory]
    [InlineData(5, "<color=#FFFDE2>$str_lobby_castle Lv. 5</color>", false)]
    [InlineData(6, "<color=#FF0808>$str_lobby_castle Lv. 6</color>", true)]
    public void TheConditionRow_IsPaleWhenTheBuildingStands_AndRedWithAButtonWhenNot(int level, string text, bool button)
    {
        var row = Row<BuildingLevelUpConditionEntry>();

        row.SetBuildingCondition(BuildingLevelType.Hall, level);

        Assert.Equal((text, button, true), (Text(row, BuildingLevelUpConditionEntry.InfoText), Shown(row, BuildingLevelUpConditionEntry.RequireButton), Shown(row, BuildingLevelUpConditionEntry.Condition)));
        Assert.Equal((BuildingLevelType.Hall, level), (row.NeedBuildingLevelType, row.NeedBuildingLevel));
    }

    /// <summary>
    /// The shortfall is cost minus held, so a surplus is negative: 200 - 500 = -300. Both numbers
    /// are held to the int range: a cost of 5,000,000,000 against 1 held is capped at int.MaxValue
    /// for cost and shortfall alike, while the text shortens it to 5B. A discount turns the cost
    /// green and does not affect whether the row is lacking.
    /// </summary>
    [Theory]
    [InlineData(100, 200, false, "<color=#FF0808>100</color>", "200", true, 200, 100)]
    [InlineData(200, 200, true, "<color=#FFD130>200</color>", "<color=#08FF08>200</color>", false, 200, 0)]
    [InlineData(500, 200, false, "<color=#FFD130>500</color>", "200", false, 200, -300)]
    [InlineData(1, 5_000_000_000, false, "<color=#FF0808>1</color>", "5B", true, int.MaxValue, int.MaxValue)]
    public void TheResourceRow_ShowsTheHeldQuantityAgainstTheCost_KeepingBothInFull(long current, long need, bool discounted, string held, string cost, bool lacking, int needQuantity, int shortfall)
    {
        var row = Row<BuildingLevelUpEntry>();

        row.SetResourceInfo(ResourceType.Wood, current, need, discounted);

        Assert.Equal((held, cost), (Text(row, BuildingLevelUpEntry.CurrentText), Text(row, BuildingLevelUpEntry.NeedText)));
        Assert.Equal((lacking, lacking), (row.LackingState, Shown(row, BuildingLevelUpEntry.AddImage)));
        Assert.Equal((needQuantity, shortfall, ResourceType.Wood), (row.NeedQuantity, row.RequireQuantity, row.ResourceType));
    }

    /// <summary>
    /// A type foreign to the setter's kind, such as food for a barracks, leaves the name empty, yet
    /// the current and next values are still written.
    /// </summary>
    [Theory]
    [InlineData(true, "badge", "휘장 슬롯")]
    [InlineData(true, "cure", "치유 최대치")]
    [InlineData(true, "food", "")]
    [InlineData(false, "silver", "은 보유량")]
    [InlineData(false, "troop", "")]
    public void TheBuffRow_NamesOnlyTheBuffTypesOfItsKind(bool barracks, string buffType, string name)
    {
        var row = Row<NpcLevelUpBuffText>();

        if (barracks)
        {
            row.SetBarracksData(buffType, "3", "4");
        }
        else
        {
            row.SetResourceProducerData(buffType, "3", "4");
        }

        Assert.Equal((name, "3", "4"), (Text(row, NpcLevelUpBuffText.NameText), Text(row, NpcLevelUpBuffText.CurrentText), Text(row, NpcLevelUpBuffText.NextText)));
    }

    /// <summary>
    /// Over, Normal and Lack stand for more than, exactly and less than the need, so 200 of 200 is
    /// Normal and offers no top-up.
    /// </summary>
    [Theory]
    [InlineData(300, 200, NpcLevelUpCondition.Over, "300", "200")]
    [InlineData(200, 200, NpcLevelUpCondition.Normal, "200", "200")]
    [InlineData(100, 200, NpcLevelUpCondition.Lack, "100", "200")]
    public void TheNpcConditionRow_ShowsOneGroup_AndTheTopUpButtonOnlyWhileShort(long current, long need, string group, string shownCurrent, string shownNeed)
    {
        var row = Row<NpcLevelUpCondition>();

        row.SetData(ResourceType.Stone, current, need);

        string[] groups = [NpcLevelUpCondition.Over, NpcLevelUpCondition.Normal, NpcLevelUpCondition.Lack];
        // Filtering all three groups proves that the other two are hidden as well.
        Assert.Equal([group], groups.Where(name => Shown(row, name)));
        // The number labels' names derive from the group's own: its "_resource_txt" ending becomes
        // "_current_resource_txt" or "_need_resource_txt".
        Assert.Equal((shownCurrent, shownNeed), (Text(row, group.Replace("_resource_txt", "_current_resource_txt", StringComparison.Ordinal)), Text(row, group.Replace("_resource_txt", "_need_resource_txt", StringComparison.Ordinal))));
        Assert.Equal(group == NpcLevelUpCondition.Lack, Shown(row, NpcLevelUpCondition.AddButton));
    }

    [Fact]
    public void TheNpcConditionRowsTopUpButton_OpensTheInventory()
    {
        var row = Row<NpcLevelUpCondition>();
        row.SetData(ResourceType.Food, 1, 2);

        row.Click(NpcLevelUpCondition.AddButton);
        _city.Step(3);

        // ActiveInHierarchy also requires every parent to be active, so an inventory under a
        // hidden parent would not pass.
        Assert.Contains(_city.Windows.All, window => window is InventoryPopup && window.SceneObject.ActiveInHierarchy);
    }
}
