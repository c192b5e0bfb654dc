namespace Varnis.Client.Tests.UI.Tooltips;

/// <summary>A window of one control that a test places anywhere on the screen.</summary>
public sealed class EdgeWindow : WholeGameUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
