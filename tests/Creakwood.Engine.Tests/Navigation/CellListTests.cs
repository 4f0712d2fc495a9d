using Creakwood.Engine.Navigation;

namespace Creakwood.Engine.Tests.Navigation;

/// <summary>The cells of a rebake are a changed copy of the last bake's: the copy has the changes, the last bake keeps its cells.</summary>
public class CellListTests
{
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(16, new[] { 15 })]
    [InlineData(17, new[] { 16 })]
    [InlineData(385, new[] { 0, 15, 16, 200, 384 })]
    [InlineData(385, new int[0])]
    public void An_edited_copy_has_the_new_cells_and_the_list_it_came_from_keeps_its_own(int count, int[] changed)
    {
        var cells = new string[count];
        for (int i = 0; i < count; i++) cells[i] = "cell " + i;
        var first = CellList<string>.Of(cells);

        var edit = first.Edit();
        foreach (int i in changed) edit[i] = "new " + i;
        var second = edit.Done();

        Assert.Equal(count, second.Count);
        for (int i = 0; i < count; i++)
        {
            Assert.Equal("cell " + i, first[i]);
            Assert.Equal(changed.Contains(i) ? "new " + i : "cell " + i, second[i]);
        }
        Assert.Equal(second.ToList(), Enumerable.Range(0, count).Select(i => second[i]));
        Assert.Throws<ArgumentOutOfRangeException>(() => second[count]);
    }
}
