using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// A mark over a found stronghold, which the search has brought to the middle of the screen: it goes after two seconds
/// of game time, or at once when the player drags the map or a camera move ends.
/// </summary>
/// <remarks>
/// The end of the glide that is bringing the stronghold into view as the mark opens does not close it: that glide is
/// the search's own and ends just after the mark appears.
/// </remarks>
[UiLayer(UiLayers.Object)]
public sealed class FieldSearchIndicator : KingdomUiBehaviour
{
    public const float ShownSeconds = 2f;

    private float _shown;
    private bool _searchGlideRunning;

    protected override void OnInitialize()
    {
        ScreenDragListening = true;
        FieldMoveEndListening = true;
        OnScreenDragBegin += _ => Close();
        OnFieldMoveEnd += OnCameraMoveEnd;
        OnActivated += () =>
        {
            _shown = 0f;
            _searchGlideRunning = FieldCameraBehaviour.Gliding;
            return true;
        };
    }

    protected override void Update()
    {
        base.Update();
        _shown += EngineTime.DeltaTime;
        if (_shown > ShownSeconds)
        {
            Close();
        }
    }

    private void OnCameraMoveEnd()
    {
        if (_searchGlideRunning)
        {
            _searchGlideRunning = false;
            return;
        }

        Close();
    }
}
