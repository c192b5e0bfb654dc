using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One tab of the chat window: the kingdom, the alliance or the group and private rooms. The kingdom and alliance
/// tabs mark unread lines with a plain dot; the rooms tab counts them.
/// </summary>
public sealed class ChatTabEntry : SubUiBehaviour
{
    public const string SelectButton = "sys_select_btn";
    public const string SelectedMark = "sys_selected";
    public const string KingdomIcon = "sys_kingdom_icon_img";
    public const string AllianceIcon = "sys_alliance_icon_img";
    public const string ChatRoomIcon = "sys_chat_root_icon_img";
    public const string RedDot = "sys_reddot";
    public const string RedDotCountText = "sys_reddot_num_txt";
    public const string OrangeDot = "sys_orangedot";

    private ChatCategory _chattingTab;

    public event Action<ChatTabEntry>? OnTab;

    /// <summary>The tab's category; setting it shows that category's icon only.</summary>
    public ChatCategory ChatCategory
    {
        get => _chattingTab;
        set
        {
            _chattingTab = value;
            SetActive(KingdomIcon, value == ChatCategory.Kingdom);
            SetActive(AllianceIcon, value == ChatCategory.Alliance);
            SetActive(ChatRoomIcon, value == ChatCategory.Instance);
        }
    }

    public int RedDotCount
    {
        set
        {
            if (_chattingTab == ChatCategory.Instance)
            {
                SetActive(OrangeDot, false);
                SetActive(RedDot, value > 0);
                SetLabelText(RedDotCountText, value.ToString(CultureInfo.CurrentCulture));
            }
            else
            {
                SetActive(RedDot, false);
                SetActive(OrangeDot, value > 0);
            }
        }
    }

    public bool Selected => Find(SelectedMark) is { ActiveSelf: true };

    public void SetSelected(bool selected) => SetActive(SelectedMark, selected);

    protected override void OnInitialize() => AddButtonClickHandler(SelectButton, () => OnTab?.Invoke(this));

    protected override void DropReportListeners() => OnTab = null;
}
