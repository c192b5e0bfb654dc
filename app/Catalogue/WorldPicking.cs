/*
 * Registers a raycaster for the camera beside it when enabled and removes that same raycaster when
 * disabled.
 */
using Engine.Events;
using Engine.Objects;
using Engine.World;

namespace Varnis.App.Catalogue;

/// <summary>While enabled, lets the event system's pointer reach the colliders that this object's camera sees.</summary>
public sealed class WorldPicking : Behaviour
{
    private (EventSystem Events, PhysicsRaycaster Raycaster)? _picking;

    protected override void OnEnable()
    {
        // Without an event system or a camera at this moment nothing is registered until the next
        // enabling, so the camera must be added first.
        if (EventSystem.Current is { } events && SceneObject.GetComponent<Camera>() is { } camera)
        {
            var raycaster = new PhysicsRaycaster(camera);
            events.WorldRaycasters.Add(raycaster);
            _picking = (events, raycaster);
        }
    }

    protected override void OnDisable()
    {
        if (_picking is var (events, raycaster))
        {
            events.WorldRaycasters.Remove(raycaster);
            _picking = null;
        }
    }
}
