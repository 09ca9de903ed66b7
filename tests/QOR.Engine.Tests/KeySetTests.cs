/*
 * Runs a KeySet and a HashSet side by side through one repeatable random sequence, comparing what
 * each add and remove returns and whether the drawn key is then held.
 */
namespace QOR.Engine.Tests;

/// <summary>The input's key set answers as a set of keys would, for the named keys and for any other value.</summary>
public sealed class KeySetTests
{
    [Fact]
    public void It_answers_as_a_hash_set_through_adds_removes_copies_and_clears()
    {
        var random = new Random(5);
        var (set, copy) = (new KeySet(), new KeySet());
        var (expected, expectedCopy) = (new HashSet<Key>(), new HashSet<Key>());
        for (var step = 0; step < 5000; step++)
        {
            // The upper bound is exclusive, so keys run from -3 to 69; a cast enum may hold a
            // negative or unnamed value.
            var key = (Key)random.Next(-3, 70);
            switch (random.Next(20))
            {
                case < 9: Assert.Equal(expected.Add(key), set.Add(key)); break;
                case < 17: Assert.Equal(expected.Remove(key), set.Remove(key)); break;
                case < 19:
                    // Both snapshots are taken together, so a copy that still shared state with
                    // the set would differ in the last loop.
                    copy.CopyFrom(set);
                    expectedCopy = [.. expected];
                    break;
                default:
                    set.Clear();
                    expected.Clear();
                    break;
            }
            Assert.Equal(expected.Contains(key), set.Contains(key));
        }
        for (var k = -3; k < 70; k++) Assert.Equal(expectedCopy.Contains((Key)k), copy.Contains((Key)k));
    }
}
