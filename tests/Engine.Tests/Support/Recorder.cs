/*
 * Turns engine lifecycle callbacks into journal lines, so a test can assert which ones ran and in
 * what order. The overrides all end in Write, and Start and Update then hand the recorder to an
 * action the test may have set.
 */
using Engine.Objects;

namespace Engine.Tests.Support;

/// <summary>Writes each callback it gets to the <see cref="Journal"/> as "object.Callback"; optional actions run inside them.</summary>
internal class Recorder : Behaviour
{
    public Action<Recorder>? OnUpdate { get; set; }

    public Action<Recorder>? OnStart { get; set; }

    protected internal override void Awake() => Write();

    protected internal override void OnEnable() => Write();

    protected internal override void Start()
    {
        Write();
        // Runs after the line is written, so anything the action journals comes after
        // "name.Start".
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Write();
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Write();

    protected internal override void OnDisable() => Write();

    protected internal override void OnDestroy() => Write();

    protected internal override void OnApplicationPause(bool paused) => Write(paused ? "Pause" : "Resume");

    protected internal override void OnApplicationFocus(bool focused) => Write(focused ? "Focus" : "Blur");

    protected internal override void OnApplicationQuit() => Write();

    /// <summary>
    /// The compiler passes the calling member's name, so Awake on an object named "a" gives
    /// "a.Awake"; a call through a new helper would record the helper's name instead.
    /// </summary>
    private void Write([System.Runtime.CompilerServices.CallerMemberName] string callback = "") =>
        Journal.Add($"{SceneObject.Name}.{callback}");
}
