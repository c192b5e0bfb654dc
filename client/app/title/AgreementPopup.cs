/*
 * Supplies the five consents that ConsentPopup toggles, draws and stores, and adds a mark for full
 * agreement. The base calls Evaluate on updates and after each toggle, so the mark and the ok
 * button follow the settings together.
 */
namespace Varnis.Client;

/// <summary>The Korean consents: terms and personal information are required; the three push consents optional.</summary>
public sealed class AgreementPopup : ConsentPopup
{
    public const string AllMark = "sys_all_mark_image";

    protected override IReadOnlyList<Consent> Consents { get; } =
    [
        new("sys_a1_button", "sys_a1_mark_image", () => Configuration.Agreement1, v => Configuration.Agreement1 = v),
        new("sys_a2_button", "sys_a2_mark_image", () => Configuration.Agreement2, v => Configuration.Agreement2 = v),
        new("sys_a3_button", "sys_a3_mark_image", () => Configuration.Agreement3, v => Configuration.Agreement3 = v),
        new("sys_personal_button", "sys_personal_mark_image", () => Configuration.AgreementPersonal, v => Configuration.AgreementPersonal = v),
        new("sys_terms_button", "sys_terms_mark_image", () => Configuration.AgreementTerms, v => Configuration.AgreementTerms = v),
    ];

    protected override bool Sufficient => Configuration.AgreementPersonal && Configuration.AgreementTerms;

    protected override void Evaluate()
    {
        // Keeps the ok button's rule; without this call the button's visibility would no longer
        // follow Sufficient.
        base.Evaluate();
        // With both required consents and two of the three optional ones, ok shows but this mark
        // stays off.
        SetActive(AllMark, Sufficient && Configuration.Agreement1 && Configuration.Agreement2 && Configuration.Agreement3);
    }
}
