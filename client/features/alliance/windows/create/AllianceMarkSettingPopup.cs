using Engine.UI.Controls;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// Edits the unsaved mark its opener left in <see cref="UiParameterContainer.ImitatedAllianceMark"/>: banner shape and
/// colour on the first page, emblem and its colour on the second, with a preview and a random pick. It sends nothing;
/// <see cref="Confirmed"/> tells the opener whether the player left it with OK.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceMarkSettingPopup : MainUiBehaviour
{
    public const string BannerList = "sys_banner_list";
    public const string BannerColorList = "sys_banner_color_list";
    public const string EmblemScrollView = "sys_emblem_scroll_view";
    public const string EmblemList = "sys_emblem_list";
    public const string EmblemColorList = "sys_emblem_color_list";
    public const string NextButton = "sys_next_button";
    public const string PreviousButton = "sys_previous_button";
    public const string OkButton = "sys_ok_button";
    public const string RandomButton = "sys_random_button";
    public const string NoticeText = "sys_notice";
    public const string MarkBlock = "sys_base_alliance_mark";
    public const string BannerNoticeKey = "$str_ui_desc_mark_banner";
    public const string EmblemNoticeKey = "$str_ui_desc_mark_emblem";

    private ImitatedAllianceMark? _subscribed;

    public bool Confirmed { get; private set; }

    private static ImitatedAllianceMark? Mark => UiParameterContainer.ImitatedAllianceMark;

    private static ClientDataCaches? Tables => DataManager.Instance?.DataCaches;

    protected override void OnInitialize()
    {
        ParameterCenter.ImitatedAllianceMarkRequired = true;
        AddButtonClickHandler(NextButton, ShowEmblemPage);
        AddButtonClickHandler(PreviousButton, ShowBannerPage);
        AddButtonClickHandler(RandomButton, Random);
        AddClosingButtonClickHandler(OkButton, () => Confirmed = true);
        OnActivated += () =>
        {
            Confirmed = false;
            Subscribe(Mark);
            ShowBannerPage();
            return true;
        };
        OnShutdown += () => Subscribe(null);
    }

    private void Subscribe(ImitatedAllianceMark? mark)
    {
        _subscribed?.OnDataKeyChanged -= DrawPreview;
        _subscribed = mark;
        _subscribed?.OnDataKeyChanged += DrawPreview;
    }

    private void DrawPreview()
    {
        if (Mark is { } mark)
        {
            Find<BaseAllianceMark>(MarkBlock)?.Set(mark);
        }
    }

    private void ShowPage(bool emblem)
    {
        SetActive(BannerList, !emblem);
        SetActive(NextButton, !emblem);
        SetActive(BannerColorList, !emblem);
        SetActive(EmblemScrollView, emblem);
        SetActive(EmblemColorList, emblem);
        SetActive(OkButton, emblem);
        SetActive(PreviousButton, emblem);
        SetLabelLocalString(NoticeText, emblem ? EmblemNoticeKey : BannerNoticeKey);
    }

    private void ShowBannerPage()
    {
        ShowPage(emblem: false);
        Fill<BannerSlot, Data.AllianceMarkBannerData>(BannerList, Tables?.AllianceMarkBanner.Rows, static (row, data) => row.Data = data);
        Fill<BannerColorSlot, Data.AllianceMarkBannerColorData>(BannerColorList, Tables?.AllianceMarkBannerColor.Rows, static (row, data) => row.Data = data);
        SelectKey<BannerSlot>(BannerList, Mark?.BannerDataKey);
        SelectKey<BannerColorSlot>(BannerColorList, Mark?.BannerColorDataKey);
        DrawPreview();
    }

    private void ShowEmblemPage()
    {
        ShowPage(emblem: true);
        Fill<EmblemSlot, Data.AllianceMarkEmblemData>(EmblemList, Tables?.AllianceMarkEmblem.Rows, static (row, data) => row.Data = data);
        Fill<EmblemColorSlot, Data.AllianceMarkEmblemColorData>(EmblemColorList, Tables?.AllianceMarkEmblemColor.Rows, static (row, data) => row.Data = data);
        SelectKey<EmblemSlot>(EmblemList, Mark?.EmblemDataKey);
        SelectKey<EmblemColorSlot>(EmblemColorList, Mark?.EmblemColorDataKey);
        DrawPreview();
    }

    // The rows are made once per popup object: a list gains only the table rows it does not show yet.
    private void Fill<TRow, TData>(string list, IReadOnlyList<TData>? rows, Action<TRow, TData> set)
        where TRow : MarkPartSlot
        where TData : Data.BaseData
    {
        var shown = List.GetAllEntries<TRow>(list).Select(static row => row.Key).ToHashSet();
        var group = Find<ToggleGroup>(list);
        foreach (var data in rows ?? [])
        {
            if (shown.Contains(data.Key))
            {
                continue;
            }

            List.Add<TRow>(list, row =>
            {
                set(row, data);
                row.ToggleGroup = group;
            })?.Open();
        }
    }

    private void SelectKey<TRow>(string list, long? key)
        where TRow : MarkPartSlot =>
        List.GetAllEntries<TRow>(list).FirstOrDefault(row => row.Key == key)?.Select = true;

    // The rows are switched without notice, so that their handlers do not assign the drawn keys again.
    private void Random()
    {
        if (Mark is not { } mark)
        {
            return;
        }

        mark.AllRandom();
        SelectQuietly<BannerSlot>(BannerList, mark.BannerDataKey);
        SelectQuietly<BannerColorSlot>(BannerColorList, mark.BannerColorDataKey);
        SelectQuietly<EmblemSlot>(EmblemList, mark.EmblemDataKey);
        SelectQuietly<EmblemColorSlot>(EmblemColorList, mark.EmblemColorDataKey);
    }

    private void SelectQuietly<TRow>(string list, long key)
        where TRow : MarkPartSlot
    {
        foreach (var row in List.GetAllEntries<TRow>(list))
        {
            row.SelectWithoutNotify(row.Key == key);
        }
    }
}
