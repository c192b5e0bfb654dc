using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using Varnis.Client;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    // A start's own tap that makes its way to its place as a gesture, wherever the pointer stands.
    private static ExplorerTap WayThere(string key, Action way) =>
        new(key, static () => new Vector2(InputState.Current.ScreenWidth / 2f, InputState.Current.ScreenHeight / 2f), Gesture: _ => way());

    // A start's way to its place, tap by tap as a player goes: the control of that name in the open window of class T
    // (or in the part of it that within picks) is tapped once it shows and nothing covers it; false when it never does,
    // which ends the way there, and the exploration goes on from wherever it has got to.
    private static bool TapOnceShown<T>(BootedGame game, string control, Func<T, Component?>? within = null)
        where T : UiBehaviour
    {
        var pointer = new ScreenPointer(game);
        Component? owner = null;
        RectTransform? target = null;
        if (!game.RunUntil(() => UiSystem.Instance?.All.OfType<T>().FirstOrDefault(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy) is { } window
                && (owner = within is null ? window : within(window)) is not null
                && (target = owner.SceneObject.FindControl<RectTransform>(control)) is not null
                && pointer.Reaches(target)))
        {
            return false;
        }

        pointer.WaitUntilStill(owner!, control);
        pointer.Tap(target!);
        return true;
    }
}
