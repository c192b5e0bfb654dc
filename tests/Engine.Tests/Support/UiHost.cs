using System.Numerics;
using Engine.Events;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.Support;

/// <summary>A headless host with hand-fed input (an 800 x 600 screen unless told) and an event system.</summary>
public sealed class UiHost : IDisposable
{
    public UiHost(float width = 800f, float height = 600f, float dpi = 0f, bool withEventSystem = true)
    {
        Host = new HeadlessHost(frameDelta: 0.1f);
        InputState.Current.SetScreen((int)width, (int)height, dpi);
        Input = new InputFeed(InputState.Current);
        if (withEventSystem)
        {
            Events = UiFactory.CreateEventSystem();
        }
    }

    public HeadlessHost Host { get; }

    public InputFeed Input { get; }

    public EventSystem? Events { get; }

    public Canvas Canvas(int sortOrder = 0, string name = "Canvas") => UiFactory.CreateCanvas(name, sortOrder: sortOrder);

    public void Step() => Host.Step();

    /// <summary>Presses at a point, runs a frame, releases, runs a frame.</summary>
    public void Click(Vector2 position)
    {
        Input.Press(position);
        Host.Step();
        Input.Release();
        Host.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Input.Press(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Input.Press(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }

        Input.Release();
        Host.Step();
    }

    public static SceneObject Child(SceneObject parent, string name) =>
        parent.Find(name) ?? throw new InvalidOperationException($"no child \"{name}\" under \"{parent.Name}\"");

    public void Dispose() => Host.Dispose();
}
