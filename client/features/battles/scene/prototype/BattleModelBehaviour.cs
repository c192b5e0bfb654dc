using System.Collections;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>An empty holder for a battle's models under a parent, on the sprite models' layer.</summary>
public sealed class BattleModelBehaviour : Behaviour
{
    public const string ObjectName = "BattleModelBehaviour";

    public static IEnumerator CreateNew(SceneObject parent, Action<BattleModelBehaviour>? onFinish)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var holder = new SceneObject(ObjectName, parent) { LocalPosition = System.Numerics.Vector3.Zero };
        LayerHelper.ChangeLayerRecursive(holder, SiteLayers.SpriteRenderers);
        var model = holder.GetComponent<BattleModelBehaviour>() ?? holder.AddComponent<BattleModelBehaviour>();
        yield return model.Create(onFinish);
    }

    public IEnumerator Create(Action<BattleModelBehaviour>? onFinish)
    {
        yield return null;
        onFinish?.Invoke(this);
    }

    /// <summary>The battle's models stay as they are; the change only takes a frame.</summary>
    public IEnumerator OnChangeModel()
    {
        yield return null;
    }
}
