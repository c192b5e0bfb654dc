namespace Varnis.Client.UI;

/// <summary>The recall of a gathering march asked from the map, with the texts its opener stored.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class HarvestBattleTroopWithdrawPopup : GatheringRecallConfirmation;
