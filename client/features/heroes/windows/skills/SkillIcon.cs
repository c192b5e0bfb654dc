namespace Varnis.Client.UI;

/// <summary>A selectable skill icon: a tap drops whatever the row still had scheduled and reports the row.</summary>
public sealed class SkillIcon : SubUiBehaviour
{
    public const string IconButton = "sys_icon_btn";

#pragma warning disable CS0414 // the icon keeps whether it was chosen, though no window asks it yet
    private bool _activeSkillIcon;
#pragma warning restore CS0414

    public event Action<SkillIcon>? OnSelectEvent;

    protected override void OnInitialize() => AddButtonClickHandler(IconButton, () =>
    {
        CancelInvoke();
        _activeSkillIcon = true;
        OnSelectEvent?.Invoke(this);
    });

    protected override void DropReportListeners() => OnSelectEvent = null;
}
