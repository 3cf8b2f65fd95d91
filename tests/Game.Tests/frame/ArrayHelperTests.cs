/*
 * Checks that ArrayHelper grows and shrinks arrays through a ref parameter, replacing the caller's
 * array. FrameTest supplies Logged, where the warning for a bad index is looked up.
 */
using Engine.Diagnostics;
using Game.frame;

namespace Game.Tests.frame;

public class ArrayHelperTests : FrameTest
{
    [Fact]
    public void Adding_to_an_absent_array_gives_one_element()
    {
        string[]? names = null;
        var added = ArrayHelper.AddArrayElement(ref names, "a");

        Assert.Equal("a", added);
        Assert.Equal(new[] { "a" }, names);
    }

    [Fact]
    public void Adding_a_default_element_appends_a_new_object()
    {
        // With no element given, the helper creates one, and the object returned must be the one
        // stored in the array, so a caller can go on to fill it.
        List<int>[]? lists = { new() { 1 } };
        var added = ArrayHelper.AddArrayElement(ref lists);

        Assert.Equal(2, lists!.Length);
        Assert.Same(added, lists[1]);
        Assert.Empty(added);
    }

    [Theory]
    [InlineData(0, new[] { 2, 3 })]
    [InlineData(1, new[] { 1, 3 })]
    [InlineData(2, new[] { 1, 2 })]
    public void Deleting_keeps_the_order_of_the_others(int index, int[] expected)
    {
        var numbers = new[] { 1, 2, 3 };
        ArrayHelper.DeleteArrayElement(ref numbers, index);

        Assert.Equal(expected, numbers);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Deleting_outside_the_array_changes_nothing_and_warns(int index)
    {
        var numbers = new[] { 1, 2, 3 };
        // Keeps the reference, so that Assert.Same can show the array was not even copied.
        var before = numbers;
        ArrayHelper.DeleteArrayElement(ref numbers, index);

        Assert.Same(before, numbers);
        Assert.True(Logged.Contains(LogLevel.Warning, "invalid index in DeleteArrayElement: " + index));
    }
}
