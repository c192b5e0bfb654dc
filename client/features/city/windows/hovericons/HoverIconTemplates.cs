/*
 * Builds the object trees behind the hover icons. The parameterless Register adds one template for
 * each bubble kind, and the private overload wraps each in the same frame: an animated root, an OK
 * button over the whole area, and a bubble panel that the content callback fills. The icon classes
 * name a template by its path constant and find its parts by the child names used here, so both
 * sides must share the same constants.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

using Varnis.Client.UI;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>
/// The looks of the hover icons: a bubble standing on the building's top anchor (the pivot at its foot), the whole
/// bubble its "ok_button". The bubble's "sys_root" animator plays "touch" when a collecting icon is tapped.
/// </summary>
[TemplateSet]
public static class HoverIconTemplates
{
    public const string IconPath = "building_hover_icon";
    public const string TextPath = "building_hover_txt";
    public const string TimePath = "building_hover_time";
    public const string FreePath = "building_hover_free";
    public const string TroopsPath = "building_hover_troops";
    public const string SanctumPath = "building_hover_sanctum";
    public const string RemainTimePath = "building_hover_remain_time_txt";
    public const string ResourcePath = "building_hover_rss";
    public const string TroopArea = "sys_troop_area";
    public const string TroopSlot = "base_troop_slot";
    public const string TierImage = "sys_tier_img";
    /// <summary>
    /// The three sanctum formats go through Numbered, where number 2 gives "sys_troop_area_02". The
    /// zero is a literal, so the names keep two digits only for 1 to 9.
    /// </summary>
    public const string SanctumAreaFormat = "sys_troop_area_0{0}";
    public const string SanctumSlotFormat = "sys_base_troop_slot_0{0}";
    public const string SanctumTierFormat = "sys_tier_img_0{0}";
    public const string HelpKey = "$str_ui_hover_help";
    public const string FreeKey = "$str_ui_free";
    /// <summary>
    /// The template builds this many areas and HospitalDone fills at most as many; the sanctum
    /// bubble's fixed width does not follow it.
    /// </summary>
    public const int SanctumAreas = 3;

    private const float TouchSeconds = 0.25f;
    /// <summary>
    /// Bottom middle. As a bubble's pivot it makes the bubble rise from its anchor point; as anchor
    /// and pivot together it sets a tier picture at the bottom of its area.
    /// </summary>
    private static readonly Vector2 Foot = new(0.5f, 0f);

    /// <summary>
    /// Shared by the root of each bubble. It rests in the empty state until the touch trigger, set
    /// by icons such as HospitalDone, moves it from any state into the touch state of a quarter
    /// second.
    /// </summary>
    private static readonly AnimatorController Touch = AnimatorController.Create("building_hover", c => c
        .Trigger(HoverIcon.TouchTrigger)
        .BaseLayer(l => l
            .EmptyState("building_hover_idle")
            .State("building_hover_touch", TouchSeconds)
            .FromAnyState("building_hover_touch", t => t.On(HoverIcon.TouchTrigger))));

    public static void Register()
    {
        // The picture starts with an empty path, and the icon's own class sets it.
        Register(IconPath, new Vector2(96f, 96f), b => b
            .PlaceholderImage(HoverIcon.TypeImage, string.Empty, i => i.Stretch(12f).With<Image>(Passive), textSize: 8f));
        Register(TextPath, new Vector2(220f, 64f), b => b
            .Label(HoverIcon.MessageText, string.Empty, t => t.Stretch(8f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter));
        Register(RemainTimePath, new Vector2(140f, 56f), b => b
            .Label(HoverIcon.MessageText, string.Empty, t => t.Stretch(8f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter));
        // The help text is fixed here by its key, so HospitalTimeHelp needs no redraw of its own.
        Register(TimePath, new Vector2(120f, 72f), b => b
            .Label("sys_help_txt", HelpKey, t => t.Stretch(8f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter), UiLook.Secondary);
        Register(FreePath, new Vector2(120f, 72f), b => b
            .Label("sys_free_txt", FreeKey, t => t.Stretch(8f), UiLook.Style with { Text = UiLook.PrimaryText }, TextAnchor.MiddleCenter), UiLook.Primary);
        // One slot with the tier picture added after it; TrapTowerDone sets both.
        Register(TroopsPath, new Vector2(120f, 132f), b => b
            .Element(TroopArea, a => a.Stretch(8f)
                .Element(TroopSlot, s => BlockTemplates.TroopSlotBlock(s).Anchor(new Vector2(0.5f, 0.5f)))
                .LoadedPicture(TierImage, build: i => i.Anchor(Foot).Pivot(Foot).Size(44f, 22f).With<Image>(Passive), color: UiLook.Header)));
        // The field's own button covers the bubble: a tap collects, the bubble's OK is the slot's press.
        Register(ResourcePath, new Vector2(96f, 96f), b => b
            .Image(MovableResourceDone.FullBackground, build: i => i.Stretch().With<Image>(Passive), color: UiLook.Increase)
            .Image(MovableResourceDone.CommonBackground, build: i => i.Stretch().With<Image>(Passive), color: UiLook.Panel)
            .PlaceholderImage(HoverIcon.TypeImage, string.Empty, i => i.Stretch(12f).With<Image>(Passive), textSize: 8f)
            .Button(MovableResourceDone.Button, string.Empty, o => o.Stretch(), UiLook.Style with { Control = Engine.Graphics.Color.Clear }));
        // A row of areas, each with its own slot and tier picture, which HospitalDone switches on
        // and off by number.
        Register(SanctumPath, new Vector2(380f, 140f), b => b.Element(TroopArea, areas =>
        {
            areas.Stretch(8f).RowLayout(UiLook.Gap / 2f, adjust: g =>
            {
                g.ChildAlignment = TextAnchor.MiddleCenter;
                // With widths neither stretched nor controlled, the areas keep their own size, so
                // one or two visible areas stand together in the middle.
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            });
            for (var number = 1; number <= SanctumAreas; number++)
            {
                // HospitalDone builds the same names with the same formats, so area 1 here
                // receives its largest troop.
                var area = Numbered(SanctumAreaFormat, number);
                var slot = Numbered(SanctumSlotFormat, number);
                var tier = Numbered(SanctumTierFormat, number);
                areas.Element(area, a => a.Size(BlockTemplates.SlotSize, 116f).Layout(BlockTemplates.SlotSize, 116f)
                    .Element(slot, s => BlockTemplates.TroopSlotBlock(s).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)))
                    .LoadedPicture(tier, build: i => i.Anchor(Foot).Pivot(Foot).Size(44f, 22f).With<Image>(Passive), color: UiLook.Header));
            }
        }));
    }

    /// <summary>
    /// Gives a part's name from its format, as number 3 with the tier format gives
    /// "sys_tier_img_03". The invariant culture keeps names independent of the player's locale.
    /// </summary>
    public static string Numbered(string format, int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, number);

    /// <summary>
    /// Content lies over the OK button, so an image that caught taps would keep them from the
    /// button.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// The registered key joins the root path, the object layer and the name, matching the layer
    /// and prefab name in the icons' attributes. Without a bubble colour the panel colour is used.
    /// </summary>
    private static void Register(string name, Vector2 size, Action<ObjectBuilder> content, Engine.Graphics.Color? bubble = null) =>
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + name, b => b
            .Size(size.X, size.Y).Pivot(Foot)
            .Element(HoverIcon.Root, r => r.Stretch().WithAnimator(Touch).With<BuildingPickerBehaviour>()
                .Button(HoverIcon.OkButton, string.Empty, o => o.Stretch(), UiLook.Style with { Control = UiLook.Edge })
                .Panel("sys_bubble", p =>
                {
                    // The inset leaves a rim of the button behind uncovered, and its edge colour
                    // shows as the bubble's border.
                    p.Stretch(UiLook.EdgeWidth).With<Image>(Passive);
                    content(p);
                }, UiLook.Style with { Control = bubble ?? UiLook.Panel })));
}
