using System.Collections;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One resource of a resource bar: its icon and quantity, a sliding label for every change, and a target for reward
/// particles. While a particle flies towards the row, a new quantity waits for the particle's arrival.
/// </summary>
public abstract class ResourceStatusItem : SubUiBehaviour
{
    public const string IconImage = "sys_icon_image";
    public const string QuantityText = "sys_quantity_txt";
    public const string Button = "sys_btn";
    public const string Animation = "sys_ani";
    public const string ArrivingState = "resource_arriving";
    public const string ArrivedState = "resource_arrived";
    public const string WaitingTimeoutLine = "WAITING TIMEOUT.";

    /// <summary>The longest wait for an arriving particle.</summary>
    public const int __TimeoutMilliseconds = 3000;

    private Point? _point;
    private long _beforePoint;
    private bool _arriving;
    private bool _update;
    private Routine? _waiting;

    /// <summary>The resource shown; set once when the row is bound.</summary>
    public Point? Point
    {
        get => _point;
        set => _point = value;
    }

    /// <summary>The quantity the row shows now.</summary>
    public long ShownQuantity => _beforePoint;

    public bool Arriving => _arriving;

    protected override void OnInitialize()
    {
        Listener.PointListening = true;
        if (Find<ParticleMarker>(Animation) is { } marker)
        {
            marker.Enabled = false;
        }

        AddAnimationBeginHandler(Animation, ArrivingState, () => _arriving = true);
        AddAnimationBeginHandler(Animation, ArrivedState, () => _update = true);
        AddButtonClickHandler(Button, () => OnClick_GoToShop(_point?.Data?.ResourceType ?? ResourceType.None));
    }

    /// <summary>Whether the waiting routine goes on: the quantity on screen is not the point's.</summary>
    protected abstract bool QuantityDiffers(Point point, long beforePoint);

    protected string FormattedQuantity(long quantity) => UiHelper.ConvertQuantityToString(quantity);

    private static void OnClick_GoToShop(ResourceType type)
    {
        UiParameterContainer.SelectResourceType = type;
        UiParameterContainer.NeedResources.Clear();
        UiParameterContainer.NeedResources[type] = 0;
        UiSystem.Required.Open<ResourceGainPopup>();
    }

    /// <summary>The row's activation: the particle target, the icon and the quantity shown at once.</summary>
    protected bool Activate()
    {
        if (_point is null)
        {
            return true;
        }

        if (Find<ParticleMarker>(Animation) is { } marker)
        {
            marker.ReceivingEffectTypeName = _point.ReceivingEffectType.ToString();
            marker.Enabled = true;
        }

        SetImage(IconImage, _point.Data?.IconPath);
        ShowQuantity();
        _arriving = false;
        _update = false;
        return true;
    }

    /// <summary>The row's redraw: a changed quantity slides, or waits for the particle on its way.</summary>
    protected void Redraw()
    {
        if (_point is null || !SceneObject.ActiveInHierarchy || _point.Quantity == _beforePoint)
        {
            return;
        }

        // One wait per flight: the quantities that come meanwhile are shown together when it lands.
        if (_arriving)
        {
            if (_waiting is not { IsRunning: true })
            {
                _waiting = StartRoutine(UpdateQuantity());
            }

            return;
        }

        ResourceSlidingEffect();
        ShowQuantity();
    }

    private IEnumerator UpdateQuantity()
    {
        if (_point is null || !QuantityDiffers(_point, _beforePoint))
        {
            yield break;
        }

        var waited = EngineStopwatch.StartNew();
        while (!_update && waited.ElapsedMilliseconds <= __TimeoutMilliseconds)
        {
            yield return null;
        }

        if (!_update)
        {
            Logger.WriteWarningLine(WaitingTimeoutLine);
        }

        ResourceSlidingEffect();
        ShowQuantity();
        _arriving = false;
        _update = false;
    }

    private void ResourceSlidingEffect()
    {
        var difference = _point!.Quantity - _beforePoint;
        if (difference == 0)
        {
            return;
        }

        UiParameterContainer.BaseControlRect = GetComponent<RectTransform>();
        if (difference > 0)
        {
            UiParameterContainer.Message = "+" + UiHelper.ConvertQuantityToString(difference);
            UiParameterContainer.Path = ResourceSlidingLabel.UpTrigger;
        }
        else
        {
            UiParameterContainer.Message = "-" + UiHelper.ConvertQuantityToString((long)MathF.Abs((float)difference));
            UiParameterContainer.Path = ResourceSlidingLabel.DownTrigger;
        }

        // A buddy of its own for each change: every change slides its own label.
        UiSystem.Required.Open<ResourceSlidingLabel>(new object());
    }

    private void ShowQuantity()
    {
        SetLabelQuantity(QuantityText, _point!.Quantity);
        _beforePoint = _point.Quantity;
    }
}
