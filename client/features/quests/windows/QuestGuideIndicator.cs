namespace Varnis.Client.UI;

/// <summary>The guide's mark over an empty building slot in the city; it follows the slot on screen.</summary>
[UiLayer(UiLayers.Object)]
public sealed class QuestGuideIndicator : LobbyUiBehaviour
{
    /// <summary>The guide step that points at an empty slot.</summary>
    public const string Step = "EmptySlot";

    protected override void OnInitialize() => BuddyAttached = true;
}
