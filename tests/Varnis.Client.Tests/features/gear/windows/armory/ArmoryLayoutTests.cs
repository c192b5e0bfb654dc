using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows.Armory;

/// <summary>What the player reads whole in the armory's panels and set rows: nothing stands half out of its area or under another mark.</summary>
public sealed partial class ArmoryWindowsTests
{
    private const float LayoutSlack = 0.5f;

    // The war crown has two abilities of its own, each a row of the base section under its fold toggle.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOwnedPiecesTwoAbilities_StandWholeInTheBaseSection(bool forgeTab)
    {
        UiBehaviour tab;
        if (forgeTab)
        {
            tab = OpenForgeTab(forgeRecord: null);
        }
        else
        {
            var gearTab = OpenTab<ArmoryGearTab>();
            Choose(gearTab, 900);
            tab = gearTab;
        }

        var viewport = tab.Find(ArmoryGearTab.PanelToggles[2].Area)!.GetComponent<ScrollView>()!.Viewport!.GetScreenRect();
        var rows = GearDetailSections.Rows<OptionEntry>(tab, GearDetailLists.Have.Base);

        Assert.Equal([7001L, 7002], rows.Select(static r => r.LordGearAbilityKey));
        Assert.All(rows, row => Assert.True(Inside(row.GetComponent<RectTransform>()!.GetScreenRect(), viewport), $"the row of {row.LordGearAbilityKey} stands out of {viewport}"));
    }

    // Every piece of the war set wears its marks at once: its grade, its tag, the enhancement dot (materials held for
    // the next step), worn, +2 on the plate, the amulet in work.
    [Fact]
    public void ASetRowsMarks_AreNotDrawnOverByAnotherPartOfTheirTile()
    {
        _city.Hold("550001:100");
        _city.Points(5000, 0);
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 902, UserInstanceId = CityWindowsHost.Me, Key = 600103, Equipped = true, EnhancedLevel = 2 }]);
        var amuletInWork = new BlacksmithDataRecord
        {
            InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = 600105, ForgeStartTime = CityWindowsHost.Now.AddMinutes(-1), ForgeEndTime = CityWindowsHost.Now.AddMinutes(9),
        };
        var war = SetRow(OpenForgeTab(amuletInWork), 600100);

        var drawn = war.SceneObject.GetComponentsInChildren<Graphic>().Where(static g => g.SceneObject.ActiveInHierarchy).ToList();
        var covered = new List<string>();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not TextLabel { Parsed.Plain.Length: > 0 } mark || !mark.SceneObject.Name.StartsWith("sys_", StringComparison.Ordinal))
            {
                continue;
            }

            var box = mark.RectTransform.GetScreenRect();
            covered.AddRange(drawn.Skip(i + 1).Where(later => !IsWithin(later.SceneObject, mark.SceneObject) && Overlaps(later.RectTransform.GetScreenRect(), box))
                .Select(later => $"{mark.SceneObject.Name} \"{mark.Parsed.Plain}\" under {later.SceneObject.Name}"));
        }

        Assert.True(Shown(war, CraftRecipeList.Mark(0, "reddot")), "no enhancement dot to test against");
        Assert.True(Shown(war, CraftRecipeList.Mark(0, "tag_image")), "no tag mark to test");
        Assert.Empty(covered);

        // The amulet in work says so in a word (the host has no texts: the key, and the word it stands for) read at its
        // size, not in dots.
        var inWork = Assert.Single(drawn.OfType<TextLabel>(), static l => l.SceneObject.Name.EndsWith("_crafting_text", StringComparison.Ordinal));
        Assert.Equal("$str_ui_forge_crafting", inWork.Text);
        inWork.Text = "Crafting";
        _city.Step();
        Assert.Equal(inWork.FontSize, inWork.GetLayout().FontSize);
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - LayoutSlack && inner.XMax <= outer.XMax + LayoutSlack && inner.YMin >= outer.YMin - LayoutSlack && inner.YMax <= outer.YMax + LayoutSlack;

    private static bool Overlaps(Rect a, Rect b) =>
        a.XMin < b.XMax - LayoutSlack && b.XMin < a.XMax - LayoutSlack && a.YMin < b.YMax - LayoutSlack && b.YMin < a.YMax - LayoutSlack;

    private static bool IsWithin(SceneObject inner, SceneObject outer)
    {
        for (var at = inner; at is not null; at = at.Parent)
        {
            if (at == outer)
            {
                return true;
            }
        }

        return false;
    }
}
