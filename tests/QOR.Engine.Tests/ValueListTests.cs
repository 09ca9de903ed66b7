/*
 * Runs the same additions, removals and assignment on a ValueList and on the standard List, then
 * compares them by walking the ValueList.
 */
namespace QOR.Engine.Tests;

/// <summary>The engine's list of structs keeps order through growth, removal and clearing, and refuses indexes past its end.</summary>
public sealed class ValueListTests
{
    [Fact]
    public void It_keeps_what_a_list_keeps()
    {
        var list = new ValueList<int>();
        var expected = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            list.Add(i);
            expected.Add(i);
        }
        // Covers the last index, the first, and one in the middle twice, where the second removal
        // takes the item that slid into the gap.
        foreach (var at in new[] { 39, 0, 17, 17 })
        {
            list.RemoveAt(at);
            expected.RemoveAt(at);
        }
        list[3] = -3;
        expected[3] = -3;

        var walked = new List<int>();
        foreach (var item in list) walked.Add(item);
        Assert.Equal(expected, walked);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[list.Count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(list.Count));
        list.Clear();
        list.Add(7);
        Assert.Equal((1, 7), (list.Count, list[0]));
        // Index 1 held a value before Clear, so the bound must follow the count and not the
        // storage.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[1]);
    }
}
