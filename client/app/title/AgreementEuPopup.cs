/*
 * Adds the age and data protection consents to the five that ConsentPopup already wires. The base
 * class draws the marks and runs the all button from Consents, and shows the ok button by
 * Sufficient. Toggle finds a consent by its button name, so each button wired to it needs an entry
 * in the list.
 */
namespace Varnis.Client;

/// <summary>The European consents: terms, personal information, data protection and the age confirmation are required.</summary>
public sealed class AgreementEuPopup : ConsentPopup
{
    /// <summary>
    /// The delegates read and write Configuration at each call, so the marks follow the settings
    /// even when other code changes them.
    /// </summary>
    protected override IReadOnlyList<Consent> Consents { get; } =
    [
        new("sys_a1_button", "sys_a1_mark_image", () => Configuration.Agreement1, v => Configuration.Agreement1 = v),
        new("sys_a2_button", "sys_a2_mark_image", () => Configuration.Agreement2, v => Configuration.Agreement2 = v),
        new("sys_a3_button", "sys_a3_mark_image", () => Configuration.Agreement3, v => Configuration.Agreement3 = v),
        new("sys_personal_button", "sys_personal_mark_image", () => Configuration.AgreementPersonal, v => Configuration.AgreementPersonal = v),
        new("sys_terms_button", "sys_terms_mark_image", () => Configuration.AgreementTerms, v => Configuration.AgreementTerms = v),
        new("sys_year_over_button", "sys_year_over_mark_image", () => Configuration.AgreementYearOver, v => Configuration.AgreementYearOver = v),
        new("sys_gdpr_button", "sys_gdpr_mark_image", () => Configuration.AgreementGDPR, v => Configuration.AgreementGDPR = v),
    ];

    /// <summary>
    /// Agreement1 to Agreement3 are left out: refusing them does not hold back the ok button.
    /// </summary>
    protected override bool Sufficient =>
        Configuration.AgreementPersonal && Configuration.AgreementTerms && Configuration.AgreementGDPR && Configuration.AgreementYearOver;

    protected override void OnInitialize()
    {
        // Wires the shared buttons and the update that draws the marks; only the additional
        // buttons follow here.
        base.OnInitialize();

        // The launch information names no separate page for the data protection rules: the privacy page holds them.
        AddButtonClickHandler("sys_gdpr_show_button", OnGDPRShowButtonClick);
        AddButtonClickHandler("sys_gdpr_button", OnGDPRButtonClick);
        AddButtonClickHandler("sys_year_over_button", OnYearOverButtonClick);
    }

    private void OnGDPRButtonClick() => Toggle("sys_gdpr_button");

    private void OnYearOverButtonClick() => Toggle("sys_year_over_button");

    private static void OnGDPRShowButtonClick() => OpenPage(LaunchState.Information?.PrivacyAddress);
}
