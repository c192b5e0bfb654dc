namespace Varnis.Client.UI;

/// <summary>One gem of the book: its picture in its rarity frame, covered while the player holds none of it.</summary>
public sealed class GemBookEntry : ToggleRow
{
    public const string GemToggle = "sys_gem_toggle";
    public const string Icon = "sys_gem_icon";
    public const string IconBackground = "sys_gem_icon_bg_image";
    public const string Cover = "sys_cover_img";

    public long DataKey { get; set; }

    public Action<Gem?, bool>? ToggleAction { get; set; }

    public Engine.UI.Controls.ToggleGroup? Group { get; set; }

    /// <summary>The player's first gem of the key, else the table's placeholder of it.</summary>
    public Gem? Gem => GameManager.Required.Managers.GemManager.FindByDataKey(DataKey);

    /// <summary>The player holds a gem of the key, set in gear or loose.</summary>
    public bool Owned => My.User?.GemCenter.All.Any(g => !g.Record.Deleted && g.Record.DataKey == DataKey) ?? false;

    protected override string ToggleName => GemToggle;

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            ToggleGroup = Group;
            if (Gem?.Data is { } data)
            {
                SetImage(Icon, data.IconPath);
                SetImage(IconBackground, UiHelper.GetItemBackgroundImageName(data.Rarity));
            }

            return true;
        };
        OnUpdate += () => SetActive(Cover, !Owned);
        OnToggled += (_, _, isOn) => ToggleAction?.Invoke(Gem, isOn);
    }
}
