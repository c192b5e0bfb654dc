using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The forge: category tabs along the top, the sets on the left, the chosen set's parts beside them, the chosen
/// piece's place in the middle, and on the right the gear taps over the stack of detail panels.
/// </summary>
[TemplateSet]
public static class ForgeTemplates
{
    public const float PartRowHeight = 84f;
    public const float SetRowHeight = 96f;

    public static readonly Vector2 WindowSize = new(1140f, 680f);

    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Window + "/forge";

    private static readonly AnimatorController LineEffectClips = AnimatorController.Create("forge_set_line_effect", c => c
        .BaseLayer(l => l.State(Forge.LineEffectState, 0.8f)));

    private static readonly UiStyle TabStyle = UiLook.Style with { Control = UiLook.Header };

    public static void Register()
    {
        TemplateRegistry.Register(WindowPath, b => b.Window(WindowSize, "$str_ui_lordgear", Window));
        TemplateRegistry.Register(CompanionPath<ForgeGear>(), b => b.Companion(Gear));
        TemplateRegistry.Register(BlockTemplates.Path<LordGearSet>(), SetRow);
        TemplateRegistry.Register(BlockTemplates.Path<LordGearPart>(), PartRow);
    }

    private static void Window(ObjectBuilder p)
    {
        p.Element(Forge.TapToggles, t => t.Place(24f, 76f, 480f, 44f).With<ToggleGroup>()
            .Tab(Forge.CombatToggle, "$str_ui_forge_combat", 0f)
            .Tab(Forge.EconomyToggle, "$str_ui_forge_economy", 160f)
            .Tab(Forge.ArmamentToggle, "$str_ui_forge_armament", 320f));
        p.Picture("sys_gold_icon", 860f, 80f, 36f, 36f)
            .Text(Forge.GoldText, string.Empty, 900f, 76f, 170f, 44f, JobWindowLayout.Gold)
            .Action(Forge.GoldPlusButton, "+", UiLook.SecondaryButton, 1072f, 76f, 44f, 44f);
        p.ScrollView("sys_set_scroll", build: s =>
        {
            s.Place(24f, 132f, 300f, 524f);
            var list = s.Object.Find("Viewport/Content")!;
            list.Name = Forge.SetList;
            list.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f);
        p.Column(Forge.PartList, l => l.Place(336f, 132f, 220f, 524f).With<ToggleGroup>().With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 4f);
        p.Image(Forge.SetInfoButton, build: b => b.Place(568f, 132f, 280f, 44f).With<Button>()
            .Text(Forge.SetInfoOn, "$str_ui_forge_set_bonus_on", 0f, 0f, 280f, 44f, JobWindowLayout.Gold, centred: true)
            .Text(Forge.SetInfoOff, "$str_ui_forge_set_bonus_off", 0f, 0f, 280f, 44f, JobWindowLayout.Muted, centred: true)
            .Image(Forge.LineEffect, build: e => e.Stretch().Inactive().With<Animator>(a => a.Controller = LineEffectClips).With<Image>(JobWindowLayout.Passive), color: UiLook.Primary with { A = 0.35f }), color: UiLook.Secondary);
        p.Element(Forge.TooltipPosition, t => t.Place(568f, 180f, 280f, 10f));
        p.Action(Forge.CraftingButton, "$str_ui_forge_crafting", UiLook.PrimaryButton, 568f, 596f, 280f, inactive: true);
        p.Element(Forge.GearTaps, t => t.Place(860f, 132f, 256f, 44f).With<ToggleGroup>()
            .Tab(Forge.GearInfoToggle, "$str_ui_forge_info", 0f, 84f)
            .Tab(Forge.EnhanceToggle, "$str_ui_forge_enhance", 86f, 84f)
            .Tab(Forge.DismantleToggle, "$str_ui_forge_dismantle", 172f, 84f));
        p.Element(Forge.ScrollWithTaps, r => r.Place(860f, 184f, 256f, 400f));
        p.Element(Forge.ScrollWithoutTaps, r => r.Place(860f, 132f, 256f, 452f));
        p.Image(Forge.Scroll, build: s => s.Place(860f, 132f, 256f, 452f).With<RectMask>()
            .Column(Forge.Components, c => c.Stretch().With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 6f), color: UiLook.Track);
    }

    /// <summary>A companion window's template: a window of its own, its controls placed over the forge's frame.</summary>
    public static string CompanionPath<T>() => UiSystem.RootPath + "/" + UiLayers.Window + "/" + UiSystem.SnakeCase(typeof(T).Name);

    // The controls sit where the forge's frame lies, and the rest of the screen lets taps through to the forge.
    public static ObjectBuilder Companion(this ObjectBuilder b, Action<ObjectBuilder> content) =>
        b.Stretch().Element("sys_area", a =>
        {
            a.Size(WindowSize);
            content(a);
        });

    // The chosen piece large in the middle, its rarity frame behind it and its three gem slots below.
    private static void Gear(ObjectBuilder a)
    {
        a.Image(ForgeGear.ReinforceBg, build: f => f.Place(568f, 188f, 280f, 292f).With<Image>(JobWindowLayout.Passive)
            .Image(ForgeGear.ReinforceBg01, build: i => i.Place(0f, 250f, 280f, 42f).With<Image>(JobWindowLayout.Passive))
            .Image(ForgeGear.ReinforceBg02, build: i => i.Place(0f, 0f, 280f, 6f).With<Image>(JobWindowLayout.Passive))
            .Image(ForgeGear.ReinforceImage, build: i => i.Stretch(24f).With<Image>(JobWindowLayout.Passive), color: UiLook.Track with { A = 0.35f })
            .Image(ForgeGear.ReinforceEffect, build: i => i.Stretch(12f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Primary with { A = 0.3f })
            .Text(ForgeGear.Particle, "$str_ui_forge_crafting", 0f, 240f, 280f, 44f, JobWindowLayout.Gold, inactive: true, centred: true)
            .Picture(ForgeGear.GearImage, 50f, 36f, 180f, 180f)
            .Picture(ForgeGear.NotOwnedImage, 50f, 36f, 180f, 180f)
            .Picture(ForgeGear.EquippedImage, 50f, 36f, 180f, 180f));
        a.Element(ForgeGear.Toggles, t =>
        {
            t.Place(568f, 488f, 280f, 96f).With<ToggleGroup>(static g => g.AllowSwitchOff = true);
            for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
            {
                GemSlot(t, slot, 10f + (slot * 92f));
            }
        });
    }

    private static void GemSlot(ObjectBuilder t, int slot, float x) => t
        .Image("sys_gem_slot_" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture), build: s => s.Place(x, 4f, 84f, 84f)
            .Toggle(ForgeGear.SlotToggle(slot), string.Empty, g => g.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Picture(ForgeGear.ShapeImage(slot), 14f, 14f, 56f, 56f)
            .Picture(ForgeGear.PlusShapeImage(slot), 14f, 14f, 56f, 56f)
            .PlaceholderImage(ForgeGear.LockedImage(slot), "icon/common/lock", i => i.Place(22f, 22f, 40f, 40f).With<Image>(JobWindowLayout.Passive), textSize: 6f)
            .Template(BlockTemplates.Path<BaseGemSlot>(), g => g.Named(ForgeGear.GemBlock(slot)).Place(0f, 0f, 84f, 84f).Inactive())
            .Text(ForgeGear.PlusMark(slot), "+", 52f, 0f, 32f, 32f, JobWindowLayout.Gold, inactive: true, centred: true)
            .Image(ForgeGear.EquipMark(slot), build: m => m.Place(0f, 76f, 84f, 8f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Increase)
            .Action(ForgeGear.TakeOffButton(slot), "-", UiLook.SecondaryButton, 52f, 0f, 32f, 32f, inactive: true), color: UiLook.Secondary);

    private static ObjectBuilder Tab(this ObjectBuilder b, string name, string text, float x, float width = 150f) =>
        b.Toggle(name, text, t => t.Place(x, 0f, width, 44f), TabStyle, boxSize: 0f, grouped: true);

    // The whole row is the set's toggle.
    private static void SetRow(ObjectBuilder b)
    {
        b.With<LordGearSet>().Size(288f, SetRowHeight).Layout(preferredHeight: SetRowHeight).With<Image>(i => i.Color = UiLook.Panel)
            .Toggle(LordGearSet.SetToggleName, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
            .Text(LordGearSet.SetText, string.Empty, 12f, 8f, 264f, 40f, UiLook.Style)
            .Text("sys_collection_label", "$str_ui_forge_collection", 12f, 52f, 150f, 36f, JobWindowLayout.Muted)
            .Text(LordGearSet.CollectionCountText, string.Empty, 170f, 52f, 40f, 36f, JobWindowLayout.Gold, centred: true)
            .Text("sys_collection_slash", "/", 210f, 52f, 16f, 36f, JobWindowLayout.Muted, centred: true)
            .Text(LordGearSet.CollectionTotalText, string.Empty, 226f, 52f, 40f, 36f, JobWindowLayout.Small, centred: true);
        for (var tier = 1; tier <= LordGearSet.TierCount; tier++)
        {
            b.Text(LordGearSet.TierMark(tier), "R" + tier.ToString(System.Globalization.CultureInfo.InvariantCulture), 232f, 8f, 44f, 32f, JobWindowLayout.Gold, inactive: true, centred: true);
        }
    }

    // The part's toggle over its icon, name, marks and the three gem marks.
    private static void PartRow(ObjectBuilder b)
    {
        b.With<LordGearPart>().Size(220f, PartRowHeight).Layout(preferredHeight: PartRowHeight).With<Image>(i => i.Color = UiLook.Panel)
            .Toggle(LordGearPart.PartToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
            .PlaceholderImage(LordGearPart.PartIconImage, string.Empty, i => i.Place(8f, 8f, 68f, 68f).With<Image>(JobWindowLayout.Passive), textSize: 10f)
            .Text(LordGearPart.NameText, string.Empty, 84f, 6f, 132f, 40f, JobWindowLayout.Small)
            .Text(LordGearPart.EquipImage, "$str_ui_equipped", 84f, 46f, 84f, 30f, JobWindowLayout.Gold, inactive: true)
            .Text(LordGearPart.GearCrafting, "$str_ui_forge_crafting", 84f, 46f, 132f, 30f, JobWindowLayout.Muted, inactive: true)
            .RedDot(LordGearPart.AlarmImage);
        for (var slot = 0; slot < 3; slot++)
        {
            b.Toggle(LordGearPart.GemToggle(slot), string.Empty, t => t.Place(170f + (slot * 16f), 60f, 14f, 14f).With<Toggle>(static x => x.Interactable = false), UiLook.Style, boxSize: 14f);
        }
    }
}
