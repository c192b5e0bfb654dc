namespace Varnis.Client;

/// <summary>An item or premium item as its manager sees it: the key of its row and its removal notice.</summary>
public interface ICountedItem
{
    /// <summary>The row's key; 0 for an item without a row.</summary>
    long DataKey { get; }

    /// <summary>Raises the item's own removal event.</summary>
    void Dispose();
}
