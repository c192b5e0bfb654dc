namespace Varnis.Client.UI;

/// <summary>
/// The row of main buttons of the city and field HUD. The inventory button carries a red dot that lights whenever
/// the player's item total differs from the one last seen, and goes out only when the inventory is opened.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class MainDetailMenu : MainUiBehaviour
{
    public const string ClickAudioPath = "audio/sfx/ui/main_hud_click";
    public const string InventoryButton = "sys_inventory_button";
    public const string QuestButton = "sys_quest_button";
    public const string HeroButton = "sys_hero_button";
    public const string InventoryDot = "sys_new_inventory_img";
    public const string InventoryCountKey = "inventory";

    private static readonly TimeSpan RedDotDelay = TimeSpan.FromSeconds(0.5);

    private DateTime _inventoryRedDotLastUpdateTime;
    private bool _updateRedDot;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(InventoryButton, ClickAudioPath, OnInventory);
        AddButtonClickHandler(QuestButton, ClickAudioPath, () => UiSystem.Instance?.ShowContentNotReadyMessage());
        AddButtonClickHandler(HeroButton, ClickAudioPath, OnHero);
        OnActivated += () =>
        {
            _inventoryRedDotLastUpdateTime = TimeHelper.UtcNow;
            _updateRedDot = false;
            UpdateInventoryRedDot();
            return true;
        };
        OnUpdate += () => _updateRedDot = true;
        OnDraw += () =>
        {
            if (_updateRedDot && TimeHelper.UtcNow - _inventoryRedDotLastUpdateTime > RedDotDelay)
            {
                UpdateInventoryRedDot();
                _inventoryRedDotLastUpdateTime = TimeHelper.UtcNow;
                _updateRedDot = false;
            }
        };
        OnClose += () =>
        {
            StopRedDot();
            return true;
        };
        OnShutdown += StopRedDot;
    }

    private void StopRedDot()
    {
        _inventoryRedDotLastUpdateTime = TimeHelper.UtcNow;
        _updateRedDot = false;
    }

    private void OnInventory()
    {
        SetActive(InventoryDot, false);
        UiSystem.Instance?.Open<InventoryPopup>();
    }

    private static void OnHero()
    {
        if (UiParameterContainer.Hero is null && My.Heroes.FirstOrDefault() is { } first)
        {
            UiParameterContainer.Hero = first;
        }

        SceneSystem.Instance?.Current?.Active<HeroStatusSubScene>();
    }

    /// <summary>A changed item total, a fall included, is stored and lights the dot.</summary>
    private void UpdateInventoryRedDot()
    {
        if (My.Profile is not { } profile)
        {
            return;
        }

        var total = (int)Math.Min(int.MaxValue, My.Stackables.Sum(static item => item.Quantity));
        if (total != profile.GetInventoryCount(InventoryCountKey))
        {
            profile.SetInventoryCount(InventoryCountKey, total);
            SetActive(InventoryDot, true);
        }
    }
}
