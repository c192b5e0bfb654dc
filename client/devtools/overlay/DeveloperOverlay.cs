/*
 * Defines the layout of the developer overlay and builds the live object from it. Register stores
 * the layout under TemplatePath; Create instantiates it on a canvas of its own, looks up its
 * elements by name and hands them to the traffic, frame rate and log components it adds. Register
 * therefore has to run before Create. The name constants tie the two methods together.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client;

/// <summary>
/// The one object of a developer build that carries the developer overlays, on a canvas above every window that lets
/// the pointer through: the traffic bars at the bottom left with their total above them, the frame rate and request
/// time at the top right.
/// </summary>
[Varnis.Client.UI.TemplateSet]
public static class DeveloperOverlay
{
    public const string Name = "DeveloperOverlay";
    /// <summary>
    /// Drawing order of the canvas; a window's canvas must stay below this number for the overlay
    /// to remain on top.
    /// </summary>
    public const int SortOrder = 1000;
    public const string TemplatePath = "ui/prefabs/overlay/developer_overlay";
    /// <summary>
    /// Register names the elements with these constants and Create finds them again by the same
    /// ones. Most lookups tolerate null, so a name changed on one side only leaves a label unset
    /// without an error.
    /// </summary>
    public const string BarsRoot = "sys_net_bars";
    public const string BarTemplate = "sys_net_bar";
    public const string TotalRoot = "sys_net_total";
    public const string TotalText = "sys_net_total_txt";
    public const string FpsText = "sys_fps_txt";
    public const string NetTimeText = "sys_net_time_txt";
    public const string DebugLine = "sys_debug_log_txt";
    public const string DebugDetailButton = "sys_debug_log_button";
    public const string DebugDetail = "sys_debug_log_detail";
    public const string DebugDetailText = "sys_debug_log_detail_txt";

    /// <summary>
    /// Anchor and pivot share a corner in the placed blocks, so positions are offsets from that
    /// corner: zero is bottom left, one is top right, and (1, 0) is bottom right, where a negative
    /// x moves inwards. The blocks are fitted by hand: the bars end at 8 + 30 = 38 and the total
    /// starts at 40; the log button reaches 8 + 64 = 72 from the right edge and the log line starts
    /// at 80. RaycastTarget is turned off on texts and bars so that they do not take clicks.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(TemplatePath, static b => b.Stretch()
        .Element(BarsRoot, r => r.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(400f, 30f).Position(8f, 8f)
            .Element(BarTemplate, t => t.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(400f, 26f).Inactive()
                .Image("bar", build: i => i.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(100f, 26f).With<Image>(static x => x.RaycastTarget = false))
                .Label("txt", string.Empty, l => l.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(200f, 26f).Position(4f, 0f), UiLook.Style with { FontSize = 16f }, TextAnchor.MiddleLeft)))
        .Element(TotalRoot, r => r.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(240f, 30f).Position(8f, 40f)
            .Image("sys_net_total_bg", build: i => i.Stretch().With<Image>(static x => x.RaycastTarget = false), color: new Engine.Graphics.Color(0f, 0f, 0f, 0.5f))
            .Label(TotalText, "0", l => l.Stretch(4f), UiLook.Style with { FontSize = 18f }, TextAnchor.MiddleLeft))
        .Label(FpsText, string.Empty, l => l.Anchor(Vector2.One).Pivot(Vector2.One).Size(120f, 24f).Position(-8f, -4f).With<TextLabel>(static x => x.RaycastTarget = false), UiLook.Style with { FontSize = 16f }, TextAnchor.MiddleRight)
        .Label(NetTimeText, string.Empty, l => l.Anchor(Vector2.One).Pivot(Vector2.One).Size(120f, 24f).Position(-8f, -28f).With<TextLabel>(static x => x.RaycastTarget = false), UiLook.Style with { FontSize = 16f }, TextAnchor.MiddleRight)
        .Element(DebugDetail, d => d.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(720f, 320f).Position(-8f, 40f).Inactive()
            .Image("sys_debug_log_detail_bg", build: i => i.Stretch(), color: new Engine.Graphics.Color(0f, 0f, 0f, 0.75f))
            .Label(DebugDetailText, string.Empty, l => l.Stretch(8f).With<TextLabel>(static x => x.RaycastTarget = false), UiLook.Style with { FontSize = 14f }, TextAnchor.UpperLeft))
        .Label(DebugLine, string.Empty, l => l.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(560f, 24f).Position(-80f, 8f).With<TextLabel>(static x => x.RaycastTarget = false), UiLook.Style with { FontSize = 14f }, TextAnchor.MiddleRight)
        .ActionButton(DebugDetailButton, "sys_debug_log_button_txt", "Log", UiLook.SecondaryButton, 64f, x => x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(64f, 28f).Position(-8f, 6f)));

    /// <summary>Makes the overlay object, kept across scene loads, with its traffic overlay wired and the shortcuts on a child of their own.</summary>
    public static NetTest Create()
    {
        var canvas = UiFactory.CreateCanvas(Name, UiRoot.ReferenceResolution, SortOrder);
        canvas.SceneObject.KeepAcrossLoads();
        // The null-forgiving mark relies on the template being registered already; without it the
        // first Find below would fail.
        var layout = TemplateRegistry.Instantiate(TemplatePath, canvas.SceneObject)!;
        var net = canvas.SceneObject.AddComponent<NetTest>();
        net.Root = layout.Find(BarsRoot);
        // A child is found by its path from the layout's root. This bar is inactive in the layout
        // because it serves as the pattern handed to the traffic overlay, not as a bar to show.
        net.Prefab = layout.Find(BarsRoot + "/" + BarTemplate);
        net.TotalRoot = layout.Find(TotalRoot);
        net.TotalRootTxt = layout.Find(TotalRoot + "/" + TotalText)?.GetComponent<TextLabel>();
        var fps = canvas.SceneObject.AddComponent<UI.FpsDisplay>();
        fps.FpsText = layout.Find(FpsText)?.GetComponent<TextLabel>();
        fps.NetText = layout.Find(NetTimeText)?.GetComponent<TextLabel>();
        // Its labels come after it was enabled: enabling it again starts the refreshes with them.
        fps.Enabled = false;
        fps.Enabled = true;
        // The log component gets its one-line label, the detail block, which starts inactive, and
        // the text inside that block.
        var debug = canvas.SceneObject.AddComponent<UI.DebugLog>();
        debug._debugLog = layout.Find(DebugLine)?.GetComponent<TextLabel>();
        debug._detail = layout.Find(DebugDetail);
        debug._detailText = layout.Find(DebugDetail + "/" + DebugDetailText)?.GetComponent<TextLabel>();
        // Connected last, when the component already holds the detail block and text that its
        // click handler is given to work with.
        layout.Find(DebugDetailButton)?.GetComponent<Engine.UI.Controls.Button>()?.OnClick.AddListener(debug.OnDetailLogClick);
        // The object takes its name from the component type, so renaming the type renames the
        // object too.
        var shortcuts = new SceneObject(nameof(TestFeature));
        shortcuts.SetParent(canvas.SceneObject);
        shortcuts.AddComponent<TestFeature>();
        return net;
    }
}
