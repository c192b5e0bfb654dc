using Engine.Objects;

namespace Varnis.Client.LockedDistrict.TriggerAction.Ui;

/// <summary>Shows its panel, over an object on the object layer, and waits for the panel's close button.</summary>
public abstract class PanelUntilClosed : UiActionBase
{
    public const string CloseButtonName = "sys_close_btn";

    private SceneObject? _openTargetObject;
    private UiLayer _uiLayer;
    private bool _isClose;

    public SceneObject? OpenTargetObject { get => _openTargetObject; set => _openTargetObject = value; }

    public UiLayer Layer { get => _uiLayer; set => _uiLayer = value; }

    public override UiLayer UiLayer => UiLayer.Object;

    public override void OnInit()
    {
        base.OnInit();
        _isClose = false;
        EndAction += () => !_isClose;
        BeginAction += () =>
        {
            SetActive(true);
            if (_uiLayer == UiLayer.Object)
            {
                SetPositionToObject(_openTargetObject);
            }

            return false;
        };
        AddButtonClickHandler(CloseButtonName, CloseClickHandler);
    }

    public override void OnFinish() => ResetAction();

    public override void ResetAction() => SetActive(false);

    /// <summary>The kind's own handler of the close button; each ends the wait through <see cref="EndWait"/>.</summary>
    protected abstract Action CloseClickHandler { get; }

    protected void EndWait() => _isClose = true;
}
