using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The weekly attendance window: the current series of login rewards as day slots, with today's to take. It opens
/// by itself while a login reward waits, and hands over to the game platform's image notices when it closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AttendanceWeek : MainUiBehaviour
{
    public const string BackgroundImage = "sys_bg_image";
    public const string CharacterImage = "sys_character_img";
    public const string TitleText = "sys_title_text";
    public const string RewardList = "sys_reward_list";
    public const string LastRewardList = "sys_last_reward";
    public const string TakenButton = "sys_taken_btn";
    public const string DefaultBackground = "week_event/week_event01";
    public const string DefaultCharacter = "week_event/week_event08";
    public const string DefaultTitleKey = "$str_event_new";
    public const string FlightMaterial = "ui/material_prefab/stackable_gold_01";
    public const int RegularDays = 6;

    /// <summary>How long the window stays once the reward's request has ended.</summary>
    public static readonly TimeSpan CloseDelay = TimeSpan.FromSeconds(1.5);

    /// <summary>A login reward of the local player can be taken now.</summary>
    public static bool Due => My.LoginReward?.RewardCenter.Receivable == true;

    private bool _taking;

    private static UserLoginRewardCenter? Center => My.User?.LoginRewardCenter;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        AddButtonClickHandler(TakenButton, Take);
        OnActivated += Draw;
        OnShutdown += () => Reserver.Cancel(this);
        OnClose += () =>
        {
            Reserver.Cancel(this);
            CommandSystem.Required.Play<ImageNotice>();
            return true;
        };
    }

    private bool Draw()
    {
        if (Center is not { Current: not null, CurrentData: { } current, Receivable: true } center)
        {
            return false;
        }

        var page = DataManager.Required.DataCaches.LoginRewardUiPage.Rows.FirstOrDefault(row => row.LoginRewardType == current.LoginRewardType);
        SetImage(BackgroundImage, page is null ? DefaultBackground : page.MainImagePath);
        SetImage(CharacterImage, page is null ? DefaultCharacter : page.LastDayImagePath);
        SetLabelLocalString(TitleText, page?.MainTitleString ?? DefaultTitleKey);
        _taking = false;
        SetButtonEnable(TakenButton, true);

        List.Clear<AttendanceRewardEntry>(RewardList);
        List.Clear<AttendanceLastRewardEntry>(LastRewardList);
        var hasLastList = Find(LastRewardList) is not null;
        var day = 1;
        foreach (var row in center.AllByCurrentType)
        {
            if (day <= RegularDays)
            {
                Add<AttendanceRewardEntry>(RewardList, day, row, current.Day);
            }
            else if (hasLastList)
            {
                Add<AttendanceLastRewardEntry>(LastRewardList, day, row, current.Day);
            }

            day++;
        }

        return true;
    }

    private void Add<T>(string list, int day, LoginRewardData row, int currentDay)
        where T : AttendanceRewardRow
    {
        var entry = List.Add<T>(list, entry =>
        {
            entry.Day = day;
            entry.LoginRewardData = row;
        });
        if (entry is null)
        {
            return;
        }

        entry.UpdateCheckImageActive(day < currentDay);
        entry.UpdateLockImageActive(day < currentDay);
        entry.UpdateGetButtonActive(day == currentDay);
        entry.Open();
    }

    // The slot is marked taken and the reward flies only once the server granted it; the button is off from the tap,
    // and the window closes a moment after the request ended, whatever its outcome.
    private void Take()
    {
        if (_taking || Center is not { Current: not null, CurrentData: { } current, Receivable: true } center || TodaySlot(current) is not { } slot)
        {
            return;
        }

        _taking = true;
        SetButtonEnable(TakenButton, false);
        var rewardIcon = center.CurrentRewardData?.IconPath ?? string.Empty;
        PlayCommand<AttendanceRewardGet>(
            _ =>
            {
                if (IsDestroyed || slot.IsDestroyed)
                {
                    return;
                }

                slot.UpdateCheckImageActive(true);
                slot.UpdateLockImageActive(true);
                slot.UpdateGetButtonActive(false);
                Fly(slot, rewardIcon);
                CloseLater();
            },
            _ => CloseLater());
    }

    private AttendanceRewardRow? TodaySlot(LoginRewardData current)
    {
        IEnumerable<AttendanceRewardRow> slots = current.Day < 7
            ? List.GetAllEntries<AttendanceRewardEntry>(RewardList)
            : List.GetAllEntries<AttendanceLastRewardEntry>(LastRewardList);
        return slots.FirstOrDefault(slot => slot.LoginRewardData?.Day == current.Day);
    }

    private static void Fly(AttendanceRewardRow slot, string iconPath)
    {
        if (ParticleMarkerContainer.FindByType(ReceivingEffectType.Box) is not { } target)
        {
            return;
        }

        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(iconPath, slot.SceneObject, FlightMaterial, null, target);

        // The window closes while the icon flies, so the flight keeps a buddy of its own.
        UiSystem.Required.Open<RewardParticleStackable>(new object());
    }

    private void CloseLater()
    {
        if (IsDestroyed)
        {
            return;
        }

        Reserver.Add(this, Close, CloseDelay);
    }
}
