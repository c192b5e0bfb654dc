namespace Varnis.Client;

/// <summary>A tutorial window over a card: it goes when the card it follows goes.</summary>
public class TutorialCardUi : TutorialUi
{
    public override void SetActive(bool active) => SceneObject.SetActive(active);

    protected override void _Update()
    {
        base._Update();
        if (Parent is { ActiveInHierarchy: false })
        {
            SceneObject.SetActive(false);
        }
    }
}
