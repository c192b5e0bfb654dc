using System.Globalization;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Asks the alliance for one resource: food, wood, iron or stone, each for the amount the player's auction house level
/// sets, weighed by the resource. A granted request closes it and shows the list.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceResourceRequestPopup : LobbyUiBehaviour
{
    public const string Toggles = "sys_toggles";
    public const string FoodToggle = "sys_toggle_food";
    public const string IronToggle = "sys_toggle_iron";
    public const string StoneToggle = "sys_toggle_stone";
    public const string WoodToggle = "sys_toggle_wood";
    public const string RequestButton = "sys_btn_request";
    public const string NameText = "sys_txt_name";
    public const string IconImage = "sys_img_icon";
    public const string CountText = "sys_txt_count";

    private static readonly string[] ToggleNames = [FoodToggle, IronToggle, StoneToggle, WoodToggle];

    /// <summary>The resource of the first toggle that is on, by its name; none without one.</summary>
    public ResourceType ChosenType
    {
        get
        {
            foreach (var name in ToggleNames)
            {
                if (Find<Toggle>(name) is { IsOn: true })
                {
                    return TypeOf(name);
                }
            }

            return ResourceType.None;
        }
    }

    public static ResourceType TypeOf(string toggleName) => toggleName switch
    {
        FoodToggle => ResourceType.Food,
        IronToggle => ResourceType.Iron,
        StoneToggle => ResourceType.Stone,
        WoodToggle => ResourceType.Wood,
        _ => ResourceType.None,
    };

    /// <summary>
    /// The amount a request asks: the level's amount over the resource's weight, in single precision, halves to even;
    /// none without a level row, a point of the resource or a weight.
    /// </summary>
    public static long? RequestAmount(AuctionHouseData? level, Point? point)
    {
        if (level is null || point?.Data is not { Weight: > 0f } data)
        {
            return null;
        }

        return (long)MathF.Round(level.ResourceRequestAmount / data.Weight, MidpointRounding.ToEven);
    }

    public static string NameKey(ResourceType type) => type switch
    {
        ResourceType.Food => "$str_ui_food",
        ResourceType.Wood => "$str_ui_wood",
        ResourceType.Iron => "$str_ui_iron",
        ResourceType.Stone => "$str_ui_stone",
        _ => string.Empty,
    };

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        foreach (var name in ToggleNames)
        {
            AddToggleClickHandler(name, _ => Draw(ChosenType));
        }

        AddButtonClickHandler(RequestButton, Request);
        OnActivated += () =>
        {
            SetToggle(FoodToggle, true);
            Draw(ResourceType.Food);
            return true;
        };
        OnUpdate += () =>
        {
            if (My.User?.AllianceCenter.Join != true)
            {
                Close();
            }
        };
        OnRequestSucceeded += packet =>
        {
            if (packet is AllianceResourceRequestCreate)
            {
                Close();
                UiSystem.Required.Open<AllianceResourceRequest>();
            }
        };
    }

    private void Draw(ResourceType type)
    {
        var key = NameKey(type);
        SetLabelText(NameText, key.Length == 0 ? string.Empty : LocaleStringSystem.Text(key));
        SetImage(IconImage, ResourcePathData.ResourceTypeIcon(type));
        if (key.Length == 0)
        {
            Log.WriteLine(string.Format(CultureInfo.InvariantCulture, "<color=red>잘못된_자원데이터: {0}", type));
            return;
        }

        // The player's own auction house sets the amount, whichever building a window showed last.
        var level = My.Buildings?.AuctionHouse?.AuctionHouseCenter.CurrentLevelData;
        if (RequestAmount(level, My.User?.PointCenter.FindByResourceType(type)) is { } amount)
        {
            SetLabelText(CountText, amount.ToString("N0", CultureInfo.CurrentCulture));
        }
    }

    private void Request()
    {
        var type = ChosenType;
        if (type is ResourceType.Food or ResourceType.Wood or ResourceType.Iron or ResourceType.Stone)
        {
            Send(new AllianceResourceRequestCreate { ResourceType = type });
            return;
        }

        Log.WriteLine(string.Format(CultureInfo.InvariantCulture, "<color=red>잘못된_자원으로_자원요청: {0}", type));
    }
}
