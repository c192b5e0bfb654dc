/*
 * Lists the sets of the hero held in UiParameterContainer, rebuilding the rows at each activation.
 * Each row then fills in its own name, heroes and bonus lines.
 */
namespace Varnis.Client.UI;

/// <summary>The sets the shown hero belongs to, in table order, each with its heroes and bonus lines.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroCollectionSetEffectPopup : HeroStatusUiBehaviour
{
    public const string SetList = "sys_list";
    public const string CloseButton = "sys_close_btn";
    public const string NoSetText = "sys_no_set_txt";

    public IReadOnlyList<HeroCollectionSetEffectEntry> AllEntries => [.. List.GetAllEntries<HeroCollectionSetEffectEntry>(SetList).Where(static row => row.SceneObject.ActiveSelf)];

    protected override void OnInitialize()
    {
        AddButtonClickHandler(CloseButton, Close);
        OnActivated += () =>
        {
            List.Clear<HeroCollectionSetEffectEntry>(SetList);
            // No shown hero counts as no sets, so the message below appears in that case too.
            var sets = UiParameterContainer.Hero?.HeroLeadershipBonusCenter.All.ToList() ?? [];
            foreach (var set in sets)
            {
                // The set is assigned before Open because the row reads it on activation and stays
                // unfilled without one.
                List.Add<HeroCollectionSetEffectEntry>(SetList, row => row.HeroLeadershipBonusData = set)?.Open();
            }

            SetActive(NoSetText, sets.Count == 0);
            return true;
        };
    }
}
