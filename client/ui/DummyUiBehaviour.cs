namespace Varnis.Client;

/// <summary>A window that may be open anywhere and hooks nothing.</summary>
public sealed class DummyUiBehaviour : WholeGameUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
