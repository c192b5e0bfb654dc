namespace Varnis.Client.UI;

/// <summary>The row of the instance room list that starts a new room.</summary>
public sealed class InstanceChatCreationEntry : SubUiBehaviour
{
    public const string CreateButton = "sys_create_btn";

    public event Action? OnCreateRoom;

    protected override void OnInitialize() => AddButtonClickHandler(CreateButton, () => OnCreateRoom?.Invoke());

    protected override void DropReportListeners() => OnCreateRoom = null;
}
