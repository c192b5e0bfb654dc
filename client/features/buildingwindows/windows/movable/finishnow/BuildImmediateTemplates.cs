using Engine.Templates;

namespace Varnis.Client.UI;

/// <summary>The finish-now popup of a running movable build, in the look of the level-up's.</summary>
[TemplateSet]
public static class BuildImmediateTemplates
{
    public const string PrefabName = "build_immediate_complete_popup";

    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/" + PrefabName;

    public static void Register() => TemplateRegistry.Register(Path, ImmediateCompleteTemplates.Popup);
}
