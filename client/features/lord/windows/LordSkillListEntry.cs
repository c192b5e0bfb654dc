namespace Varnis.Client.UI;

/// <summary>
/// One lord skill in a list: its icon, whether it may be used, and its cool-down, drawn every frame from the last use
/// and cool time taken when the skill was set. A press on the row is told to its owner.
/// </summary>
public sealed class LordSkillListEntry : SubUiBehaviour
{
    public const string Icon = "sys_lord_skill_icon";
    public const string CoolTime = "sys_cooltime";
    public const string CoolTimeText = "sys_cooltime_text";
    public const string Ready = "sys_ready";
    public const string EnableButton = "sys_enable_button";
    public const string DisableButton = "sys_disable_button";
    public const string Pressed = "sys_img_spot_press";
    public const string RowButton = "sys_row_button";

    private LordSkill? _lordSkill;
    private bool _select;
    private float _selectedSkillCoolTime;
    private DateTime _selectedSkillLastUseTime;

    public LordSkill? LordSkill
    {
        get => _lordSkill;
        set => Show(value, value?.Data is { } data && My.User?.LordSkillCenter.CheckUsable(data.Key) == true);
    }

    /// <summary>Shows the skill as usable or not, as its list found it: the row does not ask the player's skills itself.</summary>
    public void Show(LordSkill? skill, bool usable)
    {
        _lordSkill = skill;
        _selectedSkillCoolTime = skill?.Data?.CoolTime ?? 0f;
        _selectedSkillLastUseTime = skill?.LastUseTime ?? DateTime.MinValue;
        SetActive(EnableButton, usable);
        SetActive(DisableButton, !usable);
        SetImage(Icon, skill?.IconData?.MainImagePath);
        DrawCoolTime();
    }

    public bool Select
    {
        get => _select;
        set
        {
            _select = value;
            SetActive(Pressed, value);
        }
    }

    /// <summary>The seconds of cool-down left now; 0 or less once the skill is ready.</summary>
    public double RemainCoolTime => Remaining(_selectedSkillCoolTime, _selectedSkillLastUseTime);

    /// <summary>The seconds left now of a cool-down of <paramref name="coolTime"/> seconds from <paramref name="lastUseTime"/> (UTC).</summary>
    public static double Remaining(float coolTime, DateTime lastUseTime) => coolTime - (TimeHelper.UtcNow - lastUseTime).TotalSeconds;

    protected override void OnInitialize() => OnDraw += DrawCoolTime;

    private void DrawCoolTime()
    {
        var left = RemainCoolTime;
        SetActive(CoolTime, left > 0);
        SetActive(Ready, left <= 0);
        SetLabelTimeString(CoolTimeText, TimeSpan.FromSeconds(Math.Max(0, left)));
    }
}
