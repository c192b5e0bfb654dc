/*
 * Lists what a research's option is worth at every level. Opening takes the research from the
 * selected-research slot, clears the old rows and adds one per entry of the option table. Each
 * update then marks the row of the current level and sets the scroll position, so a level gained
 * while the popup is open moves both.
 */
namespace Varnis.Client.UI;

/// <summary>The option of every level of the selected research, the current level marked and scrolled into view.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceResearchOptionInformationPopup : MainUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string OptionTitleText = "sys_title_option_txt";
    public const string LevelList = "sys_level_effect_list";
    public const string Scroll = "sys_content_scrollrect";

    /// <summary>
    /// Kept from the opening, so a later change of the shared slot does not swap the research under
    /// the rows already listed.
    /// </summary>
    private AllianceResearch? _research;

    public IReadOnlyList<AllianceResearchOptionInformationEntry> Rows => List.GetAllEntries<AllianceResearchOptionInformationEntry>(LevelList);

    /// <summary>Where the level list stands: at the top before the first level, at the bottom once mastered.</summary>
    public static float ScrollPosition(AllianceResearch research)
    {
        var maxLevel = research.LevelUpCenter.MaxLevel;
        // The cast keeps the fraction, which whole-number division would cut to 0. Level 3 of 10
        // gives 0.3 and so a position of 0.7, where 1 is the top. A maximum of 0 gives the top
        // instead of a division by zero.
        var x = research.MasterState ? 1f : maxLevel > 0 ? (float)research.Record.Level / maxLevel : 0f;
        return 1f - x;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.AllianceResearchRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceResearchListening = true;
        OnActivated += () =>
        {
            _research = UiParameterContainer.AllianceResearch;
            // Cleared before the check, so opening without a research leaves no rows from the last
            // one.
            List.Clear<AllianceResearchOptionInformationEntry>(LevelList);
            if (_research is not { } research)
            {
                return true;
            }

            SetLabelText(TitleText, research.DisplayName);
            var current = research.OptionCenter.CurrnetWithNextData.Current;
            SetLabelText(OptionTitleText, current?.Option is { } option ? UiHelper.GetOptionTypeNameString(option.Type) : string.Empty);
            foreach (var (data, level, value) in research.OptionCenter.All)
            {
                List.Add<AllianceResearchOptionInformationEntry>(LevelList, row => row.Initialize(data, level, value));
            }

            return true;
        };
        OnUpdate += () =>
        {
            if (_research is not { } research)
            {
                return;
            }

            var selected = false;
            foreach (var row in Rows)
            {
                // Level 0 marks no row, and if two rows carry the same level only the first is
                // marked.
                var mark = !selected && research.Record.Level > 0 && row.Level == research.Record.Level;
                selected |= mark;
                row.Select = mark;
            }

            SetVerticalNormalizedPosition(Scroll, ScrollPosition(research));
        };
    }
}
