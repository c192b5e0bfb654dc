using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The world boss status popup and its minion cards.</summary>
[TemplateSet]
public static class BossMonsterAStatusTemplates
{
    public const string TitleKey = "$str_bma_status_title";
    public const string DescriptionKey = "$str_bma_status_desc";
    public const string ExplosionKey = "$str_bma_status_explosion";
    public const string OccupierKey = "$str_bma_status_occupier";

    private const float CardWidth = 220f;
    private const float CardHeight = 250f;

    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(BossMonsterAStatusPopup)).PrefabName, b => b.Window(new Vector2(980f, 560f), TitleKey, p => p
            .Text(BossMonsterAStatusPopup.PositionText, string.Empty, 24f, 76f, 300f, 36f, JobWindowLayout.Gold)
            .Element(BossMonsterAStatusPopup.Gauge, g => g.Place(24f, 116f, 932f, 60f).Inactive()
                .Text("sys_explosion_label", ExplosionKey, 0f, 0f, 240f, 28f, JobWindowLayout.Muted)
                .Text(BossMonsterAStatusPopup.TimeText, string.Empty, 240f, 0f, 240f, 28f, UiLook.Style)
                .Slider(BossMonsterAStatusPopup.Slider, s => s.Place(0f, 34f, 932f, 18f).With<Slider>(x => x.Interactable = false), UiLook.Style with { Track = UiLook.Secondary, Control = UiLook.Secondary, Accent = UiLook.Danger }, handleWidth: 0f))
            .Element(BossMonsterAStatusPopup.Description, d => d.Place(24f, 116f, 932f, 60f)
                .Text("sys_desc_txt", DescriptionKey, 0f, 0f, 932f, 60f, JobWindowLayout.Small))
            .Row(BossMonsterAStatusPopup.StatusList, r => r.Place(24f, 190f, 932f, CardHeight), spacing: 10f)
            .Action(BossMonsterAStatusPopup.BookmarkButton, "$str_ui_bookmark", UiLook.SecondaryButton, 180f, 470f, 200f)
            .Action(BossMonsterAStatusPopup.InfoButton, "$str_ui_details_info", UiLook.SecondaryButton, 390f, 470f, 200f)
            .Action(BossMonsterAStatusPopup.ShareButton, "$str_ui_bookmark_share", UiLook.SecondaryButton, 600f, 470f, 200f)));

        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(BossMonsterAStatusCard)).PrefabName, b => b
            .With<BossMonsterAStatusCard>()
            .Size(CardWidth, CardHeight).Layout(CardWidth, CardHeight)
            .With<Image>(i => i.Color = UiLook.Header)
            .Text(BossMonsterAStatusCard.TitleText, string.Empty, 8f, 8f, CardWidth - 16f, 32f, UiLook.Style, centred: true)
            .Element(BossMonsterAStatusCard.Occupied, o => o.Place(0f, 44f, CardWidth, 130f).Inactive()
                .Picture(BossMonsterAStatusCard.Thumbnail, (CardWidth - 80f) / 2f, 0f, 80f, 80f)
                .Text("sys_occupier_label", OccupierKey, 8f, 84f, CardWidth - 16f, 20f, JobWindowLayout.Muted, centred: true)
                .Text(BossMonsterAStatusCard.NameText, string.Empty, 8f, 104f, CardWidth - 16f, 24f, UiLook.Style, centred: true))
            .Element(BossMonsterAStatusCard.Empty, e => e.Place(0f, 44f, CardWidth, 130f)
                .Text("sys_empty_txt", "$str_bma_empty_slot", 8f, 40f, CardWidth - 16f, 40f, JobWindowLayout.Muted, centred: true))
            .Action(BossMonsterAStatusCard.AttackButton, "$str_ui_attack", UiLook.PrimaryButton, 20f, 186f, CardWidth - 40f));
    }
}
