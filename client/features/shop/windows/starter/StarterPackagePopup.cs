using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A new account's offer: the premium and the starter product side by side, and the time left as a starter. Closing
/// plays its close animation behind a lock; while a starter product is still on sale the close flies a star to the
/// HUD's starter package marker.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class StarterPackagePopup : MainUiBehaviour
{
    public const string PremiumRow = "sys_product_01";
    public const string StarterRow = "sys_product_02";
    public const string CloseStartButton = "close_start_button";
    public const string Scroll = "bundle_scroll_view";
    public const string Root = "sys_window_popup_root";
    public const string CloseLock = "sys_close_lock";
    public const string EffectPoint = "sys_effect_point";
    public const string HourText = "sys_count_hour_txt";
    public const string MinuteText = "sys_count_min_txt";
    public const string SecondText = "sys_count_sec_txt";
    public const string CloseTrigger = "close_with_effect";
    public const string CloseState = "ui_starterpack_close_ani";
    public const string CloseWithoutEffectState = "ui_starterpack_close_without_effect_ani";
    public const float RewardEffectDelay = 0.05f;

    protected override void OnInitialize()
    {
        Ticking = true;
        BackButtonIgnore = true;
        ParameterCenter.MyUserRequired = true;
        Listener.VendorProductListening = true;
        AddButtonClickHandler(CloseStartButton, StartClosing);
        AddScrollRectChangeHandler(Scroll, static _ => UiSystem.Required.Close<Tooltip>());
        AddAnimationEndHandler(Root, CloseState, Close);
        AddAnimationEndHandler(Root, CloseWithoutEffectState, Close);
        OnActivated += () =>
        {
            SetActive(CloseLock, false);
            OpenRow(StarterRow, My.User?.StarterCenter.VendorProductStarter);
            OpenRow(PremiumRow, My.User?.StarterCenter.VendorProductPremium);
            return true;
        };
        OnTick += Count;
    }

    private void OpenRow(string name, VendorProduct? product)
    {
        if (Find<StarterPackageBundleEntry>(name) is not { } row)
        {
            return;
        }

        row.User = My.User;
        row.VendorProduct = product;
        row.Open();
    }

    // Hours go past 99 with all their digits; a countdown that has run out shows zeros.
    private void Count()
    {
        var left = My.User?.StarterCenter.RemainTime ?? TimeSpan.Zero;
        SetLabelText(HourText, Math.Max(0, (long)left.TotalHours).ToString("D2", CultureInfo.CurrentCulture));
        SetLabelText(MinuteText, Math.Max(0, left.Minutes).ToString("D2", CultureInfo.CurrentCulture));
        SetLabelText(SecondText, Math.Max(0, left.Seconds).ToString("D2", CultureInfo.CurrentCulture));
    }

    private void StartClosing()
    {
        SetAnimationTrigger(Root, CloseTrigger);
        if (My.User?.StarterCenter.RemainStarterProduct == true)
        {
            Invoke(nameof(FlyReward), RewardEffectDelay);
        }

        SetActive(CloseLock, true);
    }

    private void FlyReward()
    {
        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo("lord/reward_exp", Find(EffectPoint), null, null, ParticleMarkerContainer.FindByType(ReceivingEffectType.StarterPackage));
        UiSystem.Required.Open<RewardParticleStar>(this);
    }
}
