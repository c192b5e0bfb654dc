using Engine.Diagnostics;
using Engine.Objects;

/// <summary>A test scene's button handler that only says it was clicked.</summary>
public sealed class ForTest : Behaviour
{
    public void OnClick() => EngineLog.Log("onClick");
}
