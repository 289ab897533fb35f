/*
 * Holds items and weights in two parallel lists and turns the weights into running shares of their
 * sum, which a value in 0..1 is looked up in. Changes to the items or weights mark the cached
 * shares dirty, and the next unmasked pick rebuilds them. During a mask session PickIndex works
 * out masked shares in a separate array instead. The order for a series is StartMaskSession, then
 * picks and mask changes, then StopMaskSession.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tobrel.Collections;

/// <summary>A weighted choice. The caller brings the random value; a mask can scale the weights for a series of picks.</summary>
public class WeightedPickup<T>
{
    public const int INVALID = -1;

    /// <summary>
    /// Entry i here belongs to entry i of m_Weight, so add to and remove from both together.
    /// </summary>
    readonly List<T> m_Items = [];
    readonly List<float> m_Weight = [];
    List<float>? m_InternalMask;
    /// <summary>
    /// Running shares for unmasked picks, valid while m_ProbDirty is false; m_PropSum is the weight
    /// total behind them.
    /// </summary>
    float[] m_Props = [];
    float[] m_OverrideProps = [];
    float m_PropSum;
    bool m_ProbDirty = true;

    public IReadOnlyList<T> Items => m_Items;
    public int Count => m_Items.Count;

    /// <summary>Adds an item, unless its weight is 0 or less.</summary>
    public void Add(T item, float weight = 1)
    {
        if (weight > 0)
        {
            m_Items.Add(item);
            m_Weight.Add(weight);
            m_ProbDirty = true;
        }
    }

    public void AddRange(IEnumerable<T> items, float weight)
    {
        foreach (T item in items)
        {
            Add(item, weight);
        }
    }

    public void AddRange(WeightedPickup<T>? other)
    {
        // Adding a picker to itself is skipped: Count would grow with each Add and the loop would
        // not end.
        for (int i = 0; other != null && other != this && i < other.Count; i++)
        {
            Add(other.m_Items[i], other.m_Weight[i]);
        }
    }

    public void AddRange(IEnumerable<KeyValuePair<T, float>>? dict)
    {
        foreach (var (item, weight) in dict ?? [])
        {
            Add(item, weight);
        }
    }

    public void RemoveAt(int index)
    {
        m_Items.RemoveAt(index);
        m_Weight.RemoveAt(index);
        m_ProbDirty = true;
    }

    public void Clear()
    {
        m_Items.Clear();
        m_Weight.Clear();
        m_ProbDirty = true;
    }

    public T? GetItemAt(int index) => _IsItem(index) ? m_Items[index] : default;

    public void SetItemAt(int index, T item)
    {
        if (_IsItem(index))
        {
            m_Items[index] = item;
        }
    }

    public float GetWeightAt(int index) => _IsItem(index) ? m_Weight[index] : 0;

    public void SetWeightAt(int index, float weight)
    {
        // A weight of 0 or less is ignored, which keeps stored weights positive. To rule an item
        // out, remove it or mask it to 0.
        if (_IsItem(index) && weight > 0)
        {
            m_Weight[index] = weight;
            m_ProbDirty = true;
        }
    }

    public float GetWeight(T item) => GetWeightAt(IndexOfItem(item));

    /// <summary>
    /// With duplicates this is the first match, so GetWeight and SetMaskForItem act on that one.
    /// </summary>
    public int IndexOfItem(T item) => m_Items.IndexOf(item);

    public bool ContainsItem(T item) => m_Items.Contains(item);

    /// <summary>The index that a value in 0..1 selects, or <see cref="INVALID"/>. An item masked to 0 is never picked.</summary>
    public int PickIndex(float normalizedValue)
    {
        // A mask belongs to the list it was opened for, and lapses when the number of items changes.
        if (m_InternalMask is { Count: > 0 } mask && mask.Count == Count)
        {
            // Rebuilt on every pick, since mask changes set no dirty flag. Using its own array
            // leaves the cached unmasked shares valid for after the session.
            return _RecalculateProbs(ref m_OverrideProps, mask) > 0 ? _Search(m_OverrideProps, mask, normalizedValue) : INVALID;
        }

        if (m_ProbDirty)
        {
            m_PropSum = _RecalculateProbs(ref m_Props, null);
            m_ProbDirty = false;
        }

        return m_PropSum > 0 ? _Search(m_Props, null, normalizedValue) : INVALID;
    }

    public T? Pick(float normalizedValue) => GetItemAt(PickIndex(normalizedValue));

    public T? PickAndRemove(float normalizedValue)
    {
        int index = PickIndex(normalizedValue);
        // Read before the removal, which shifts later items down. When nothing can be picked this
        // is the default value, and nothing is removed.
        T? item = GetItemAt(index);
        if (index != INVALID)
        {
            RemoveAt(index);
        }

        return item;
    }

    /// <summary>
    /// True for an empty picker, and also when the mask in force brings every weight to 0.
    /// </summary>
    public bool IsZeroWeight() => PickIndex(0) == INVALID;

    public void StartMaskSession()
    {
        m_InternalMask ??= [];
        SetAllMask(1);
    }

    /// <summary>
    /// The emptied list fails the count test in PickIndex, so picks return to the plain weights.
    /// </summary>
    public void StopMaskSession() => m_InternalMask?.Clear();

    /// <summary>
    /// Does nothing until a first StartMaskSession has created the list. It then refills the list
    /// to the current item count, which makes the mask match again.
    /// </summary>
    public void SetAllMask(float multMask)
    {
        m_InternalMask?.Clear();
        for (int i = 0; i < Count; i++)
        {
            m_InternalMask?.Add(multMask);
        }
    }

    public void SetMaskAt(int index, float multMask)
    {
        if (_IsMasked(index))
        {
            m_InternalMask[index] = multMask;
        }
    }

    public float GetMaskAt(int index) => _IsMasked(index) ? m_InternalMask[index] : 0;

    public void SetMaskForItem(T item, float multMask) => SetMaskAt(IndexOfItem(item), multMask);

    /// <summary>
    /// Takes the first allowed entry whose running share exceeds the value. Weights 1 and 3 give
    /// shares 0.25 and 1, so 0.2 picks index 0 and 0.25 picks index 1.
    /// </summary>
    static int _Search(float[] cumulative, List<float>? mask, float value)
    {
        int picked = INVALID;
        for (int i = 0; i < cumulative.Length; i++)
        {
            if (mask == null || mask[i] > 0)
            {
                // Remembered before the test, so a value of 1, or a last share rounded below the
                // value, still yields the last allowed item.
                picked = i;
                if (cumulative[i] > value)
                {
                    break;
                }
            }
        }

        return picked;
    }

    bool _IsItem(int index) => index >= 0 && index < Count;

    [MemberNotNullWhen(true, nameof(m_InternalMask))]
    bool _IsMasked(int index) => m_InternalMask != null && index >= 0 && index < m_InternalMask.Count;

    float _RecalculateProbs(ref float[] output, List<float>? mask)
    {
        // The length must equal Count exactly, because _Search walks the whole array.
        Array.Resize(ref output, Count);
        float sum = 0;
        for (int i = Count - 1; i >= 0; i--)
        {
            output[i] = m_Weight[i] * (mask?[i] ?? 1);
            sum += output[i];
        }

        float running = 0;
        for (int i = 0; i < Count; i++)
        {
            // With a sum of 0 the shares stay 0 instead of becoming NaN from 0 / 0.
            running += sum > 0 ? output[i] / sum : 0;
            output[i] = running;
        }

        return sum;
    }
}
