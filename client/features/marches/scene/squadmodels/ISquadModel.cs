using System.Numerics;

namespace Varnis.Client;

/// <summary>What a march's squad model does for its march: turn, take a guardian, show or hide, and play its moves.</summary>
public interface ISquadModel
{
    void SetDirection(Vector3 dir);

    void AddGuardian(string path, Vector3 dir);

    void SetVisible(bool visible);

    void PlayEnd();

    void PlayMove();

    void PlayDeath();

    void PlayAttackStart();
}
