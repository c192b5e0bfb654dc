/*
 * Gathers the registration of the framework's templates behind one call, so a caller need not know
 * the separate groups. The class keeps no state: Register only passes control to one static
 * Register after another.
 */
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.HoverIcons;

namespace Varnis.Client;

/// <summary>Registers the window framework's own templates (registering again replaces them with the same).</summary>
public static class UiTemplates
{
    /// <summary>
    /// Nothing is caught between the calls, so an exception in one leaves the groups after it
    /// unregistered while those before it have already run.
    /// </summary>
    public static void Register()
    {
        MessageTemplates.Register();
        TooltipTemplates.Register();
        StatChangeTemplates.Register();
        BlockTemplates.Register();
        SampleListWindow.Register();
        ResourceTemplates.Register();
        ResourceGainTemplates.Register();
        RewardTemplates.Register();
        TitleTemplates.Register();
        NoticeTemplates.Register();
        InventoryTemplates.Register();
        RandomBoxTemplates.Register();
        EffectNoticeTemplates.Register();
        BuffTemplates.Register();
        PickerTemplates.Register();
        SettingsTemplates.Register();
        AccountTemplates.Register();
        HudMenuTemplates.Register();
        TopEffectTemplates.Register();
        LordTemplates.Register();
        HeroTemplates.Register();
        CityHudTemplates.Register();
        AllianceHudTemplates.Register();
        MailTemplates.Register();
        GuideTemplates.Register();
        TutorialTemplates.Register();
        HoverIconTemplates.Register();
    }
}
