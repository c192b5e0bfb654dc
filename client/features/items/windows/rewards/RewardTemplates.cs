/*
 * Builds the object trees of the reward popups, their rows and the flights, and files each builder
 * under a path in TemplateRegistry. Register is the entry point: both popup paths share Popup,
 * which calls the reusable RewardListPopup, and the four flight types share FlightBody and the
 * single Flight controller. Element names come mostly from constants on the behaviour classes,
 * which find their parts by those names, so a name changed here must change there too.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.Behaviours;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The reward popups, their rows and the reward flights. A flight's animator "sys_particle" starts on "start", flies
/// for <see cref="FlySeconds"/> and ends in the state "end", which closes it; its icon is carried by an object mover.
/// </summary>
[TemplateSet]
public static class RewardTemplates
{
    /// <summary>
    /// Length of the controller's fly state; with EndSeconds a whole flight lasts 0.8 + 0.2 = 1.0
    /// second.
    /// </summary>
    public const float FlySeconds = 0.8f;
    public const float EndSeconds = 0.2f;

    /// <summary>A reward row's height: its slot and its count under it.</summary>
    public const float EntityHeight = BlockTemplates.SlotSize + 28f;

    public static readonly string CommonPopup2Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/reward_common_popup2";
    public static readonly string CommonPopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/reward_common_popup";
    public static readonly string SlotItemPath = RowLists.SubFolder + "reward_slot_item";
    public static readonly string EntityPath = RowLists.SubFolder + "reward_entity";

    private static readonly Vector2 PopupSize = new(720f, 380f);

    /// <summary>
    /// An empty state holds the animator still until StartTrigger. The fly state is entered from
    /// any state, so a new trigger can start the flight again even from the end state.
    /// </summary>
    private static readonly AnimatorController Flight = AnimatorController.Create("reward_particle", c => c
        .Trigger(RewardFlight.StartTrigger)
        .BaseLayer(l => l
            .EmptyState("reward_particle_wait")
            .State("reward_particle_fly", FlySeconds)
            .State(RewardFlight.EndState, EndSeconds)
            .Transition("reward_particle_fly", RewardFlight.EndState)
            .FromAnyState("reward_particle_fly", t => t.On(RewardFlight.StartTrigger))));

    /// <summary>
    /// A template can be found by its path only after this has run.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(CommonPopupPath, Popup);
        TemplateRegistry.Register(CommonPopup2Path, Popup);
        // The picture takes the top SlotSize of the row and the label the bottom 26 units, leaving
        // 2 of the extra 28 as a gap. The icon ignores raycasts and the button stretched over it
        // has alpha 0, so the picture stays visible while its whole area takes the click.
        TemplateRegistry.Register(EntityPath, b => b
            .With<RewardEntity>()
            .Size(BlockTemplates.SlotSize, EntityHeight)
            .Layout(BlockTemplates.SlotSize, EntityHeight)
            .LoadedPicture(RewardEntity.IconBorder, build: f => f.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(BlockTemplates.SlotSize, BlockTemplates.SlotSize)
                .PlaceholderImage(RewardEntity.Icon, string.Empty, i => i.Stretch(10f).With<Image>(img => img.RaycastTarget = false), textSize: 8f)
                .Button(RewardEntity.Button, string.Empty, button => button.Stretch(), UiLook.Style with { Control = UiLook.Backdrop with { A = 0f } }), color: UiLook.Edge)
            .Label(RewardEntity.QuantityText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 26f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter));
        TemplateRegistry.Register(SlotItemPath, b => b
            .With<RewardSlotItem>()
            .Size(BlockTemplates.SlotSize, BlockTemplates.SlotSize)
            .Layout(BlockTemplates.SlotSize, BlockTemplates.SlotSize)
            .Element(RewardSlotItem.Slot, s => BlockTemplates.StackableSlotBody(s)));
        // Each path is derived from the class name, as in RewardParticleStar giving
        // reward_particle_star, so renaming a class also moves its template.
        foreach (var type in new[] { typeof(RewardParticleIcon), typeof(RewardParticleSp), typeof(RewardParticleStackable), typeof(RewardParticleStar) })
        {
            TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/" + UiSystem.SnakeCase(type.Name), FlightBody);
        }
    }

    /// <summary>
    /// Serves both popup paths, so the rows of either one go into the list named by
    /// RewardCommonPopup2.RewardList.
    /// </summary>
    internal static void Popup(ObjectBuilder b) => RewardListPopup(b, PopupSize, "$str_ui_reward_title", RewardCommonPopup2.RewardList);

    /// <summary>A framed popup over a dimmed screen: its title, one centred row of rewards named <paramref name="list"/>, and a confirm button.</summary>
    public static ObjectBuilder RewardListPopup(ObjectBuilder b, Vector2 size, string titleKey, string list) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", size, p => p
            .HeaderBand("sys_title_txt", titleKey)
            .Row(list, r => r
                .Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.ButtonHeight + (UiLook.Padding * 2f)), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap))
                .RowLayout(UiLook.Gap, adjust: g =>
                {
                    // With expansion and size control off, the layout only places the rows: each
                    // keeps its own registered size, and a few rewards stay together in the middle
                    // instead of being spread or stretched.
                    g.ChildAlignment = TextAnchor.MiddleCenter;
                    g.ChildForceExpandWidth = false;
                    g.ChildControlWidth = false;
                    g.ChildForceExpandHeight = false;
                    g.ChildControlHeight = false;
                }))
            .ButtonRow(r => r.ActionButton("close_button", "sys_close_txt", "$str_ui_confirm", UiLook.PrimaryButton)));

    /// <summary>
    /// The root and the animated element have no size, so the 64 by 64 flyer is placed around a
    /// point. The icon is inset by 4 on each side, leaving 56 by 56 with the rarity background
    /// showing as a rim. Neither picture takes raycasts, so a flight on the top layer does not
    /// catch clicks meant for what lies below.
    /// </summary>
    private static void FlightBody(ObjectBuilder b) => b
        .Size(0f, 0f)
        .Element(RewardFlight.Animation, a => a
            .Size(0f, 0f)
            .WithAnimator(Flight)
            .Element("sys_flyer", f => f
                .Size(64f, 64f)
                .With<SingleCurve>(c => c.Curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f))
                .With<ObjectCurvedMoverBehaviour>()
                .LoadedPicture(RewardFlight.BackImage, build: i => i.Stretch().With<Image>(img => img.RaycastTarget = false), color: UiLook.Edge, path: UiHelper.GetItemBackgroundImageName(Varnis.Data.RarityType.Common))
                .PlaceholderImage(RewardFlight.Icon, string.Empty, i => i.Stretch(4f).With<Image>(img => img.RaycastTarget = false), textSize: 8f)));
}
