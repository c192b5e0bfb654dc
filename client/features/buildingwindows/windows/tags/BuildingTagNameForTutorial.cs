namespace Varnis.Client.UI;

/// <summary>The name tag the tutorial puts over one of its objects: the title it was given, following the object on screen.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName("building_tag_name")]
public sealed class BuildingTagNameForTutorial : TutorialUiBehaviour
{
    private string _title = string.Empty;

    protected override void OnInitialize()
    {
        BuddyAttached = true;

        // The title is taken when the tag opens: the next tag's title is put in the same place.
        OnActivated += () =>
        {
            _title = ParameterCenter.TitleLocaleStringMessage;
            return true;
        };
        OnUpdate += () => SetLabelText(BuildingTagName.NameText, _title);
    }
}
