using System.Globalization;

namespace Varnis.Client.Tutorials;

/// <summary>Presents a title card to equip and holds the tutorial until that card is equipped from it.</summary>
public sealed class CardUi : TutorialWindowStep
{
    private bool _listening;

    public long CardKey => long.Parse(Current.Value1 ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public override void Initialize(Varnis.Data.TutorialData tutorialData)
    {
        GameStateHelper.OnSetTutorialCard += OnSetTutorialCard;
        _listening = true;
        base.Initialize(tutorialData);
    }

    public override void Release()
    {
        StopListening();
        base.Release();
    }

    public override void Play()
    {
        UiParameterContainer.UserTitleData = DataManager.Required.DataCaches.UserTitle.Find(CardKey);
        UiSystem.Required.Open<UI.CardInfoTutorial>();
    }

    // A key without a title row would open the card on nothing and wait for ever: it is refused as an empty one.
    protected override void Check()
    {
        RequireText(1, Current.Value1);
        if (DataManager.Required.DataCaches.UserTitle.Find(CardKey) is null)
        {
            throw NotExist(1);
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private void OnSetTutorialCard(long key)
    {
        if (key == CardKey)
        {
            Finish = true;
        }
    }

    private void StopListening()
    {
        if (_listening)
        {
            GameStateHelper.OnSetTutorialCard -= OnSetTutorialCard;
            _listening = false;
        }
    }
}
