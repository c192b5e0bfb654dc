using Engine.Objects;

namespace Varnis.Client.BattleView.AnimationEvent;

/// <summary>An object that follows an attachment point of an animated model, placed on it every frame.</summary>
public sealed class Weapon : Base
{
    private SceneObject? _parentTransform;

    public SceneObject? ParentTransform
    {
        get => _parentTransform;
        set => _parentTransform = value;
    }

    /// <summary>A copy of <paramref name="weapon"/> under the parent, named as the template, following the parent.</summary>
    public static SceneObject Create(SceneObject weapon, SceneObject? parentTransform)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        var instance = SceneObject.Instantiate(weapon, parentTransform);
        instance.Name = instance.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);
        (instance.GetComponent<Weapon>() ?? instance.AddComponent<Weapon>()).Init(parentTransform);
        return instance;
    }

    public void Init(SceneObject? parentTransform)
    {
        _parentTransform = parentTransform;
        Place();
    }

    protected override void Update() => Place();

    private void Place()
    {
        if (_parentTransform is { } parent)
        {
            SceneObject.Position = parent.Position;
            SceneObject.Rotation = parent.Rotation;
        }
    }
}
