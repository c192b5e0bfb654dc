using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// A mark over a found stronghold, which the search has brought to the middle of the screen: it goes after two seconds
/// of game time, or at once when the player drags the map.
/// </summary>
/// <remarks>The end of a camera move does not close it: the search's own glide to the stronghold ends just after it opens.</remarks>
[UiLayer(UiLayers.Object)]
public sealed class FieldSearchIndicator : KingdomUiBehaviour
{
    public const float ShownSeconds = 2f;

    private float _shown;

    protected override void OnInitialize()
    {
        ScreenDragListening = true;
        OnScreenDragBegin += _ => Close();
        OnActivated += () =>
        {
            _shown = 0f;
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
}
