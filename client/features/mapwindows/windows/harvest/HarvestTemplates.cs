using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The markers of a gathering march and of its site: a small flag in the colour of whose march it is.</summary>
[TemplateSet]
public static class HarvestTemplates
{
    public const string GatheringKey = "$str_ui_harvest_gathering";

    private static readonly Vector2 MarkSize = new(150f, 40f);

    public static void Register()
    {
        // The site's marker shows the same flags; only the march's own takes taps.
        foreach (var (marker, tappable) in new[] { (typeof(HarvestBattleCollectState), true), (typeof(ResourceGatherableIcon), false) })
        {
            TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(marker).PrefabName, b =>
            {
                b.Size(MarkSize.X, MarkSize.Y);
                Mark(b, GatheringMarks.EnemyMark, UiLook.Danger, button: false);
                Mark(b, GatheringMarks.AllyMark, new Color(0.36f, 0.99f, 0.87f), button: false);
                Mark(b, GatheringMarks.MeMark, UiLook.Increase, button: tappable);
            });
        }
    }

    // Each flag fills the whole marker; the player's own is drawn last, over the ally flag it also shows.
    private static void Mark(ObjectBuilder b, string name, Color color, bool button)
    {
        void Face(ObjectBuilder m) => m.Stretch().Inactive()
            .Label(name + "_txt", GatheringKey, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.PrimaryText }, TextAnchor.MiddleCenter);
        if (button)
        {
            b.Button(name, string.Empty, m => Face(m.With<Image>(i => i.Color = color)), UiLook.Style);
        }
        else
        {
            b.Image(name, build: m => Face(m.With<Image>(i => i.RaycastTarget = false)), color: color);
        }
    }
}
