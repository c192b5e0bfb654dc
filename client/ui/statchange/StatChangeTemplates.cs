using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The stat change overlay: its lines stack in the middle of the screen and let the pointer through.</summary>
[TemplateSet]
public static class StatChangeTemplates
{
    public const string Path = UiSystem.RootPath + "/" + UiLayers.Top + "/stat_change_direction";

    public static void Register() =>
        TemplateRegistry.Register(Path, b => b.Stretch().ColumnLayout(UiLook.Gap / 2f, adjust: column =>
        {
            column.ChildAlignment = TextAnchor.MiddleCenter;
            column.ChildForceExpandHeight = false;
            column.ChildControlHeight = false;
            column.ChildForceExpandWidth = false;
            column.ChildControlWidth = false;
        }));
}
