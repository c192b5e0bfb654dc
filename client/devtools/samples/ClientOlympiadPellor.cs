namespace Varnis.Client.UI;

/// <summary>Sample list window: every row of the item table through a recycling scroll list of a few rows.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ClientOlympiadPellor : MainUiBehaviour
{
    public const string ScrollName = "sys_infinite_scroll";

    public static int RowCount => DataManager.Required.DataCaches.Stackable.Values.Count;

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        if (Find<InfiniteScrollRect>(ScrollName) is { } scroll)
        {
            scroll.OnVerifyIndex = static index => index >= 0 && index < RowCount;
        }
    }
}
