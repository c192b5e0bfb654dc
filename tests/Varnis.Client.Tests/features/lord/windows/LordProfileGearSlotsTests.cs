/*
 * Opens the lord's profile in the city with two worn pieces of gear and checks that the marks on
 * their slots can be seen and read. The constructor sets up data that makes each kind of mark
 * appear, then opens the profile and lets it settle. Marks collects what a slot shows, with names
 * and screen rectangles, and the tests use it to look for missing marks, overlaps and marks
 * outside their column. The text test measures the labels directly.
 */
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord.Windows;

/// <summary>
/// The profile's row of worn gear as a player reads it: a helm and boots at +12 of tier 10, each tagged, with a gem,
/// an open socket and a closed one, and the materials of their next step held, so every mark a slot has is shown.
/// </summary>
public sealed class LordProfileGearSlotsTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    /// <summary>
    /// The smallest font size accepted, measured after the label's scale is applied.
    /// </summary>
    private const float LegibleSize = 11f;

    /// <summary>
    /// Head and shoes are set up alike, so both slots are held to the same list of marks.
    /// </summary>
    private static readonly LordGearPartType[] Worn = [LordGearPartType.Head, LordGearPartType.Shoes];

    // What each worn slot shows, in the order the slot draws it.
    private static readonly string[] EveryMark = ["picture", "tier R10", "enhancement +12", "tag", "red dot", "gem 0", "closed socket 2"];

    private readonly GameHost _game = new();

    public LordProfileGearSlotsTests()
    {
        _game.EnterCity();
        var managers = GameManager.Instance!.Managers;
        var tables = DataManager.Instance!.DataCaches;
        // Shared by both pieces. The third socket is Blocked and gives "closed socket 2", counted
        // from 0; the second is open but empty and adds no mark to the expected list.
        const string Piece = "<Tier>10</Tier><TagKey>4</TagKey><MaxEnhancedLevel>20</MaxEnhancedLevel><EnhancedCostGroupId>3</EnhancedCostGroupId>"
            + "<GemSlotShape1>Triangle</GemSlotShape1><GemSlotShape2>Triangle</GemSlotShape2><GemSlotShape3>Blocked</GemSlotShape3>";
        TableRows.Import(tables.LordGear, TableRows.Row<LordGearData>(1, "<Part>Head</Part>" + Piece), TableRows.Row<LordGearData>(2, "<Part>Shoes</Part>" + Piece));
        // The gear stands at +12, so its next step is the recipe of group 3 for level 13. It asks
        // for 5 of item 7, exactly what is held below, which is what lights the red dot.
        TableRows.Import(tables.LordGearEnhanceRecipe,
            TableRows.Row<LordGearEnhanceRecipeData>(30, "<GroupId>3</GroupId><TargetLevel>13</TargetLevel><MaterialKeys><long>7</long></MaterialKeys><MaterialAmounts><int>5</int></MaterialAmounts>"));
        TableRows.Import(tables.Stackable, TableRows.Row<StackableData>(7, string.Empty));
        TableRows.Import(tables.Gem, TableRows.Row<GemData>(9, "<Type>Triangle</Type>"));
        managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = Me }]);
        managers.LordGearManager.Upsert([
            new LordGearDataRecord { InstanceId = 51, UserInstanceId = Me, Key = 1, Equipped = true, EnhancedLevel = 12 },
            new LordGearDataRecord { InstanceId = 52, UserInstanceId = Me, Key = 2, Equipped = true, EnhancedLevel = 12 },
        ]);
        // One gem for each piece, tied to it by LordGearInstanceId and set in socket 0.
        managers.GemManager.Upsert([
            new GemDataRecord { InstanceId = 61, UserInstanceId = Me, DataKey = 9, LordGearInstanceId = 51, SlotIndex = 0 },
            new GemDataRecord { InstanceId = 62, UserInstanceId = Me, DataKey = 9, LordGearInstanceId = 52, SlotIndex = 0 },
        ]);
        managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 71, UserInstanceId = Me, Key = 7, Quantity = 5 }]);
        // The records are announced before the profile opens, so it is built with the gear, gems
        // and materials in place.
        managers.Shout();
        Profile = UiSystem.Instance!.Open<LordProfile>()!;
        // The condition is never true, so the game runs on for the full limit before a test
        // measures the layout.
        _game.RunUntil(static () => false, 30);
    }

    private LordProfile Profile { get; }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryMarkOfAWornSlot_IsShown()
    {
        // Compares the whole list in order, so an extra mark fails as well as a missing one.
        Assert.All(Worn, part => Assert.Equal(EveryMark, Marks(part).Select(static mark => mark.Name)));
    }

    [Fact]
    public void NoTwoMarksOfTheRow_Overlap()
    {
        var marks = Worn.SelectMany(part => Marks(part).Select(mark => (Name: part + " " + mark.Name, mark.Rect))).ToArray();

        // Each mark is compared only with those after it, so a pair is tested once and no mark is
        // tested against itself. The two slots are in one list, so a mark that reaches into the
        // neighbouring slot is found too.
        var overlapping = marks.SelectMany((one, i) => marks.Skip(i + 1).Where(other => one.Rect.Overlaps(other.Rect)).Select(other => one.Name + " / " + other.Name));

        // Checked first, because with marks missing there would be fewer pairs and the overlap
        // check could pass without having seen them.
        Assert.Equal(Worn.SelectMany(part => EveryMark.Select(mark => part + " " + mark)), marks.Select(static mark => mark.Name));
        Assert.Empty(overlapping);
    }

    [Fact]
    public void EachMark_StaysInItsSlotsColumn_AboveTheButtonsUnderTheRow()
    {
        var talents = Rect(Profile.Find(LordProfile.TalentButton)!);
        foreach (var part in Worn)
        {
            var slot = Rect(Profile.Find(LordProfile.GearSlotButton(part))!);
            // The red dot is left out of the column check; only the overlap test limits where it
            // may sit.
            var inColumn = Marks(part).Where(static mark => mark.Name != "red dot").ToArray();
            Assert.Equal(EveryMark.Where(static mark => mark != "red dot"), inColumn.Select(static mark => mark.Name));
            // A mark may touch the edges of its column but not cross them. The talent button
            // stands for the buttons under the row.
            Assert.All(inColumn, mark =>
                Assert.True(mark.Rect.X >= slot.X && mark.Rect.XMax <= slot.XMax && !mark.Rect.Overlaps(talents), $"{part} {mark.Name} {mark.Rect} outside {slot}"));
        }
    }

    [Fact]
    public void EachTextMark_FitsItsBox_AtALegibleSize()
    {
        foreach (var part in Worn)
        {
            var block = Profile.Find(LordProfile.GearSlot(part))!;
            foreach (var name in new[] { BaseLordGearSlot.TierText, BaseLordGearSlot.EnhanceText })
            {
                var label = block.FindControl<TextLabel>(name)!;
                var layout = label.GetLayout();
                // The text may be half a unit wider than its box, to allow for rounding. The size
                // is the laid-out font size times the scale, so a label at 20 scaled by 0.5 counts
                // as 10 and fails.
                Assert.True(layout.Width <= label.RectTransform.Size.X + 0.5f && layout.FontSize * label.RectTransform.Scale.X >= LegibleSize,
                    $"{part} {name} \"{label.Text}\": {layout.Width} wide at {layout.FontSize} in {label.RectTransform.Size}");
            }
        }
    }

    /// <summary>
    /// Screen rectangles make controls under different parents comparable.
    /// </summary>
    private static Rect Rect(SceneObject shown) => shown.GetComponent<RectTransform>()!.GetScreenRect();

    // What a slot draws, each with its place on the screen: the gear's picture and marks, the slot's dot and its sockets.
    private IEnumerable<(string Name, Rect Rect)> Marks(LordGearPartType part)
    {
        var block = Profile.Find(LordProfile.GearSlot(part))!;
        // The tier and enhancement names include the label's text, so comparing names also checks
        // "R10" and "+12". The picture, texts and tag are looked up inside the gear's block, the
        // red dot and sockets in the profile itself.
        var marks = new (string Name, SceneObject? Shown)[]
        {
            ("picture", block.FindControl<RectTransform>(BaseLordGearSlot.Icon)?.SceneObject),
            ("tier " + block.FindControl<TextLabel>(BaseLordGearSlot.TierText)?.Text, block.FindControl<RectTransform>(BaseLordGearSlot.TierText)?.SceneObject),
            ("enhancement " + block.FindControl<TextLabel>(BaseLordGearSlot.EnhanceText)?.Text, block.FindControl<RectTransform>(BaseLordGearSlot.EnhanceText)?.SceneObject),
            ("tag", block.FindControl<RectTransform>(BaseLordGearSlot.Tag)?.SceneObject),
            ("red dot", Profile.Find(LordProfile.GearRedDot(part))),
        }.Concat(Enumerable.Range(0, 3).SelectMany(socket => new (string Name, SceneObject? Shown)[]
        {
            ("gem " + socket, Profile.Find(LordProfile.GearGemSlot(part, socket))),
            ("closed socket " + socket, Profile.Find(LordProfile.GearGemLocked(part, socket))),
        }));
        // A control that is missing or inactive, by itself or through a parent, drops out here.
        // That is how six possible socket marks come down to the gem in socket 0 and the closed
        // socket 2.
        return marks.Where(static mark => mark.Shown is { ActiveInHierarchy: true }).Select(static mark => (mark.Name, Rect(mark.Shown!)));
    }
}
