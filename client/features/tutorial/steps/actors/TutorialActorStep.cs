using System.Globalization;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// A step that starts something on the tutorial's actors and finishes at once, letting the tutorial go on while
/// they move. Numbers of the row are read in the invariant culture when the step plays; one that does not parse is a
/// fault of the row and throws.
/// </summary>
public abstract class TutorialActorStep : BaseTutorial
{
    // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that part
    // of the step is skipped.
    protected static NamedTutorialObjects? Registry => NamedTutorialDirector.Instance?.Objects;

    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        Check();
    }

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
        Act();
        Finish = true;
    }

    protected static SceneObject? Find(string? name) => Registry?.Find(name);

    protected static float ParseFloat(string? text) => float.Parse(text ?? string.Empty, NumberStyles.Float, CultureInfo.InvariantCulture);

    protected static long ParseLong(string? text) => string.IsNullOrEmpty(text) ? 0L : long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    protected static bool TryParseSide(string? text, out TeamType side) =>
        Enum.TryParse(text, ignoreCase: false, out side) && Enum.IsDefined(side) && !int.TryParse(text, out _);

    protected abstract void Check();

    protected abstract void Act();

    protected void RequireName()
    {
        if (string.IsNullOrEmpty(Current.Value1))
        {
            throw NameEmpty(1);
        }
    }

    /// <summary>The name in value 1, and the object of value 2 standing, as every march needs.</summary>
    protected void RequireMarch()
    {
        RequireName();
        if (Find(Current.Value2) is null)
        {
            throw NotExist(2);
        }
    }
}
