namespace Varnis.Client;

/// <summary>A building's periodic reward that the client announces once when it becomes due.</summary>
public interface IDueReward
{
    /// <summary>The reward can be taken now.</summary>
    bool Acquirable { get; }

    /// <summary>The reward was announced since it became due.</summary>
    bool Checked { get; set; }
}
