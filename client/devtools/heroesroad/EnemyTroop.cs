namespace Varnis.Client.Prototype;

/// <summary>An enemy troop panel: the shared panel as it stands.</summary>
public sealed class EnemyTroop : CommonTroop
{
}
