using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The cart to an ally's castle: the four resources are chosen with sliders, plus and minus and typed numbers, each
/// capped by what the player holds and cut to what the auction house's capacity still takes; the load, the fee share
/// and the travel time are shown. The castle, its owner's alliance and its tile are taken at the opening and tested
/// again when the cart is sent.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TransportPopup : MainUiBehaviour
{
    public const string TransportButton = "sys_transport_btn";
    public const string CancelButton = "sys_cancel_btn";
    public const string WeightText = "sys_weight_text";
    public const string FeeText = "sys_fee_text";
    public const string TimeText = "sys_move_time_txt";
    public const string TargetText = "sys_target_txt";
    public const string RequestGroup = "sys_resource_request";
    public const string RequestIcon = "sys_img_icon";
    public const string RequestCountText = "sys_txt_count";
    public const string NoticeText = "sys_txt_notice";
    private const double __SecondsInMinute = 60;

    public static readonly ResourceType[] Resources = [ResourceType.Food, ResourceType.Wood, ResourceType.Stone, ResourceType.Iron];

    private Castle? _castle;
    private long _beforeCastleInstanceId;
    private long _beforeCastleAllianceInstanceId;
    private Hex _beforeHex = Hex.NaN;
    private readonly HashSet<ResourceType> _bound = [];
    private TransportLoad _load = new(0, static _ => 0f);
    private Client.AllianceResourceRequest? _allianceResourceRequest;

    /// <summary>What is chosen now.</summary>
    public TransportLoad Load => _load;

    public static string SliderOf(ResourceType resource) => "sys_" + resource.ToString().ToLowerInvariant() + "_count_slider";

    public static string StockTextOf(ResourceType resource) => "sys_" + resource.ToString().ToLowerInvariant() + "_stock_txt";

    public static string IconOf(ResourceType resource) => "sys_" + resource.ToString().ToLowerInvariant() + "_icon";

    /// <summary>The fee share of the player's auction house at its level; 0 without one.</summary>
    public static float FeeRate => My.Buildings?.AuctionHouse is { } house && DataManager.Required.DataCaches.AuctionHouse is { } rows
        ? house.CurrentLevelData(rows)?.TransportFeeRate ?? 0f
        : 0f;

    /// <summary>
    /// The time a cart needs to the tile at the realm's cart speed, in whole seconds rounded up; none when carts cannot
    /// move. The march itself is scheduled with the route's arrival margin, which this trip time leaves out.
    /// </summary>
    public static TimeSpan? TravelTime(Hex to)
    {
        var speed = My.User?.OptionValueCenter.BaseCartMoveSpeed ?? 0d;
        return speed > 0d && My.Castle is { } home
            ? TimeSpan.FromSeconds(Math.Ceiling(Hex.GetLineDistance(home.Hex, to) * __SecondsInMinute / speed))
            : null;
    }

    /// <summary>
    /// What answering a request sends of its resource: what the request still lacks before the fee, no more than the
    /// capacity carries of it alone and no more than is held.
    /// </summary>
    public static long RequestDefault(int requested, int filled, float feeRate, long capacity, float unitWeight, long stock)
    {
        var lacking = (long)MathF.Ceiling((requested - filled) / (1f - feeRate));
        var carried = unitWeight > 0f ? (long)Math.Round((double)(capacity / unitWeight), MidpointRounding.ToEven) : long.MaxValue;
        return Math.Max(0, Math.Min(Math.Min(lacking, carried), stock));
    }

    /// <summary>The digits of a typed text as a number, any other character left out; a number too long saturates.</summary>
    public static long ParseDigits(string? text)
    {
        long value = 0;
        foreach (var c in text ?? string.Empty)
        {
            if (c is >= '0' and <= '9')
            {
                value = value > (long.MaxValue - (c - '0')) / 10 ? long.MaxValue : (value * 10) + (c - '0');
            }
        }

        return value;
    }

    /// <summary>Chooses a quantity of a resource, as the slider, the buttons and the field do; returns what was set.</summary>
    public long Choose(ResourceType resource, long wanted)
    {
        var set = GetQuantity(resource, wanted);
        // The slider reports the cut quantity back, which then fits as it stands.
        if (Find<BaseQuantitySlider>(SliderOf(resource)) is { Slider: { } control } slider && slider.Quantity != set)
        {
            control.Value = set;
            slider.UpdateQuantityInfo();
        }

        // The field always shows what was set, so a number above the stock is written back as the stock.
        if (Find<BaseQuantitySlider>(SliderOf(resource)) is { } shown)
        {
            shown.UpdateQuantityInfo();
        }

        if (_allianceResourceRequest?.Record is { } request && request.ResourceType == resource)
        {
            var filled = Stock(resource) < 1 ? request.FillAmount : request.FillAmount + TransportLoad.Delivered(set, FeeRate);
            SetLabelText(RequestCountText, string.Format(CultureInfo.CurrentCulture, "{0:N0}/{1:N0}", filled, request.RequestAmount));
        }

        Redraw();
        return set;
    }

    /// <summary>The wanted quantity, held to the stock and cut to what the cart still takes beside the other resources.</summary>
    private long GetQuantity(ResourceType resource, long after) => _load.Set(resource, after, Stock(resource));

    protected override void OnInitialize()
    {
        AddButtonClickHandler(CancelButton, Close);
        AddButtonClickHandler(TransportButton, Send);
        foreach (var resource in Resources)
        {
            SetImage(IconOf(resource), TreasureMarchTarget.PicturePath(resource)!);
        }

        OnActivated += () =>
        {
            _castle = UiParameterContainer.Castle;
            _beforeCastleInstanceId = _castle?.Record.InstanceId ?? 0;
            _beforeCastleAllianceInstanceId = _castle?.UserCenter.Active?.Record.AllianceInstanceId ?? 0;
            _beforeHex = _castle?.Hex ?? Hex.NaN;
            _load = new TransportLoad(My.User?.OptionValueCenter.TransportVolume ?? 0, UnitWeight);
            foreach (var resource in Resources)
            {
                Bind(resource);
            }

            SetLabelPlainText(TargetText, _castle?.UserCenter.Active?.Name.NickNameWithAllianceCode ?? string.Empty);
            SetLabelPlainText(TimeText, _castle is not null && TravelTime(_castle.Hex) is { } time ? UiHelper.ConvertDateToString(time) : "--:--");
            _allianceResourceRequest = UiParameterContainer.ResourceRequestForTransport;
            SetActive(RequestGroup, _allianceResourceRequest is not null);
            SetActive(NoticeText, _allianceResourceRequest is null);
            if (_allianceResourceRequest?.Record is { } request && Resources.Contains(request.ResourceType))
            {
                SetImage(RequestIcon, ResourcePathData.ResourceTypeIcon(request.ResourceType));
                Choose(request.ResourceType, RequestDefault(request.RequestAmount, request.FillAmount, FeeRate, _load.Capacity, UnitWeight(request.ResourceType), Stock(request.ResourceType)));
            }

            Redraw();
            return true;
        };
        OnShutdown += () =>
        {
            _allianceResourceRequest = null;
            UiParameterContainer.ResourceRequestForTransport = null;
        };
        Listener.PointListening = true;
        Listener.BuildingListening = true;
        OnUpdate += Redraw;
    }

    private static long Stock(ResourceType resource) => My.User?.PointCenter is not { } points ? 0 : resource switch
    {
        ResourceType.Food => points.FoodQuantity,
        ResourceType.Wood => points.WoodQuantity,
        ResourceType.Stone => points.StoneQuantity,
        ResourceType.Iron => points.IronQuantity,
        _ => 0,
    };

    private static float UnitWeight(ResourceType resource) => DataManager.Required.DataCaches.Point.Find(resource switch
    {
        ResourceType.Food => ItemKey.Point.Food,
        ResourceType.Wood => ItemKey.Point.Wood,
        ResourceType.Stone => ItemKey.Point.Stone,
        ResourceType.Iron => ItemKey.Point.Iron,
        _ => 0,
    })?.Weight ?? 0f;

    private void Bind(ResourceType resource)
    {
        if (Find<BaseQuantitySlider>(SliderOf(resource)) is not { } slider)
        {
            return;
        }

        slider.SetMinMax(0, Stock(resource));
        slider.Slider?.SetValueWithoutNotify(0);
        slider.Quantity = 0;
        slider.UpdateQuantityInfo();
        if (_bound.Add(resource))
        {
            slider.OnSliderValueChanged += value => Choose(resource, (long)value);
            // Typed digits are read after the chooser's own reading, which leaves text it cannot read as it was.
            slider.InputField?.OnEndEdit.AddListener(text => Choose(resource, ParseDigits(text)));
        }
    }

    private void Redraw()
    {
        foreach (var resource in Resources)
        {
            SetLabelPlainText(StockTextOf(resource), LocaleStringSystem.Text("$str_ui_" + resource.ToString().ToLowerInvariant()) + " " + UiHelper.ConvertQuantityToString(Stock(resource)));
        }

        SetLabelPlainText(WeightText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _load.Total, _load.Capacity));
        SetLabelPlainText(FeeText, string.Format(CultureInfo.InvariantCulture, "{0:F1}%", FeeRate * 100f));
    }

    private void Send()
    {
        if (My.User?.Record.AllianceInstanceId is not > 0)
        {
            UiSystem.Required.ShowMessage("$str_ui_toast_transport_no_alliance");
        }
        else if (My.Buildings?.AuctionHouse is not { Open: true })
        {
            UiSystem.Required.ShowMessage("$str_ui_toast_no_my_auction_house");
        }
        else if (GridIndexer.Find<Castle>(_beforeHex) is not { } found || found.Record.InstanceId != _beforeCastleInstanceId || found.UserCenter.Active is not { } owner)
        {
            PlaySound("audio/sfx/alert/error");
            UiSystem.Required.ShowMessage("$str_ui_toast_no_target");
        }
        else if (owner.Record.AllianceInstanceId != _beforeCastleAllianceInstanceId || owner.Record.AllianceInstanceId != My.User.Record.AllianceInstanceId)
        {
            PlaySound("audio/sfx/alert/error");
            UiSystem.Required.ShowMessage("$str_ui_toast_unable_transport_enemy");
        }
        else
        {
            PlayCommand<TransportResource>(null, null, found, My.User, _beforeCastleInstanceId, _beforeCastleAllianceInstanceId, TransportResources(My.User), (float)_load.Total, _beforeHex);
        }

        Close();
    }

    // What the cart carries, by the instance id of the player's balance of each resource.
    private IReadOnlyDictionary<long, (long InstanceId, long Quantity)> TransportResources(User me)
    {
        var resources = new Dictionary<long, (long InstanceId, long Quantity)>();
        foreach (var (resource, quantity) in _load.Quantities)
        {
            var point = resource switch
            {
                ResourceType.Food => me.PointCenter.Food,
                ResourceType.Wood => me.PointCenter.Wood,
                ResourceType.Stone => me.PointCenter.Stone,
                ResourceType.Iron => me.PointCenter.Iron,
                _ => null,
            };
            if (point is not null)
            {
                resources[point.Record.InstanceId] = (point.Record.InstanceId, quantity);
            }
        }

        return resources;
    }
}
