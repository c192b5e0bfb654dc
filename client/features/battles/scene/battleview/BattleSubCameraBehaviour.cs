using Engine.Objects;

namespace Varnis.Client.BattleView;

/// <summary>The staged view's second camera: shows or hides its dark-light object.</summary>
public sealed class BattleSubCameraBehaviour : Behaviour
{
    private SceneObject? _darkLightPrefab;

    public SceneObject? DarkLightPrefab
    {
        get => _darkLightPrefab;
        set => _darkLightPrefab = value;
    }

    public void UpdateDarkLight(bool state) => DarkLightPrefab?.SetActive(state);

    public static void SetLayerRecursively(SceneObject obj, string layerName) => LayerHelper.ChangeLayerRecursive(obj, layerName);
}
