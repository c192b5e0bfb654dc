namespace Varnis.Client.UI;

/// <summary>One chosen kind in the dismantle tab's selection; drawn as a kind row.</summary>
public sealed class GemDismantleSelectedItem : GemDismantleItem;
