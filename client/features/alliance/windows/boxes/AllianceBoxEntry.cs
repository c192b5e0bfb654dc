/*
 * Drives one gift box row. Activation writes the box's fixed texts, each update restarts a short
 * routine that sets the icon and the state marks, and each draw refreshes the time left. The
 * receive button plays a box command whose callback, FlyRewards, reads the shared reward results
 * and opens one particle window per merged reward. UiParameterContainer carries the data to those
 * windows and to the key tooltip, so its fields are filled before each Open.
 */
using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Varnis.Client.Commands;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One gift box of the gift box window: its keys, name, sender and time left, and its receive button. A received
/// box's rewards fly from the row to the screen's reward markers.
/// </summary>
public sealed class AllianceBoxEntry : SubUiBehaviour
{
    public const string KeyText = "sys_key_num_txt";
    public const string DataNameText = "sys_normal_alliancebox_txt";
    public const string TitleText = "sys_alliancebox_name_txt";
    public const string SourceText = "sys_alliancebox_source_txt";
    public const string TimeText = "sys_time_txt";
    public const string BoxIcon = "sys_active_box_icon";
    public const string GetButton = "sys_get_btn";
    public const string Completed = "sys_completed";
    public const string GetAndCompleted = "sys_getandcompleted";
    public const string Expiration = "sys_expiration";
    public const string KeyButton = "sys_key_bg_btn";
    public const string IconImage = "sys_icon_image";
    public const string KeyBackground = "key_bg";
    public const string ExpiredKey = "$str_ui_alliance_expiration";
    public const string KeyTitleKey = "$str_item_alliance_box_key";
    public const string KeyDescriptionKey = "$str_item_alliance_box_key_desc";
    public const string KeyIconPath = "alliance_box/alliancebox_03";

    /// <summary>
    /// The pending refresh, or null once it has finished or the row has shut down.
    /// </summary>
    private Routine? _UpdateBox;
    /// <summary>
    /// Holds the box along with the second, so a row given another box writes its time anew even
    /// when the seconds are equal.
    /// </summary>
    private ShownValue<(AllianceBox Box, long Seconds)> _shownTime;

    public AllianceBox? AllianceBox { get; set; }

    /// <summary>
    /// False while no player is loaded, since the null result is not equal to true.
    /// </summary>
    public bool Received => My.User?.AllianceBoxCenter.IsReceivedBox(AllianceBox) == true;

    public bool Receivable => AllianceBox is { } box && IsReceivable(box);

    /// <summary>The player has not received the box and it is still available.</summary>
    public static bool IsReceivable(AllianceBox box) => My.User?.AllianceBoxCenter.IsReceivedBox(box) != true && box.Available;

    protected override void OnInitialize()
    {
        Listener.AllianceBoxListening = true;
        AddButtonClickHandler(GetButton, Receive);
        AddButtonClickHandler(KeyButton, ShowKeyTooltip);
        OnActivated += () =>
        {
            if (AllianceBox is { } box)
            {
                SetLabelText(KeyText, box.Data.BoxPoint.ToString(CultureInfo.CurrentCulture), ColorCode.Of(ColorHelper.GetColorCode(box.Data.Rarity)));
                SetLabelLocalString(DataNameText, box.Data.Name ?? string.Empty);
                SetLabelPlainText(TitleText, box.Title);
                SetLabelPlainText(SourceText, box.Reason);
            }

            return true;
        };
        OnUpdate += () =>
        {
            // Several updates within a frame end in one refresh, because each stops the one still
            // waiting.
            StopRoutine(_UpdateBox);
            _UpdateBox = StartRoutine(UpdateBox());
        };
        OnDraw += () =>
        {
            // A time is written when its second changes: a frame within the same second makes no text.
            if (AllianceBox is { } box && _shownTime.Differs((box, box.Available ? box.RemainTime.Ticks / TimeSpan.TicksPerSecond : -1)))
            {
                // With 90.4 seconds left the key is 90, so the text is next written when it drops
                // to 89. A box no longer available has the key -1, so the expired text is written
                // once and not on every frame.
                SetLabelText(TimeText, box.Available ? box.RemainTimeString : LocaleStringSystem.Text(ExpiredKey));
            }
        };
        OnShutdown += () =>
        {
            StopRoutine(_UpdateBox);
            _UpdateBox = null;
        };
    }

    private IEnumerator UpdateBox()
    {
        // Waits a frame before touching the row, which gives a later update the chance to replace
        // this one.
        yield return null;
        if (AllianceBox is { } box)
        {
            foreach (var slot in FindAll<BaseStackableSlot>(BoxIcon))
            {
                slot.Set(box.Data);
            }
        }

        // A received box shows Completed, a receivable one the button, and both show
        // GetAndCompleted. A box that is neither has run out unreceived and shows only Expiration.
        var received = Received;
        var receivable = Receivable;
        SetActive(GetButton, receivable);
        SetActive(Completed, received);
        SetActive(GetAndCompleted, received || receivable);
        SetActive(Expiration, !received && !receivable);
        _UpdateBox = null;
    }

    // A tap while a box command runs sends nothing: the command system plays no command while another is active.
    private void Receive()
    {
        if (AllianceBox is not { } box)
        {
            return;
        }

        // The two commands differ in their argument: the normal one takes an array of ids, here
        // with a single box, the premium one takes a single id.
        if (box.Data.Type == AllianceBoxType.Normal)
        {
            PlayCommand<AllianceBoxNormalGet>(_ => FlyRewards(), null, new[] { box.Record.InstanceId });
        }
        else
        {
            PlayCommand<AllianceBoxPremiumGet>(_ => FlyRewards(), null, box.Record.InstanceId);
        }
    }

    private void FlyRewards()
    {
        // With no results nothing flies, not even the key star at the end.
        if (UiParameterContainer.RewardResultManipulator is not { Count: > 0 } results)
        {
            return;
        }

        var windows = UiSystem.Required;

        foreach (var result in AllianceBoxRewards.Merged(results))
        {
            // Describes the next particle: its picture, the row icon it starts from and the marker
            // for box rewards. The field holds one description at a time, so it is set afresh
            // before each window opens.
            UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(result.IconPath, Find(IconImage), result.ParticleMaterialPath, result.SlotBackImagePath, ParticleMarkerContainer.FindByType(ReceivingEffectType.AllianceBoxStackable));
            if (result.ResultType == RewardResultType.Point)
            {
                windows.Open<RewardParticleIcon>(new object());
            }
            else
            {
                windows.Open<RewardParticleStackable>(new object());
            }
        }

        // One star for the box's key points follows the rewards, from the key's background to the
        // point marker, however many rewards there were.
        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(KeyIconPath, Find(KeyBackground), null, null, ParticleMarkerContainer.FindByType(ReceivingEffectType.AllianceBoxPoint));
        windows.Open<RewardParticleStar>(new object());
    }

    private void ShowKeyTooltip()
    {
        // The tooltip takes its place and texts from these shared fields, so they are set before
        // it opens.
        UiParameterContainer.BaseControlRect = Find<Engine.UI.RectTransform>(KeyButton);
        UiParameterContainer.LocaleStringKey = KeyTitleKey;
        UiParameterContainer.TooltipDescriptionKey = KeyDescriptionKey;
        UiSystem.Required.Open<Tooltip>();
    }
}
