using Engine.Objects;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// Lifts a message's canvas over the tutorial's, which draw above every window, while the tutorial runs, so that a lost
/// connection or a trouble with the settings stands whole above its advisor's panel. Outside the tutorial the message
/// stays in its layer, where a window opened after it (the store's sheet over a purchase's waiting veil) stands over it
/// and takes its taps.
/// </summary>
public sealed class OverTheTutorialCanvas : Behaviour
{
    /// <summary>The canvas's order while lifted.</summary>
    public int SortOrder { get; set; }

    protected override void OnEnable() => Lift();

    protected override void Update() => Lift();

    private void Lift()
    {
        if (GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        canvas.SortOrder = SortOrder;
        canvas.OverrideSorting = NamedTutorialDirector.Instance is not null;
    }
}
