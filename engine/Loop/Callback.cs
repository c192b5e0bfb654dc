namespace Engine.Loop;

/// <summary>The component callbacks the lifecycle calls, so one guarded call site serves them all without allocating.</summary>
internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    OnDisable,
    OnDestroy,
    ApplicationPause,
    ApplicationResume,
    ApplicationFocus,
    ApplicationBlur,
    ApplicationQuit,
}
