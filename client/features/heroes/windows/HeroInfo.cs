namespace Varnis.Client.UI;

/// <summary>
/// The hero information window of the hero status scene: the current hero's name, and the ways back to the scene
/// the player came from. Leaving it by any way returns to the city or the map, unless the skill window takes over.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroInfo : HeroStatusUiBehaviour
{
    public const string CloseButton = "sys_close_btn";
    public const string BackButton = "sys_back_btn";
    public const string NameText = "sys_hero_name";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        AddButtonClickHandler(CloseButton, Close);
        AddButtonClickHandler(BackButton, OnClickBackScrollList);
        OnActivated += ShowHero;
        OnClose += LeaveUnlessSkillWindow;
        OnBack += OnBackKey;
    }

    private bool ShowHero()
    {
        SetLabelText(NameText, LocaleStringSystem.Text(UiParameterContainer.Hero?.Data?.DisplayName ?? string.Empty));
        return true;
    }

    private bool LeaveUnlessSkillWindow()
    {
        if (!UiParameterContainer.SkillUiOn)
        {
            ReturnToPreviousScene();
        }

        return true;
    }

    private void OnClickBackScrollList()
    {
        var hadPrevious = UiParameterContainer.PreviousUI.Count > 0;
        Close();
        if (hadPrevious)
        {
            ReturnToPreviousScene();
        }
    }

    private bool OnBackKey()
    {
        OnClickBackScrollList();
        return true;
    }

    private static void ReturnToPreviousScene()
    {
        if (UiParameterContainer.OpenFromLobby)
        {
            SceneSystem.Instance?.Current?.Active<LobbySubScene>();
        }
        else
        {
            SceneSystem.Instance?.Current?.Active<FieldSubScene>();
        }
    }
}
