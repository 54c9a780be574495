using System.Reflection;
using Jitter2.Collision;

namespace Funfair.Platform.Physics;

/// <summary>
/// Keeps the engine's table of overlapping pairs no bigger than what it holds. The engine never
/// lets that table shrink below 16,384 slots, and every step walks all of them looking for the
/// pairs to test: in the park 22 pairs, 128 KB swept per step, a third of the whole headless frame.
/// The table's own resize (private in the engine, which keeps its entries) takes it to a size
/// that fits. When pairs fill it past half, the engine grows it back to its minimum as before, and
/// the next trim fits it again.
/// If the engine no longer has the members this reaches for, trimming is off and the table stays
/// the engine's size; the physics works the same either way.
/// </summary>
internal sealed class PairTableTrim
{
    /// <summary>
    /// The engine's pruning pass visits a 128th of the slots each step, so fewer than 128 would never
    /// be pruned; the size must stay a power of two for its hashing.
    /// </summary>
    internal const int SmallestSize = 256;

    private static readonly FieldInfo? PairsField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
    private static readonly MethodInfo? ResizeMethod = PairsField?.FieldType.GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int)]);

    private readonly DynamicTree _tree;

    public PairTableTrim(DynamicTree tree) => _tree = tree;

    /// <summary>Whether this engine version lets the table be trimmed.</summary>
    internal static bool Available => ResizeMethod is not null;

    /// <summary>
    /// Size for a table holding <paramref name="count"/> pairs: room for them to double before the
    /// engine's growth rule (more than half full) comes into play.
    /// </summary>
    internal static int FittingSize(int count) => Math.Max(SmallestSize, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, count) * 4));

    /// <summary>After a step: fits the table again if it is more than twice the size its pairs need.</summary>
    public void Apply()
    {
        (int size, int count) = _tree.HashSetInfo;
        int fitting = FittingSize(count);
        if (size <= 2 * fitting || ResizeMethod is null) return;
        // Rare (after the table grew), so the boxed argument is no steady cost.
        ResizeMethod.Invoke(PairsField!.GetValue(_tree), [fitting]);
    }
}
