using System.Globalization;
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>One participant of a battle side: the lord, the guardian, the heroes, then the traps and troops it fielded.</summary>
public sealed class MailDetailUserInformation : SubUiBehaviour
{
    public const string LordFace = "sys_lord_face";
    public const string LevelText = "sys_level_txt";
    public const string LordNameText = "sys_lord_name_txt";
    public const string TroopInfoText = "sys_troop_info_text";
    public const string GuardianInfo = "base_guardian_info";
    public const string HeroSet = "base_hero_set";
    public const string TrapList = "sys_trap_list";
    public const string TroopList = "sys_troop_list";
    public const string WholeTroopKey = "$str_ui_whole_troop";

    private MailTroopsOverview? _overview;
    private MailBlockProfile.ImageMaker? _picture;

    /// <summary>Made by the window that shows the row, so that its guardians' skills leave with the window.</summary>
    public MailDisplayGuardians? Guardians { get; set; }

    public MailTroopsOverview? MailTroopsOverview
    {
        get => _overview;
        set
        {
            _overview = value;
            Fill();
        }
    }

    public Engine.Graphics.Sprite? ProfileSprite => _picture?.Sprite;

    /// <summary>The whole troop of a participant, traps not counted; 64-bit, as counts of many lords add up.</summary>
    public static long WholeTroop(MailTroopsOverview? overview) => overview?.Troops?.Sum(static t => t.Count) ?? 0;

    /// <summary>Traps by tier (a kind without a row last, in its order), the first one opening the section.</summary>
    public static IReadOnlyList<(bool SectionStart, DivisionTroop Trap)> OrderedTraps(IEnumerable<DivisionTroop>? traps) =>
        [.. (traps ?? []).OrderBy(static t => Troop(t)?.Tier ?? int.MaxValue).Select(static (t, i) => (i == 0, t))];

    /// <summary>Troops grouped by category in order of first appearance, the first of each group opening its section.</summary>
    public static IReadOnlyList<(bool SectionStart, DivisionTroop Troop)> GroupedTroops(IEnumerable<DivisionTroop>? troops) =>
    [
        .. (troops ?? []).GroupBy(static t => Troop(t)?.TroopCategory).SelectMany(static g => g.Select(static (t, i) => (i == 0, t))),
    ];

    protected override void OnInitialize()
    {
    }

    private static TroopData? Troop(DivisionTroop troop) => DataManager.Required.DataCaches.Troop.Find(troop.DataKey);

    private void Fill()
    {
        var profile = _overview?.UserProfile;
        var lord = profile?.MailUserProfile;
        SetActive(LordFace, true);
        SetLabelText(LevelText, "$str_lobby_building_level", (lord?.Level ?? 0).ToString(CultureInfo.CurrentCulture));
        SetLabelPlainText(LordNameText, LocaleStringSystem.Text(lord?.NickName ?? string.Empty));
        _picture?.Dispose();
        _picture = new MailBlockProfile.ImageMaker(lord);
        if (_picture.Sprite is { } sprite)
        {
            UserProfileImageLoader.Set(string.Empty, sprite, FindAll<Image>(LordFace));
        }
        else
        {
            SetImage(LordFace, lord?.ProfileImagePath);
        }

        if (Find<BaseGuardianInfo>(GuardianInfo) is { } guardian)
        {
            guardian.Set((Guardians ??= new MailDisplayGuardians()).For(profile?.Guardian), MailDisplayGuardians.ShowSkill);
        }

        if (Find<BaseHeroSet>(HeroSet) is { } heroes)
        {
            heroes.Set(MailDisplayGuardians.Heroes(profile?.Heroes ?? []));
        }

        List.Clear<ArticleTrapDetailInfo>(TrapList);
        foreach (var (start, trap) in OrderedTraps(_overview?.Traps))
        {
            List.Add<ArticleTrapDetailInfo>(TrapList, r => r.SetData(start, trap))?.Open();
        }

        SetWholeTroop();
        List.Clear<ArticleTroopDetailInfo>(TroopList);
        foreach (var (start, troop) in GroupedTroops(_overview?.Troops))
        {
            List.Add<ArticleTroopDetailInfo>(TroopList, r => r.SetData(start, troop))?.Open();
        }

        SetWholeTroop();
    }

    private void SetWholeTroop() => SetLabelText(TroopInfoText, "$str_ui_whole_troop", MailTexts.Number(WholeTroop(_overview)));
}
