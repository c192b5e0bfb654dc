/*
 * Builds the object trees of the display blocks and registers each under a path derived from its
 * component type. Register ties the paths to body methods; a body gives the root its size, adds
 * the component that will fill the block, and lays out child controls under the names that
 * component looks for. Bodies shared by several blocks, such as those for heroes, troops and
 * icons, take the differing names, sizes or colours from the caller. Child order matters, since
 * later children are drawn over earlier ones, and Passive keeps pictures from taking taps meant
 * for what lies below.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Data;

using Varnis.Client.UI;

namespace Varnis.Client.UI.Components;

/// <summary>
/// The templates of the display blocks and widgets under "ui/prefabs/sub/", each named after its component in lower
/// case with underscores. Pictures are placeholders named by their path; texts and colours are the client's look.
/// </summary>
[TemplateSet]
public static class BlockTemplates
{
    public const float SlotSize = 112f;

    /// <summary>The gem block's side.</summary>
    public const float GemSide = 88f;

    /// <summary>The side of the gear block of a row of small slots.</summary>
    public const float SmallGearSide = 58f;

    // The small gear block's marks are this tall, and its picture stands this far in from each edge, clear of them.
    private const float SmallGearMark = 16f;
    /// <summary>
    /// Leaves a picture of 58 - 2 * 16 = 26 units a side. An inset smaller than SmallGearMark would
    /// let the corner texts run over it. Along the bottom the enhancement spans 2 to 32 and the tag
    /// 43 to 55, so those two stay apart as well.
    /// </summary>
    private const float SmallGearPictureInset = 16f;
    private const float SmallGearFont = 15f;
    private const float SmallGearNoteFont = 11f;

    public static readonly Vector2 LargeHero = new(168f, 208f);
    public static readonly Vector2 MediumHero = new(128f, 156f);
    public static readonly Vector2 SmallHero = new(100f, 122f);

    /// <summary>
    /// Anchor corners with y growing upwards: (0, 1) is the top left and (1, 0) the bottom right.
    /// Offsets from a top anchor are therefore negative when they reach down into the block.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>The gear block of a row of small slots: its marks in three corners of their own, the fourth left to the slot's dot.</summary>
    public static readonly string SmallLordGearSlotPath = Path<BaseLordGearSlot>() + "_small";

    /// <summary>
    /// The path follows the type's name, so renaming a component also changes where its template is
    /// found. BaseGemSlot, for example, gives the folder followed by base_gem_slot.
    /// </summary>
    public static string Path<T>() => RowLists.SubFolder + UiSystem.SnakeCase(typeof(T).Name);

    /// <summary>
    /// Has to run before one of these paths is instantiated. The hero set pulls in the small
    /// portrait by its path while it is being built, so that path must be known by then too.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(Path<BaseStackableSlot>(), b => StackableSlotBody(b));
        TemplateRegistry.Register(Path<BaseHeroSlotLarge>(), b => HeroSlotBody<BaseHeroSlotLarge>(b, LargeHero));
        TemplateRegistry.Register(Path<BaseHeroSlotMedium>(), b => HeroSlotBody<BaseHeroSlotMedium>(b, MediumHero));
        TemplateRegistry.Register(Path<BaseHeroSlotSmall>(), b => HeroSlotBody<BaseHeroSlotSmall>(b, SmallHero));
        // The enemy portrait shares the medium layout and differs in its component and edge
        // colour; the portraits above pass no edge and get UiLook.Edge.
        TemplateRegistry.Register(Path<EnemySlotMedium>(), b => HeroSlotBody<EnemySlotMedium>(b, MediumHero, UiLook.Danger));
        TemplateRegistry.Register(Path<BaseHeroSet>(), HeroSet);
        TemplateRegistry.Register(Path<BaseIcon>(), b => IconBody(b.Size(72f, 72f).Layout(72f, 72f)));
        TemplateRegistry.Register(Path<BaseSkillEntry>(), b => SkillEntryBody(b));
        TemplateRegistry.Register(Path<BaseSkillSet>(), SkillSet);
        TemplateRegistry.Register(Path<BaseTroopSlot>(), b => TroopSlotBlock(b));
        // A trap slot brings its own names for frame, thumbnail and type icon, but its tier
        // picture keeps the name BaseTroopSlot.TierImage, which TroopSlotBody fixes for both.
        TemplateRegistry.Register(Path<BaseTrapSlot>(), b => TroopSlotBody(b, BaseTrapSlot.FrameImage, BaseTrapSlot.Thumbnail, BaseTrapSlot.TypeIcon).With<BaseTrapSlot>());
        TemplateRegistry.Register(Path<BaseGemSlot>(), GemSlot);
        TemplateRegistry.Register(Path<BaseLordGearSlot>(), LordGearSlot);
        // The small gear block carries the same component as the large one, so the type alone
        // can't tell them apart and the path needs its suffix. The control names are the same in
        // both, which lets one component fill either.
        TemplateRegistry.Register(SmallLordGearSlotPath, SmallLordGearSlot);
        TemplateRegistry.Register(Path<BaseCoordinateLink>(), CoordinateLink);
        TemplateRegistry.Register(Path<BaseLordThumbnail>(), LordThumbnail);
        TemplateRegistry.Register(Path<BaseQuantitySlider>(), QuantitySlider);
        // The rise and fall texts of this line share one rectangle at the right, so filling both
        // would print one over the other. The animator sits on the entry picture, not on the root
        // that holds the component.
        TemplateRegistry.Register(Path<ForgeGearStateChange>(), StatChangeLine);
        // Front and back both fill the card's root and the back is built last, so it hides the
        // front while both are active. On the front the picture's lower edge is at 112 - 56 = 56
        // and the name's band ends at 52, which keeps them 4 units apart.
        TemplateRegistry.Register(Path<BaseCard>(), Card);
        // The banner's two bands are anchored by share of its height with zero offsets: 0.62 to
        // 0.72 of 112 is about 69 to 81. They keep their proportions when the banner is resized.
        TemplateRegistry.Register(Path<BaseAllianceMark>(), AllianceMark);
    }

    /// <summary>A square slot: frame, icon, value band at the top and the quantity at the bottom right; a tap asks for the tooltip.</summary>
    public static ObjectBuilder StackableSlotBody(ObjectBuilder b) => b
        .Size(SlotSize, SlotSize)
        .Layout(SlotSize, SlotSize)
        .With<BaseStackableSlot>()
        .With<Image>(i => i.Color = UiLook.Edge)
        .With<Button>(button => button.OnClick.AddListener(button.GetComponent<BaseStackableSlot>()!.OnClick))
        .Element(BaseStackableSlot.Root, r => r.Stretch()
            .LoadedPicture(BaseStackableSlot.RarityImage, build: f => f.Stretch(UiLook.EdgeWidth).With<Image>(Passive), color: UiLook.Header, path: UiHelper.GetItemBackgroundImageName(Varnis.Data.RarityType.Common))
            .PlaceholderImage(BaseStackableSlot.IconImage, string.Empty, f => f.Stretch(14f).With<Image>(Passive), textSize: 9f)
            .SlotCounts(BaseStackableSlot.ValueBackground, BaseStackableSlot.ValueText, BaseStackableSlot.QuantityText));

    /// <summary>
    /// The texts of a square item slot over its picture: the value (what one piece holds) across the top, on a band
    /// where the slot has one, the quantity at the bottom right; every slot that shows a reward places them so.
    /// </summary>
    public static ObjectBuilder SlotCounts(this ObjectBuilder b, string? valueBand, string valueText, string quantityText)
    {
        ArgumentNullException.ThrowIfNull(b);
        // The strip starts EdgeWidth below the top edge and ends 30 units below it, so it is 30 -
        // EdgeWidth tall and leaves the slot's edge uncovered.
        static ObjectBuilder TopStrip(ObjectBuilder v) =>
            v.Anchors(TopLeft, TopRight).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.EdgeWidth, -30f), new Vector2(-UiLook.EdgeWidth, -UiLook.EdgeWidth));
        static ObjectBuilder ValueLabel(ObjectBuilder t) => t.With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f);
        // Without a band the label takes the strip itself. With one, the band takes the strip and
        // the label fills it as a child, so moving or hiding the band carries the value along.
        var withValue = valueBand is null
            ? b.Label(valueText, string.Empty, t => ValueLabel(TopStrip(t)), UiLook.Style, TextAnchor.MiddleCenter)
            : b.Image(valueBand, build: v => TopStrip(v)
                .With<Image>(Passive)
                .Label(valueText, string.Empty, t => ValueLabel(t.Stretch()), UiLook.Style, TextAnchor.MiddleCenter),
                color: UiLook.Backdrop);
        // The quantity lies between 4 and 30 units above the bottom and is aligned to the right,
        // so a longer number grows to the left across the slot.
        return withValue.Label(quantityText, string.Empty, t => t
            .Anchors(BottomLeft, BottomRight).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(6f, 4f), new Vector2(-8f, 30f))
            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.LowerRight);
    }

    /// <summary>A row of slots that keep their own size, from the left: a few rewards are not stretched across the row.</summary>
    public static void SlotRow(Engine.UI.Layout.HorizontalLayoutGroup row)
    {
        ArgumentNullException.ThrowIfNull(row);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // With both settings off, each slot keeps the width its template gave it, and the width
        // left over stays empty at the right instead of being shared out.
        row.ChildForceExpandWidth = false;
        row.ChildControlWidth = false;
    }

    /// <summary>A hero portrait: frame, rarity background, thumbnail, one effect mark per rarity, five stars, level and category icon.</summary>
    public static ObjectBuilder HeroSlotBody<T>(ObjectBuilder b, Vector2 size, Engine.Graphics.Color? edge = null)
        where T : BaseHeroSlot
    {
        // A ninth of the width: 168 gives about 18.7, 128 about 14.2 and 100 about 11.1. Five
        // stars on the small portrait with gaps of 3 need about 67.6 units, which fit the 84 left
        // between the row's margins of 8.
        var star = size.X / 9f;
        // Frame, background and thumbnail are stacked from back to front. The background is inset
        // by the edge width so that the frame shows as a border; the thumbnail stops star + 12
        // above the bottom and 26 below the top, which leaves room for the stars and the level.
        b.Size(size).Layout(size.X, size.Y).With<T>()
            .LoadedPicture(BaseHeroSlot.Frame, build: f => f.Stretch().With<Image>(Passive), color: edge ?? UiLook.Edge)
            .LoadedPicture(BaseHeroSlot.Background, build: f => f.Stretch(UiLook.EdgeWidth).With<Image>(Passive), color: UiLook.Header)
            .LoadedPicture(BaseHeroSlot.Thumbnail, build: f => f.Stretch().Offsets(new Vector2(10f, star + 12f), new Vector2(-10f, -26f)).With<Image>(Passive), color: UiLook.Placeholder);
        // The marks share one rectangle and start inactive, so one at a time is meant to be shown;
        // two active ones would print over each other. Looping over the enum gives a new rarity
        // its mark without a change here.
        foreach (var rarity in Enum.GetValues<RarityType>())
        {
            // Just above the stars: the top row holds the level and the category icon.
            b.Label(BaseHeroSlot.RarityEffectName(rarity), string.Empty, t => t
                .Anchors(BottomLeft, BottomRight).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(6f, star + 8f), new Vector2(-6f, star + 28f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f).Inactive(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter);
        }

        b.Element("sys_stars", s =>
        {
            // The row reaches from 6 to 6 + star above the bottom edge. The rarity mark starts at
            // star + 8, so the two stay 2 units apart at each portrait size.
            s.Anchors(BottomLeft, BottomRight).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(8f, 6f), new Vector2(-8f, 6f + star)).RowLayout(3f, adjust: Centred);
            for (var i = 0; i < BaseHeroSlot.Stars; i++)
            {
                s.Image(BaseHeroSlot.StarName(i), build: m => m.Size(star, star).Layout(star, star).With<Image>(Passive), color: UiLook.Primary);
            }
        });

        // The level starts 8 units from the left and is size.X - 36 wide, so it ends 28 from the
        // right edge; the icon, 22 wide and 4 in from the edge, begins 26 from it. On the small
        // portrait that is 72 against 74, a gap of 2.
        return b
            // The level stays on one line left of the category icon, smaller on portraits scaled below the small size.
            .Label(BaseHeroSlot.LevelText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(size.X - 36f, 24f).Position(8f, -4f)
                .With<TextLabel>(l => l.FontSize = size.X < SmallHero.X ? UiLook.SmallSize - 6f : UiLook.SmallSize - 2f), UiLook.Style, TextAnchor.MiddleLeft)
            .LoadedPicture(BaseHeroSlot.CategoryIcon, build: c => c.Anchor(TopRight).Pivot(TopRight).Size(22f, 22f).Position(-4f, -4f).With<Image>(Passive), color: UiLook.Secondary);
    }

    private static void HeroSet(ObjectBuilder b)
    {
        // The height is 122 + 40 = 162 units: the portraits take the top 122, the hero type marks
        // the bottom 28, and 12 stay free between them.
        b.Size(3f * (SmallHero.X + UiLook.Gap), SmallHero.Y + 40f).With<BaseHeroSet>()
            .Element("sys_heroes", r => r.Anchors(TopLeft, TopRight).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(0f, -SmallHero.Y), Vector2.Zero)
                .RowLayout(UiLook.Gap, adjust: Centred)
                .Element("sys_captain", p => Position(p, BaseHeroSet.CaptainSlot, BaseHeroSet.CaptainEmpty, "Captain"))
                .Element("sys_aide1", p => Position(p, BaseHeroSet.Aide1Slot, BaseHeroSet.Aide1Empty, "Aide"))
                .Element("sys_aide2", p => Position(p, BaseHeroSet.Aide2Slot, BaseHeroSet.Aide2Empty, "Aide")))
            .Element("sys_hero_types", r =>
            {
                r.Anchors(BottomLeft, BottomRight).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 28f)).RowLayout(4f, adjust: Centred);
                foreach (var type in Enum.GetValues<HeroType>())
                {
                    r.Image(BaseHeroSet.HeroTypeMark(type), build: m => m.Size(72f, 26f).Layout(72f, 26f).With<Image>(Passive)
                        .Label("sys_type_txt", type.ToString(), t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 6f), UiLook.Style with { Text = UiLook.PrimaryText }, TextAnchor.MiddleCenter), color: UiLook.Primary);
                }
            });
    }

    /// <summary>
    /// The small portrait is a nested template, renamed so that the three copies in one set can be
    /// told apart. The empty picture follows it at full size and so covers the portrait while it is
    /// active.
    /// </summary>
    private static void Position(ObjectBuilder p, string slot, string empty, string caption) => p
        .Size(SmallHero).Layout(SmallHero.X, SmallHero.Y)
        .Template(Path<BaseHeroSlotSmall>(), s => s.Object.Name = slot)
        .Image(empty, build: e => e.Stretch().With<Image>(Passive)
            .Label("sys_empty_txt", caption + "\n(empty)", t => t.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), color: UiLook.Panel);

    /// <summary>An icon of three layers with an active and an inactive look.</summary>
    private static ObjectBuilder IconBody(ObjectBuilder b) => b
        .With<BaseIcon>()
        .LoadedPicture(BaseIcon.BackgroundImage, build: f => f.Stretch().With<Image>(Passive), color: UiLook.Header)
        .LoadedPicture(BaseIcon.MainImage, build: f => f.Stretch(8f).With<Image>(Passive), color: UiLook.Placeholder)
        .LoadedPicture(BaseIcon.SubImage, build: f => f.Anchor(BottomRight).Pivot(BottomRight).Size(26f, 26f).Position(-2f, 2f).With<Image>(Passive), color: UiLook.Secondary)
        .Image(BaseIcon.EnableState, build: f => f.Anchors(BottomLeft, BottomRight).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 4f)).With<Image>(Passive), color: UiLook.Increase)
        .Image(BaseIcon.DisableState, build: f => f.Stretch().With<Image>(Passive), color: UiLook.Backdrop);

    /// <summary>
    /// The icon's 72 units at the top and the level's 28 at the bottom leave 4 of the 104 between
    /// them. IconBody builds the icon in place, so no registered path is needed for it.
    /// </summary>
    private static ObjectBuilder SkillEntryBody(ObjectBuilder b) => b
        .Size(96f, 104f).Layout(96f, 104f).With<BaseSkillEntry>()
        .Child(BaseSkillEntry.IconName, i => IconBody(i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(72f, 72f)))
        .Label(BaseSkillEntry.LevelText, string.Empty, t => t.Anchors(BottomLeft, BottomRight).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 28f))
            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style, TextAnchor.MiddleCenter);

    private static void SkillSet(ObjectBuilder b)
    {
        // Three entries of 96 with two gaps of 8 make 304, so the width of 312 leaves 4 units on
        // each side once the row is centred.
        b.Size(3f * 104f, 104f).With<BaseSkillSet>().RowLayout(8f, adjust: Centred);
        // Entry names count from one, so a caller with a zero-based list has to add one.
        for (var i = 1; i <= 3; i++)
        {
            var name = BaseSkillSet.EntryName(i);
            b.Child(name, e => SkillEntryBody(e));
        }
    }

    /// <summary>A troop block inside another template, filled through its <see cref="BaseTroopSlot"/>.</summary>
    public static ObjectBuilder TroopSlotBlock(ObjectBuilder b) => TroopSlotBody(b, BaseTroopSlot.FrameImage, BaseTroopSlot.Thumbnail, BaseTroopSlot.TypeIcon).With<BaseTroopSlot>();

    /// <summary>
    /// Shared by troops and traps. It adds no component: the callers attach BaseTroopSlot or
    /// BaseTrapSlot to the same root afterwards, and the names passed in must be those of that
    /// component. The thumbnail's inset of 10 keeps the frame visible around it.
    /// </summary>
    private static ObjectBuilder TroopSlotBody(ObjectBuilder b, string frame, string thumbnail, string typeIcon) => b
        .Size(SlotSize, SlotSize).Layout(SlotSize, SlotSize)
        .LoadedPicture(frame, build: f => f.Stretch().With<Image>(Passive), color: UiLook.Edge)
        .LoadedPicture(thumbnail, build: f => f.Stretch(10f).With<Image>(Passive), color: UiLook.Placeholder)
        .LoadedPicture(BaseTroopSlot.TierImage, build: f => f.Anchor(TopLeft).Pivot(TopLeft).Size(34f, 22f).Position(4f, -4f).With<Image>(Passive), color: UiLook.Header)
        .LoadedPicture(typeIcon, build: f => f.Anchor(TopRight).Pivot(TopRight).Size(24f, 24f).Position(-4f, -4f).With<Image>(Passive), color: UiLook.Secondary);

    /// <summary>
    /// The root carries a panel-coloured image of its own under the frame, and it is the one image
    /// here that isn't made passive. The icon's inset of 12 leaves it 64 of the 88 units.
    /// </summary>
    private static void GemSlot(ObjectBuilder b) => b
        .Size(GemSide, GemSide).Layout(GemSide, GemSide).With<BaseGemSlot>()
        .With<Image>(i => i.Color = UiLook.Panel)
        .LoadedPicture(BaseGemSlot.FrameImage, build: f => f.Stretch().With<Image>(Passive), color: UiLook.Edge)
        .LoadedPicture(BaseGemSlot.Icon, build: f => f.Stretch(12f).With<Image>(Passive), color: UiLook.Placeholder);

    /// <summary>
    /// Have and NotHave both span the slot. NotHave comes last, so its backdrop and note lie over
    /// the picture and the marks while it is active. Have holds no picture or text; it is an empty
    /// element the component can address by name.
    /// </summary>
    private static void LordGearSlot(ObjectBuilder b) => b
        .Size(SlotSize, SlotSize).Layout(SlotSize, SlotSize).With<BaseLordGearSlot>()
        .LoadedPicture(BaseLordGearSlot.Background, build: f => f.Stretch().With<Image>(Passive), color: UiLook.Header)
        .LoadedPicture(BaseLordGearSlot.Icon, build: f => f.Stretch(14f).With<Image>(Passive), color: UiLook.Placeholder)
        .Label(BaseLordGearSlot.EnhanceText, string.Empty, t => t.Anchor(TopRight).Pivot(TopRight).Size(50f, 26f).Position(-6f, -2f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight)
        .Image(BaseLordGearSlot.Tag, build: f => f.Anchor(BottomLeft).Pivot(BottomLeft).Size(20f, 20f).Position(6f, 6f).With<Image>(Passive), color: UiLook.Primary)
        .Label(BaseLordGearSlot.TierText, string.Empty, t => t.Anchor(BottomRight).Pivot(BottomRight).Size(50f, 26f).Position(-6f, 2f), UiLook.Style, TextAnchor.MiddleRight)
        .Element(BaseLordGearSlot.Have, h => h.Stretch())
        .Image(BaseLordGearSlot.NotHave, build: n => n.Stretch().With<Image>(Passive)
            .Label("sys_nothave_txt", "Not owned", t => t.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), color: UiLook.Backdrop);

    // Tier at the top left, enhancement at the bottom left and tag at the bottom right, each clear of the picture;
    // the top right is the slot's, for its dot.
    private static void SmallLordGearSlot(ObjectBuilder b) => b
        .Size(SmallGearSide, SmallGearSide).Layout(SmallGearSide, SmallGearSide).With<BaseLordGearSlot>()
        .LoadedPicture(BaseLordGearSlot.Background, build: f => f.Stretch().With<Image>(Passive), color: UiLook.Header)
        .LoadedPicture(BaseLordGearSlot.Icon, build: f => f.Stretch(SmallGearPictureInset).With<Image>(Passive), color: UiLook.Placeholder)
        .Label(BaseLordGearSlot.TierText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(30f, SmallGearMark).Position(2f, 0f)
            .With<TextLabel>(l => l.FontSize = SmallGearFont), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(BaseLordGearSlot.EnhanceText, string.Empty, t => t.Anchor(BottomLeft).Pivot(BottomLeft).Size(30f, SmallGearMark).Position(2f, 0f)
            .With<TextLabel>(l => l.FontSize = SmallGearFont), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleLeft)
        .Image(BaseLordGearSlot.Tag, build: f => f.Anchor(BottomRight).Pivot(BottomRight).Size(12f, 12f).Position(-3f, 2f).With<Image>(Passive), color: UiLook.Primary)
        .Element(BaseLordGearSlot.Have, h => h.Stretch())
        .Image(BaseLordGearSlot.NotHave, build: n => n.Stretch().With<Image>(Passive)
            .Label("sys_nothave_txt", "Not owned", t => t.Stretch().With<TextLabel>(l => l.FontSize = SmallGearNoteFont), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), color: UiLook.Backdrop);

    private static void CoordinateLink(ObjectBuilder b) => b
        .Size(220f, 44f).Layout(220f, 44f).With<BaseCoordinateLink>()
        .Button(BaseCoordinateLink.CoordinateButton, string.Empty, button =>
        {
            button.Stretch();
            // The button's caption is a child named Text, renamed here to the name
            // BaseCoordinateLink uses for its position text. If the button stopped making a child
            // of that name, this line would throw.
            button.Object.Find("Text")!.Name = BaseCoordinateLink.PositionText;
        }, UiLook.Style with { Control = UiLook.Header, Text = UiLook.Primary })
        .Image("sys_underline", build: u => u.Anchors(BottomLeft, BottomRight).Offsets(new Vector2(24f, 6f), new Vector2(-24f, 8f)).With<Image>(Passive), color: UiLook.Primary);

    /// <summary>The picture fills a square button; the level sits on a badge at its lower left corner.</summary>
    private static void LordThumbnail(ObjectBuilder b) => b
        .Size(SlotSize, SlotSize).Layout(SlotSize, SlotSize).With<BaseLordThumbnail>()
        .Button(BaseLordThumbnail.LordButton, string.Empty, button => button.Stretch(), UiLook.Style with { Control = UiLook.Panel })
        .Image(BaseLordThumbnail.ThumbnailImage, build: i => i.Stretch().Offsets(new Vector2(4f, 4f), new Vector2(-4f, -4f)).With<Image>(Passive))
        .Image("sys_level_bg", build: badge => badge.Anchor(BottomLeft).Pivot(BottomLeft).Size(44f, 32f).With<Image>(Passive)
            .Label(BaseLordThumbnail.LevelText, "0", t => t.Stretch(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter), color: UiLook.Header);

    /// <summary>Minus, the slider, plus, the typed quantity and the maximum; the slider takes the width the others leave.</summary>
    private static void QuantitySlider(ObjectBuilder b) => b
        .Size(560f, 56f).Layout(560f, 56f)
        .With<BaseQuantitySlider>(s =>
        {
            // Fields and handlers are wired through the names the controls get further down, so a
            // rename has to be made in both places. A missing slider, input field or button fails
            // here with a null reference, while a missing maximum label leaves MaxQuantity null.
            var root = s.SceneObject;
            // Across the 560 units, minus takes 0 to 48, the slider 60 to 278, plus 290 to 338,
            // the input field 346 to 456 and the maximum 460 to 560. The fixed parts hang from the
            // two edges, so a wider block lengthens the slider alone.
            s.Slider = root.FindControl<Slider>("sys_slider");
            s.InputField = root.FindControl<InputField>("sys_quantity_input");
            s.MaxQuantity = root.FindControl<TextLabel>("sys_max_quantity_txt");
            s.Slider!.WholeNumbers = true;
            s.Slider.OnValueChanged.AddListener(s.BaseQuantitySlider_OnSliderValueChanged);
            // A typed quantity is taken over when editing ends, not with each key, so a half-typed
            // number doesn't reach the handler.
            s.InputField!.OnEndEdit.AddListener(s.OnQuantityFieldChanged);
            root.FindControl<Button>("sys_minus_button")!.OnClick.AddListener(s.OnSliderMinusButtonClick);
            root.FindControl<Button>("sys_plus_button")!.OnClick.AddListener(s.OnSliderPlusButtonClick);
        })
        .Button("sys_minus_button", "-", m => m.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(48f, 48f), UiLook.SecondaryButton)
        .Slider("sys_slider", s => s.Anchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Offsets(new Vector2(60f, -12f), new Vector2(-282f, 12f)), UiLook.Style)
        .Button("sys_plus_button", "+", p => p.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(48f, 48f).Position(-222f, 0f), UiLook.SecondaryButton)
        .InputField("sys_quantity_input", "0", f => f.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(110f, 48f).Position(-104f, 0f), UiLook.Style)
        // Wide enough for "/100,000" on one line.
        .Label("sys_max_quantity_txt", string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(100f, 48f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft);

    /// <summary>A title card: picture, name and description on the front, a plain pattern on the back.</summary>
    private static void Card(ObjectBuilder b) => b
        .Size(120f, 112f).Layout(120f, 112f).With<BaseCard>()
        .Image(BaseCard.Front, build: f => f.Stretch().With<Image>(Passive)
            .Image(BaseCard.Illustration, build: i => i.Anchors(TopLeft, TopRight).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(6f, -56f), new Vector2(-6f, -6f)).With<Image>(Passive), color: UiLook.Placeholder)
            .Label(BaseCard.NameText, string.Empty, t => t.Anchors(BottomLeft, BottomRight).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(4f, 26f), new Vector2(-4f, 52f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .Label(BaseCard.DescriptionText, string.Empty, t => t.Anchors(BottomLeft, BottomRight).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(4f, 2f), new Vector2(-4f, 26f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 8f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), color: UiLook.Header)
        .Image(BaseCard.Back, build: k => k.Stretch().With<Image>(Passive)
            .Image("sys_back_pattern", build: p => p.Stretch(14f).With<Image>(Passive), color: UiLook.Edge with { A = 0.35f }), color: UiLook.Secondary);

    /// <summary>A banner with two pattern bands and the emblem on it; the mark's colours tint each layer.</summary>
    private static void AllianceMark(ObjectBuilder b) => b
        .Size(96f, 112f).Layout(96f, 112f).With<BaseAllianceMark>()
        .Image(BaseAllianceMark.Banner, build: f => f.Stretch().With<Image>(Passive))
        .Image(BaseAllianceMark.Pattern1, build: p => p.Anchors(new Vector2(0f, 0.62f), new Vector2(1f, 0.72f)).Offsets(Vector2.Zero, Vector2.Zero).With<Image>(Passive))
        .Image(BaseAllianceMark.Pattern2, build: p => p.Anchors(new Vector2(0f, 0.14f), new Vector2(1f, 0.24f)).Offsets(Vector2.Zero, Vector2.Zero).With<Image>(Passive))
        .Image(BaseAllianceMark.Emblem, build: e => e.Anchor(new Vector2(0.5f, 0.45f)).Size(52f, 52f).With<Image>(Passive));

    /// <summary>One line of a gear's changed abilities; its clip fades it in, holds it and ends it.</summary>
    private static void StatChangeLine(ObjectBuilder b) => b
        .Size(520f, 48f).Layout(520f, 48f).With<ForgeGearStateChange>()
        .Image(ForgeGearStateChange.Entry, build: e => e.Stretch().With<Image>(Passive)
            .WithAnimator("forge_gear_state_change", c => c.BaseLayer(l => l.State(ForgeGearStateChange.Clip, 2.5f)))
            .Label(ForgeGearStateChange.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(UiLook.Gap, 0f), new Vector2(-180f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(ForgeGearStateChange.UpText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(170f, 40f).Position(-UiLook.Gap, 0f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight)
            .Label(ForgeGearStateChange.DownText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(170f, 40f).Position(-UiLook.Gap, 0f), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleRight),
            color: UiLook.Panel with { A = 0.92f });

    /// <summary>
    /// A picture that stays a raycast target would take the tap meant for the button or slot it
    /// covers, so pictures laid over a block are passed through here.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// Keeps the children's own widths as SlotRow does, but gathers them in the middle of the row.
    /// </summary>
    private static void Centred(Engine.UI.Layout.HorizontalLayoutGroup row)
    {
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildControlWidth = false;
    }
}
