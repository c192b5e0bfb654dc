using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// What the windows that save and edit a bookmark share: the tile's coordinates, the title input (plain text, its
/// placeholder the title offered) and the three kind toggles, one of them chosen.
/// </summary>
public abstract class BookmarkFormPopup : KingdomUiBehaviour
{
    public const string TitleInput = "sys_bookmark_inputfield";
    public const string PlaceholderText = "sys_placeholder_txt";
    public const string CoordinateText = "sys_coordinate2d_txt";
    public const string TitleText = "sys_title_text";
    public const string ButtonText = "sys_button_txt";
    public const string NeutralityToggle = "sys_neutrality_toggle";
    public const string FriendToggle = "sys_friend_toggle";
    public const string EnemyToggle = "sys_enemy_toggle";
    public const string NeutralityMark = "sys_neutrality_select_img";
    public const string FriendlyMark = "sys_friendly_select_img";
    public const string EnemyMark = "sys_enemy_select_img";
    public const string OkControl = "sys_ok_btn";

    /// <summary>The kind chosen.</summary>
    public TeamType TeamType { get; private set; } = TeamType.Neutrality;

    /// <summary>The title as typed, cleaned.</summary>
    public string InputText => BookmarkTitle.Clean(Find<InputField>(TitleInput)?.Text);

    protected override void OnInitialize()
    {
        AddToggleClickHandler(NeutralityToggle, on => ChooseWhenOn(on, TeamType.Neutrality));
        AddToggleClickHandler(FriendToggle, on => ChooseWhenOn(on, TeamType.Ally));
        AddToggleClickHandler(EnemyToggle, on => ChooseWhenOn(on, TeamType.Enemy));
        AddButtonClickHandler(OkControl, Confirm);
        OnActivated += () =>
        {
            var title = BookmarkTitle.Clean(UiParameterContainer.SelectedBookmarkName);
            SetInputFieldText(TitleInput, title);
            SetLabelPlainText(PlaceholderText, title);
            SetLabelPlainText(CoordinateText, UiHelper.Convert2dPositionToActionButtonUiFormatString(UiParameterContainer.SelectedBookmarkCoordinate2D));
            Choose(KindOnOpening(TeamType));
            return true;
        };
        OnShutdown += () => UiParameterContainer.SelectedBookmarkInstanceId = -1;
        OnFormInitialize();
    }

    /// <summary>The kind chosen when the window opens, given the one last chosen here.</summary>
    protected abstract TeamType KindOnOpening(TeamType last);

    /// <summary>The window's own initialization, after the shared controls are wired.</summary>
    protected virtual void OnFormInitialize()
    {
    }

    protected abstract void Confirm();

    /// <summary>Chooses a kind and shows its toggle on and its mark, the other two off.</summary>
    protected void Choose(TeamType kind)
    {
        TeamType = BookmarkKindFilter.KindOf(kind);
        Show(NeutralityToggle, NeutralityMark, TeamType.Neutrality);
        Show(FriendToggle, FriendlyMark, TeamType.Ally);
        Show(EnemyToggle, EnemyMark, TeamType.Enemy);
    }

    private void ChooseWhenOn(bool on, TeamType kind)
    {
        if (on)
        {
            Choose(kind);
        }
    }

    private void Show(string toggle, string mark, TeamType kind)
    {
        Find<Toggle>(toggle)?.SetIsOnWithoutNotify(TeamType == kind);
        SetActive(mark, TeamType == kind);
    }
}
