using Engine.Inputs;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The royal palace at the map's centre: scenery, not a record. A tap on it or on one of its towers while the map
/// is shown tells the player that the area is sealed; its pick volume is on only while the map is shown.
/// </summary>
public sealed class TempFieldPalace : Behaviour
{
    public const string SealedKey = "$str_ui_seal_area";

    private const float RayLength = 1000f;

    private BoxCollider? _collider;

    protected override void Awake() => _collider = SceneObject.GetComponent<BoxCollider>();

    protected override void OnEnable() =>
        Listen(GameStateHelper.SubSceneChangedEvent, subScene =>
        {
            if (_collider is not null)
            {
                _collider.Enabled = subScene is FieldSubScene;
            }
        });

    protected override void Update()
    {
        if (SceneSystem.Instance?.Current?.ActiveSubScene is not FieldSubScene
            || FieldCameraBehaviour.MainCamera is not { IsActiveAndEnabled: true } camera
            || !Input.GetMouseButtonUp(MouseButton.Left))
        {
            return;
        }

        // The tap must lie inside the window, whatever its size.
        var pointer = Input.MousePosition;
        if (pointer.X <= 0f || pointer.Y <= 0f || pointer.X >= Screen.Width || pointer.Y >= Screen.Height)
        {
            return;
        }

        if (Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit, RayLength, Physics.AllLayers)
            && (hit.Collider.SceneObject.GetComponent<TempFieldPalace>() is not null || hit.Collider.SceneObject.GetComponent<TempFieldPalaceTower>() is not null))
        {
            UiSystem.Instance?.ShowMessage(SealedKey);
        }
    }
}
