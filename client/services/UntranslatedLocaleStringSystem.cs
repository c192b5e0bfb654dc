namespace Varnis.Client;

/// <summary>The text service of a game without texts: it reads no table, counts as loaded, and every key is its own text.</summary>
public sealed class UntranslatedLocaleStringSystem : LocaleStringSystem
{
    public override bool Loaded => true;

    public override string this[string key] => key;

    protected override void Start()
    {
    }
}
