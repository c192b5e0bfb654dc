using Engine.Objects;

namespace Varnis.Client.LockedDistrict.TriggerAction.Ui;

/// <summary>Shows its panel, over an object on the object layer, and waits for the panel's close button.</summary>
public abstract class PanelUntilClosed : UiActionBase
{
    public const string CloseButtonName = "sys_close_btn";

    private bool _isClose;

    public SceneObject? OpenTargetObject { get; set; }

    public UiLayer Layer { get; set; }

    public override UiLayer UiLayer => UiLayer.Object;

    public override void OnInit()
    {
        base.OnInit();
        _isClose = false;
        EndAction += () => !_isClose;
        BeginAction += () =>
        {
            SetActive(true);
            if (Layer == UiLayer.Object)
            {
                SetPositionToObject(OpenTargetObject);
            }

            return false;
        };
        AddButtonClickHandler(CloseButtonName, () => _isClose = true);
    }

    public override void OnFinish() => ResetAction();

    public override void ResetAction() => SetActive(false);
}
