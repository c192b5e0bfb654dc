using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The centre mark: a thin cross at the middle of the screen that lets every press through.</summary>
[TemplateSet]
public static class CenterPointTemplates
{
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Top + "/center_point";

    private static readonly Engine.Graphics.Color Mark = new(1f, 0.2f, 0.2f, 0.9f);

    public static void Register() => TemplateRegistry.Register(Path, static b => b.Stretch()
        .Image("sys_horizontal", build: i => i.Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0.5f, 0.5f)).Size(48f, 3f).With<Image>(static x => x.RaycastTarget = false), color: Mark)
        .Image("sys_vertical", build: i => i.Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0.5f, 0.5f)).Size(3f, 48f).With<Image>(static x => x.RaycastTarget = false), color: Mark));
}
