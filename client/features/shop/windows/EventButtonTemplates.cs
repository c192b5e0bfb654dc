using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The HUD event menu: its icon column under the top bar, at the right edge.</summary>
[TemplateSet]
public static class EventButtonTemplates
{
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Hud + "/event_button";

    public static void Register() => TemplateRegistry.Register(Path, b => b.Stretch()
        .Element(EventButton.Buttons, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Size(120f, 240f).Position(-8f, -64f)
            .ColumnLayout(6f, adjust: g => g.ChildForceExpandHeight = false)));
}
