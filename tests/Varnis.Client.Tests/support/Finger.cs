using System.Numerics;

namespace Varnis.Client.Tests.Support;

/// <summary>Drives the input hub as the game view's receiver would, for one finger.</summary>
internal static class Finger
{
    public static void Press(Vector2 at) => InputStateMachine.DownPointer(new PointerSample(at, at, Vector2.Zero, Vector2.Zero), onField: true, target: null);

    public static void Begin(Vector2 at) => InputStateMachine.BeginDrag(new PointerSample(at, at, Vector2.Zero, Vector2.Zero), onField: true, target: null);

    public static void Move(Vector2 start, Vector2 from, Vector2 to) =>
        InputStateMachine.Drag(new PointerSample(to, start, to - from, Vector2.Zero), onField: true, target: null);

    public static void End(Vector2 start, Vector2 at) => InputStateMachine.EndDrag(new PointerSample(at, start, Vector2.Zero, Vector2.Zero), onField: true, target: null);

    /// <summary>A whole drag in one go; its release speed is the last movement.</summary>
    public static void Flick(Vector2 start, Vector2 end)
    {
        Begin(start);
        Move(start, start, end);
        End(start, end);
    }

    public static void Wheel(float amount) => InputStateMachine.Scroll(new PointerSample(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0f, amount)), onField: true, target: null);
}
