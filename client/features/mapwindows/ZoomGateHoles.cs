using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// Opens the gate holes that follow the pinch between the city and the kingdom map. Pinching the city out past its
/// widest resting view opens the way to the map; pinching the map in past its nearest opens the way into the city:
/// with the map centred on the player's own castle's gate the hole follows the zoom alone, anywhere else the hole
/// that opens only within a tile of the gate and then finishes by itself. A hole still waiting for the zoom closes
/// when the zoom springs back, for a zoom-driven hole never closes itself.
/// </summary>
public sealed class ZoomGateHoles
{
    /// <summary>The city's zoom rate below which the way to the map opens; at rest the widest view is 1.</summary>
    public const float CityOpenBelow = 0.98f;

    private bool _city;
    private bool _map;

    public void ListenToCity()
    {
        if (!_city)
        {
            _city = true;
            GameStateHelper.OnLobbyZoomChanged += OnCityZoom;
        }
    }

    public void ListenToMap()
    {
        if (!_map)
        {
            _map = true;
            GameStateHelper.OnFieldZoomChanged += OnMapZoom;
        }
    }

    public void Stop()
    {
        if (_city)
        {
            _city = false;
            GameStateHelper.OnLobbyZoomChanged -= OnCityZoom;
        }

        if (_map)
        {
            _map = false;
            GameStateHelper.OnFieldZoomChanged -= OnMapZoom;
        }
    }

    private static void OnCityZoom(float rate)
    {
        var ui = UiSystem.Required;
        if (SceneSystem.Required.Current?.ActiveSubScene is not LobbySubScene)
        {
            return;
        }

        var hole = Open<FieldGateHoleByDrag>(ui);
        if (rate < CityOpenBelow)
        {
            if (hole is null)
            {
                ui.Open<FieldGateHoleByDrag>();
            }
        }
        else if (hole is { CurrentState: FieldGateHoleByDrag.State.Wait })
        {
            ui.Close<FieldGateHoleByDrag>();
        }
    }

    private static void OnMapZoom(float rate)
    {
        var ui = UiSystem.Required;
        if (SceneSystem.Required.Current?.ActiveSubScene is not FieldSubScene)
        {
            return;
        }

        var plain = Open<MyCastleGateHole>(ui);
        var byDrag = Open<MyCastleGateHoleByDrag>(ui);
        if (rate > MyCastleGateHole.StartRate)
        {
            if (plain is null && byDrag is null)
            {
                if (My.Castle is { } mine && FieldCameraBehaviour.ScreenCenter == mine.FocusHex)
                {
                    ui.Open<MyCastleGateHole>();
                }
                else
                {
                    ui.Open<MyCastleGateHoleByDrag>();
                }
            }

            return;
        }

        // Still on the map, so neither has entered the city yet.
        if (plain is not null)
        {
            ui.Close<MyCastleGateHole>();
        }

        if (byDrag is { CurrentState: MyCastleGateHoleByDrag.State.Wait })
        {
            ui.Close<MyCastleGateHoleByDrag>();
        }
    }

    // Asked at every frame of a zoom, so a plain walk rather than a query that allocates.
    private static T? Open<T>(UiSystem ui)
        where T : UiBehaviour
    {
        var all = ui.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is T { IsOpen: true } window)
            {
                return window;
            }
        }

        return null;
    }
}
