/*
 * Shows one running effect with its icon, title and countdown. The window marks the row as a
 * shield row, a scout block row or the row of a Buff, then opens it. Updates copy the effect's
 * begin and end times into the countdown and fill icon and title from the matching source. Drawing
 * advances the countdown and raises OnExpired when Draw returns false, while the window reads
 * Expired to decide which positive rows to destroy.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One running effect of the city buff window: a timed buff with what it is attached to, the castle shield or the scout block.</summary>
public sealed class BuffListEntry : SubUiBehaviour
{
    public const string IconImage = "sys_img";
    public const string TitleText = "sys_title_txt";
    public const string ShieldItemKey = "$str_ui_item_protect";
    public const string NewbieShieldKey = "$str_newbie_protect_barrier";
    public const string ScoutBlockKey = "$str_ui_item_block";
    public const string KingdomKey = "$str_common_entity_kingdom";

    private readonly EffectCountdown _countdown;

    public BuffListEntry()
    {
        _countdown = new EffectCountdown(this);
    }

    public event Action? OnExpired;

    public Buff? Buff { get; set; }

    public bool Shield { get; set; }

    public bool ReconnaissanceAvoidance { get; set; }

    /// <summary>
    /// A condition counts only if the row was given that effect. A shield row has no Buff, so it
    /// expires once ShieldUp turns false, whatever the scout block does; a row with nothing set is
    /// not expired.
    /// </summary>
    public bool Expired => (Buff is { } buff && !buff.BuffOn)
        || (Shield && !CastleEffects.ShieldUp)
        || (ReconnaissanceAvoidance && !CastleEffects.ScoutBlockUp);

    public DateTime BeginTime => _countdown.BeginTime;

    public DateTime EndTime => _countdown.EndTime;

    protected override void OnInitialize()
    {
        OnActivated += BuffListEntry_OnActivated;
        OnUpdate += BuffListEntry_OnUpdate;
        OnDraw += BuffListEntry_OnDraw;
    }

    private static bool BuffListEntry_OnActivated() => true;

    private void BuffListEntry_OnDraw()
    {
        // OnExpired can be raised on repeated draws, as the handler stays subscribed after the
        // countdown ends.
        if (!_countdown.Draw())
        {
            OnExpired?.Invoke();
        }
    }

    protected override void DropReportListeners() => OnExpired = null;

    /// <summary>The text after a buff's name: who or what the buff is attached to.</summary>
    public string GetBuffOwner(BuffOwnerType type) => type switch
    {
        BuffOwnerType.Alliance => Buff?.AllianceCenter.Active is { } alliance ? UiRichText.Escape("[" + alliance.Record.Code + "]" + alliance.Record.Name) : string.Empty,
        BuffOwnerType.Building => Buff is { } buff ? GameManager.Required.Managers.BuildingManager.FindByInstanceId(buff.Record.AttachTargetInstanceId)?.Data?.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty : string.Empty,
        BuffOwnerType.Kingdom => LocaleStringSystem.Text(KingdomKey),
        BuffOwnerType.Lord => Buff?.LordCenter.Active is { } lord ? GameManager.Required.Managers.UserManager.FindByInstanceId(lord.Record.UserInstanceId)?.Name.NickName is { } nickName ? UiRichText.Escape(nickName) : string.Empty : string.Empty,
        _ => throw new NotImplementedException("Buff owner type " + type),
    };

    private void BuffListEntry_OnUpdate()
    {
        // Shield is tested first, then the scout block, then Buff, so a row needs just one of them
        // set to show the right effect.
        if (Shield)
        {
            // A shield that is up without a shield item gets the newbie protection title.
            var item = CastleEffects.ShieldItem;
            (_countdown.BeginTime, _countdown.EndTime) = CastleEffects.ShieldTimes();
            // Without an active shield item the icon is borrowed from the player's first item of
            // the shield type; if there is none, the image path is null.
            var icon = item ?? My.Stackables.FirstOrDefault(static s => s.Type == StackableEffecType.ShieldCastle);
            SetImage(IconImage, icon?.Data?.IconPath);
            SetLabelText(TitleText, LocaleStringSystem.Text(item is null ? NewbieShieldKey : ShieldItemKey));
        }
        else if (ReconnaissanceAvoidance)
        {
            (_countdown.BeginTime, _countdown.EndTime) = CastleEffects.ScoutBlockTimes();
            SetImage(IconImage, CastleEffects.ScoutBlockItem?.Data?.IconPath);
            SetLabelText(TitleText, LocaleStringSystem.Text(ScoutBlockKey));
        }
        else if (Buff is { } buff)
        {
            (_countdown.BeginTime, _countdown.EndTime) = (buff.Record.BeginTime, buff.Record.EndTime);
            SetImage(IconImage, buff.Data?.IconPath);
            // The title joins name and owner, as in "Name - [Code]Alliance" for an alliance buff.
            // GetBuffOwner throws for an owner type it has no case for, so a new type must be
            // added there first.
            SetLabelText(TitleText, LocaleStringSystem.Text(buff.Data?.DisplayName ?? string.Empty) + " - " + (buff.Data is { } data ? GetBuffOwner(data.AttachTarget) : string.Empty));
        }
    }
}
