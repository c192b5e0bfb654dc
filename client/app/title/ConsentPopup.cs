namespace Varnis.Client;

/// <summary>
/// The shared part of the consent windows: each consent button toggles its setting and its mark, the all button
/// agrees to every consent and closes, the document buttons open the pages of the launch information, and the ok
/// button shows once the required consents are given.
/// </summary>
public abstract class ConsentPopup : PregameUiBehaviour
{
    public const string AgreementEvent = "funnel : agreement";
    public const string OkButtonName = "ok_button";
    public const string AllButton = "sys_all_button";

    /// <summary>The window's consents by button, in the order the all button gives them.</summary>
    protected abstract IReadOnlyList<Consent> Consents { get; }

    /// <summary>True when the window may be closed by its ok button.</summary>
    protected abstract bool Sufficient { get; }

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            AttributionHelper.CustomEvent(AgreementEvent);
            return true;
        };
        OnUpdate += () =>
        {
            foreach (var consent in Consents)
            {
                SetActive(consent.Mark, consent.Get());
            }

            Evaluate();
        };
        AddButtonClickHandler("sys_terms_button", OnTermsButtonClick);
        AddButtonClickHandler("sys_personal_button", OnPersonalButtonClick);
        AddButtonClickHandler("sys_a1_button", OnA1ButtonClick);
        AddButtonClickHandler("sys_a2_button", OnA2ButtonClick);
        AddButtonClickHandler("sys_a3_button", OnA3ButtonClick);
        AddButtonClickHandler(AllButton, OnAllButtonClick);
        AddButtonClickHandler("sys_terms_show_button", OnTermsShowButtonClick);
        AddButtonClickHandler("sys_personal_show_button", OnPersonalShowButtonClick);
    }

    protected virtual void Evaluate() => SetActive(OkButtonName, Sufficient);

    protected static void OpenPage(string? address) =>
        WebAddress.TryOpen(address, page => PlatformServices.GamePlatform.OpenWebView(page, null));

    private static void OnTermsShowButtonClick() => OpenPage(LaunchState.Information?.TermsAddress);

    private static void OnPersonalShowButtonClick() => OpenPage(LaunchState.Information?.PrivacyAddress);

    private void OnTermsButtonClick() => Toggle("sys_terms_button");

    private void OnPersonalButtonClick() => Toggle("sys_personal_button");

    private void OnA1ButtonClick() => Toggle("sys_a1_button");

    private void OnA2ButtonClick() => Toggle("sys_a2_button");

    private void OnA3ButtonClick() => Toggle("sys_a3_button");

    /// <summary>Toggles the consent of the button: its setting and its mark, then the buttons' state.</summary>
    protected void Toggle(string button)
    {
        var consent = Consents.First(c => c.Button == button);
        var value = !consent.Get();
        consent.Set(value);
        SetActive(consent.Mark, value);
        Evaluate();
    }

    private void OnAllButtonClick()
    {
        foreach (var consent in Consents)
        {
            consent.Set(true);
            SetActive(consent.Mark, true);
        }

        Evaluate();
        Close();
    }

    /// <summary>One consent: its button, its mark image and its setting.</summary>
    protected sealed record Consent(string Button, string Mark, Func<bool> Get, Action<bool> Set);
}
