namespace Varnis.Client;

/// <summary>
/// A level-up, build or demolish popup of a building: when every worker was busy it pushed itself onto the
/// previous-window stack, and the construct button of the construction queue reopens it.
/// </summary>
public interface ILevelUpPopup;
