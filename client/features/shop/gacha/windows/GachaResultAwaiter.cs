namespace Varnis.Client.UI;

/// <summary>
/// Covers the wait for a draw's answer with the summoning loop, then plays the reveal of the best rarity drawn; the
/// end of the reveal, or the skip, opens the result window.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GachaResultAwaiter : PlayingFieldUiBehaviour
{
    public const string SkipButton = "sys_skip_btn";
    public const string AnimationRoot = "sys_ani_root";
    public const string OpenAnimation = "sys_open_ani";
    public const string WaitingTrigger = "waiting";
    public const string StayEndClip = "stay_end";
    public const string OpenEndTrigger = "open_end";
    public const string RevealTrigger = "reveal";
    public const string SummonAudio = "audio/sfx/effect/hero_summon";

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        AddButtonClickHandler(SkipButton, Skip);
        foreach (var key in GachaRarity.Keys)
        {
            AddAnimationEndHandler(key, StayEndClip, ShowResult);
        }

        OnActivated += () =>
        {
            PlaySound(SummonAudio);
            return true;
        };
        OnUpdate += Reveal;
    }

    private void Reveal()
    {
        var key = UiParameterContainer.Reward is { } reward ? GachaRarity.KeyOf(reward) : null;

        // The five reveals share one place: only the one played may show.
        foreach (var rarity in GachaRarity.Keys)
        {
            SetActive(rarity, rarity == key);
        }

        if (key is null)
        {
            SetAnimationTrigger(AnimationRoot, WaitingTrigger);
            return;
        }

        SetAnimationTrigger(AnimationRoot, key);

        // Each rarity's reveal is a clip of its own control, which ends in the clip that opens the result.
        SetAnimationTrigger(key, RevealTrigger);
    }

    private void Skip()
    {
        SetAnimationTrigger(OpenAnimation, OpenEndTrigger);
        if (UiParameterContainer.Reward is not { } reward)
        {
            Logger.WriteWarningLine("HOW A CLICK!");
            return;
        }

        SetAnimationTrigger(GachaRarity.KeyOf(reward), StayEndClip);
    }

    private void ShowResult()
    {
        UiSystem.Required.Open<GachaResult>();
        Shutdown();
    }
}
