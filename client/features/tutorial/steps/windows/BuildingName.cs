namespace Varnis.Client.Tutorials;

/// <summary>Shows ("On") or takes down the name tag over a tutorial object, the name a locale key, and goes on.</summary>
public sealed class BuildingName : TutorialWindowStep
{
    public const string On = "On";

    public override void Play()
    {
        var buddy = UI.TutorialObjectBuddy.Of(FindObject(Current.Value1)!);
        if (Current.Value3 == On)
        {
            UiParameterContainer.TitleLocaleStringKey = Current.Value2;
            UiSystem.Required.Open<UI.BuildingTagNameForTutorial>(buddy);
        }
        else
        {
            UiSystem.Required.Close<UI.BuildingTagNameForTutorial>(buddy);
        }

        Finish = true;
    }

    // A tag needs its object: a row without one is refused as the other window steps refuse theirs.
    protected override void Check() => RequireObject(1, Current.Value1);
}
