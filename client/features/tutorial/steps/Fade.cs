using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// A full-screen fade of the "ui_fade" window's image from one opacity to another over the row's seconds; the image
/// is hidden at the end whatever the end opacity.
/// </summary>
public sealed class Fade : BaseTutorial
{
    public const string FadeWindow = "ui_fade";

    public float FadeAlphaBegin { get; private set; }

    public float FadeAlphaEnd { get; private set; }

    public float FadeTime { get; private set; }

    // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that part
    // of the step is skipped.
    public Image? FadeImage => NamedTutorialDirector.Instance?.Ui?.Find(FadeWindow)?.GetComponent<Image>();

    /// <summary>The share of the fade done; a fade of no time is done once game time has moved on.</summary>
    public float TimeRate => FadeTime > 0f ? Math.Min(1f, CurrentTime / FadeTime) : CurrentTime > 0f ? 1f : 0f;

    public float CurrentAlpha => FadeAlphaBegin + ((FadeAlphaEnd - FadeAlphaBegin) * TimeRate);

    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        FadeAlphaBegin = TutorialValues.Float(Current.Value1);
        FadeAlphaEnd = TutorialValues.Float(Current.Value2);
        FadeTime = Math.Max(0f, TutorialValues.Float(Current.Value3));
    }

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
        if (FadeImage is { } image)
        {
            image.SceneObject.SetActive(true);
            Apply(image, CurrentAlpha);
        }
    }

    protected override void Update()
    {
        if (Finish)
        {
            return;
        }

        var image = FadeImage;
        if (image is not null)
        {
            Apply(image, CurrentAlpha);
        }

        Finish = TimeRate >= 1f;
        if (Finish && image is { SceneObject.ActiveSelf: true })
        {
            Apply(image, FadeAlphaEnd);
            image.SceneObject.SetActive(false);
        }
    }

    private static void Apply(Image image, float alpha) => image.Color = image.Color with { A = alpha };
}
