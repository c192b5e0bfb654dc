/*
 * Checks the set rows and their group in the armory's forge tab against the gear owned, the
 * materials held and a craft in progress. SetRow finds a row by its set key, and the tests read
 * that row's marks by names that CraftRecipeList.Mark builds from a piece's position. Starting
 * state is put in place before OpenForgeTab; a change made while the tab is open is followed by
 * stepping the city, and the same row object is then read again.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows.Armory;

/// <summary>The set rows and their group in the armory's forge tab: the war set (four pieces worn) and the hunter set (none owned).</summary>
public sealed partial class ArmoryWindowsTests
{
    [Fact]
    public void ASetRow_MarksEachPiece_AndIsCompleteOnlyOnceEveryPieceIsOwned()
    {
        var tab = OpenForgeTab(forgeRecord: null);
        var (war, hunter) = (SetRow(tab, 600100), SetRow(tab, 600110));

        // This order is not key order, and Mark takes a position in it: index 0 is the crown
        // 600101, index 5 is the unowned 600105.
        Assert.Equal([600101L, 600103, 600104, 600102, 600106, 600105], war.Keys);
        Assert.Equal((true, false), (Shown(war, CraftRecipeList.Mark(0, "equip")), Shown(war, CraftRecipeList.Mark(0, "nothave"))));
        Assert.Equal((false, true), (Shown(war, CraftRecipeList.Mark(5, "equip")), Shown(war, CraftRecipeList.Mark(5, "nothave"))));
        Assert.Equal(("R2", true), (Label(war, CraftRecipeList.Mark(0, "tier_text")), Shown(war, CraftRecipeList.Mark(0, "tag_image"))));
        Assert.Equal(("R1", false), (Label(hunter, CraftRecipeList.Mark(0, "tier_text")), Shown(hunter, CraftRecipeList.Mark(0, "tag_image"))));
        Assert.Equal((true, false), (Shown(war, CraftRecipeList.NormalTitleText), Shown(war, CraftRecipeList.CompleteTitleText)));

        // These are the two missing war pieces, so four owned become six and the complete title
        // replaces the normal one without reopening the tab.
        Own((904, 600105, false), (905, 600106, false));
        _city.Step(2);
        Assert.Equal((false, true), (Shown(war, CraftRecipeList.NormalTitleText), Shown(war, CraftRecipeList.CompleteTitleText)));
        Assert.Equal((true, false), (war.ContainKey(600105), war.ContainKey(Hood)));
    }

    [Fact]
    public void SelectingAKeyOfAnotherSet_ChangesNoTile()
    {
        var tab = OpenForgeTab(forgeRecord: null);
        var war = SetRow(tab, 600100);
        Assert.Equal(600101, tab.SelectedKey);

        // The hood belongs to the hunter set, so the war row must ignore it; selecting 600102
        // afterwards proves that the row does react to its own keys.
        war.SelectToggle(Hood);
        _city.Step(2);
        Assert.Equal(600101, tab.SelectedKey);

        war.SelectToggle(600102);
        _city.Step(2);
        Assert.Equal(600102, tab.SelectedKey);
    }

    // Enhancing the war crown takes 5, 10, 15, 20 and 25 gear materials for levels 1 to 5 (its last); crafting the
    // hunter's hood takes 20. Gold never counts.
    [Theory]
    [InlineData(0, 5, 0, true)]
    [InlineData(0, 4, 5000, false)]
    [InlineData(2, 15, 0, true)]
    [InlineData(2, 14, 5000, false)]
    [InlineData(5, 100, 5000, false)]
    public void AnOwnedPiecesDot_FollowsItsNextEnhancement(int level, long held, long gold, bool dot)
    {
        // Instance 900 is the worn crown, rewritten at the tested level. Level 2 looks at the step
        // to 3: 15 held light the dot, 14 do not. At level 5 no step is left, so even 100 light
        // nothing.
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 900, UserInstanceId = CityWindowsHost.Me, Key = 600101, Equipped = true, EnhancedLevel = level }]);
        _city.Hold("550001:" + held.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _city.Points(gold, 0);
        var war = SetRow(OpenForgeTab(forgeRecord: null), 600100);

        Assert.Equal(dot, Shown(war, CraftRecipeList.Mark(0, "reddot")));
        Assert.Equal(level == 0 ? string.Empty : "+" + level, Label(war, CraftRecipeList.Mark(0, "enhance_text")));
    }

    [Theory]
    [InlineData(20, 0, true)]
    [InlineData(19, 5000, false)]
    public void APieceNotOwned_ShowsItsDot_WhenItsRecipesMaterialsAreHeld(long held, long gold, bool dot)
    {
        _city.Hold("550001:" + held.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _city.Points(gold, 0);

        Assert.Equal(dot, Shown(SetRow(OpenForgeTab(forgeRecord: null), 600110), CraftRecipeList.Mark(0, "reddot")));
    }

    [Fact]
    public void WhenTheCraftEndsWhileTheTabIsOpen_TheCraftingMarkGivesWayToTheFinishedOne()
    {
        // The craft ends two seconds after the host's present time, so the tab opens on a running
        // craft and only advancing the game can finish it.
        var tab = OpenForgeTab(new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = Hood, ForgeStartTime = CityWindowsHost.Now, ForgeEndTime = CityWindowsHost.Now.AddSeconds(2) });
        var hunter = SetRow(tab, 600110);
        Assert.Equal((true, false), (Shown(hunter, CraftRecipeList.Mark(0, "crafting")), Shown(hunter, CraftRecipeList.Mark(0, "completed"))));

        Assert.True(_city.Game.RunUntil(() => Shown(hunter, CraftRecipeList.Mark(0, "completed"))));
        Assert.False(Shown(hunter, CraftRecipeList.Mark(0, "crafting")));
    }

    [Fact]
    public void AGroup_CountsTheOwnedPiecesOfItsSets_AndItsToggleFoldsThem()
    {
        var group = Assert.Single(OpenForgeTab(forgeRecord: null).Groups(LordGearCategoryType.Combat));

        // Twelve is two sets of six pieces; the four owned are the worn war pieces.
        Assert.Equal((4, 12), group.Collection);
        Assert.EndsWith("(4/12)", Label(group, LordGearGroupEntry.InfoText));

        group.Find<Engine.UI.Controls.Toggle>(LordGearGroupEntry.IconToggle)!.IsOn = false;
        _city.Step();
        Assert.All(group.Sets, static set => Assert.False(set.SceneObject.ActiveSelf));

        // Switching the category hides or shows the group at once, with no step in between, unlike
        // the toggle above.
        group.ActiveCategory = LordGearCategoryType.Economy;
        Assert.False(group.SceneObject.ActiveSelf);
        group.ActiveCategory = LordGearCategoryType.Combat;
        Assert.True(group.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Single throws when the set key is missing or appears twice, so a lost or duplicated row
    /// fails here.
    /// </summary>
    private static CraftRecipeList SetRow(ArmoryGearForgeTab tab, long setKey) =>
        tab.Groups(LordGearCategoryType.Combat).SelectMany(static g => g.Sets).Single(s => s.LordGearSetData!.Key == setKey);
}
