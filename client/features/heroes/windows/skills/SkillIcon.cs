namespace Varnis.Client.UI;

/// <summary>A selectable skill icon: a tap drops whatever the row still had scheduled and reports the row.</summary>
public sealed class SkillIcon : SubUiBehaviour
{
    public const string IconButton = "sys_icon_btn";

    public event Action<SkillIcon>? OnSelectEvent;

    protected override void OnInitialize() => AddButtonClickHandler(IconButton, () =>
    {
        CancelInvoke();
        OnSelectEvent?.Invoke(this);
    });

    protected override void DropReportListeners() => OnSelectEvent = null;
}
