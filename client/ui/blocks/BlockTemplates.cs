using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI.Components;

/// <summary>
/// The templates of the display blocks under "ui/prefabs/sub/", each named after its block in lower case with
/// underscores. Pictures are placeholders named by their path; texts use the client's look.
/// </summary>
public static class BlockTemplates
{
    public const float SlotSize = 112f;

    public static readonly string StackableSlot = Path<BaseStackableSlot>();

    public static string Path<T>() => RowLists.SubFolder + UiSystem.SnakeCase(typeof(T).Name);

    public static void Register()
    {
        TemplateRegistry.Register(StackableSlot, b => StackableSlotBody(b));
    }

    /// <summary>A square slot: frame, icon, value band at the top and the quantity at the bottom right; a tap asks for the tooltip.</summary>
    public static ObjectBuilder StackableSlotBody(ObjectBuilder b) => b
        .Size(SlotSize, SlotSize)
        .Layout(SlotSize, SlotSize)
        .With<BaseStackableSlot>()
        .With<Image>(i => i.Color = UiLook.Edge)
        .With<Button>(button => button.OnClick.AddListener(button.GetComponent<BaseStackableSlot>()!.OnClick))
        .Element(BaseStackableSlot.Root, r => r.Stretch()
            .Image(BaseStackableSlot.RarityImage, build: f => f.Stretch(UiLook.EdgeWidth).With<Image>(i => i.RaycastTarget = false), color: UiLook.Header)
            .Image(BaseStackableSlot.IconImage, build: f => f.Stretch(14f).With<Image>(i => i.RaycastTarget = false), color: UiLook.Placeholder)
            .Image(BaseStackableSlot.ValueBackground, build: v => v
                .Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.EdgeWidth, -30f), new Vector2(-UiLook.EdgeWidth, -UiLook.EdgeWidth))
                .With<Image>(i => i.RaycastTarget = false)
                .Label(BaseStackableSlot.ValueText, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f), UiLook.Style, TextAnchor.MiddleCenter),
                color: UiLook.Backdrop)
            .Label(BaseStackableSlot.QuantityText, string.Empty, t => t
                .Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(6f, 4f), new Vector2(-8f, 30f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.LowerRight));
}
