using System.Numerics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The royal palace at the map's centre: scenery, not a record. A tap on it or on one of its towers while the map
/// is shown tells the player that the area is sealed; its pick volume is on only while the map is shown.
/// </summary>
public sealed class TempFieldPalace : Behaviour, IMapTapTaker
{
    public const string SealedKey = "$str_ui_seal_area";

    private BoxCollider? _collider;

    public bool Take(Vector3 point)
    {
        UiSystem.Required.ShowMessage(SealedKey);
        return true;
    }

    protected override void Awake() => _collider = SceneObject.GetComponent<BoxCollider>();

    protected override void OnEnable() =>
        Listen(GameStateHelper.SubSceneChangedEvent, subScene =>
        {
            if (_collider is not null)
            {
                _collider.Enabled = subScene is FieldSubScene;
            }
        });
}
