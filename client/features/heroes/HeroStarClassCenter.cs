namespace Varnis.Client;

/// <summary>Notices a hero's star class changes.</summary>
public sealed class HeroStarClassCenter
{
    private int _previousStarClass;

    public HeroStarClassCenter(Hero owner)
    {
        _previousStarClass = owner.Record.StarClass;
        owner.OnRecordChanged += Compare;
    }

    /// <summary>Raised once per record change that moved the star class.</summary>
    public event Action<Hero>? OnStarClassChanged;

    private void Compare(Hero hero)
    {
        if (hero.Record.StarClass != _previousStarClass)
        {
            _previousStarClass = hero.Record.StarClass;
            OnStarClassChanged?.Invoke(hero);
        }
    }
}
