using System.Collections;
using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The prior skills of a requisite row with the level asked of each, paired by position up to the shorter array, keys
/// below 1 left out. Walked with foreach it allocates nothing, so the skill trees can test their lines every update.
/// </summary>
public readonly struct PriorSkillPairs(ResearchSkillRequisiteData row) : IEnumerable<(long SkillKey, int Level)>
{
    private readonly long[] _keys = row.RequisiteResearchSkillkeys ?? [];
    private readonly int[] _levels = row.RequisiteResearchSkillLevels ?? [];

    /// <summary>How many pairs there are.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var _ in this)
            {
                count++;
            }

            return count;
        }
    }

    public Enumerator GetEnumerator() => new(_keys, _levels);

    IEnumerator<(long SkillKey, int Level)> IEnumerable<(long SkillKey, int Level)>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(long[] keys, int[] levels) : IEnumerator<(long SkillKey, int Level)>
    {
        private readonly int _pairs = Math.Min(keys.Length, levels.Length);
        private int _index = -1;

        public readonly (long SkillKey, int Level) Current => (keys[_index], levels[_index]);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++_index < _pairs)
            {
                if (keys[_index] >= 1)
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
