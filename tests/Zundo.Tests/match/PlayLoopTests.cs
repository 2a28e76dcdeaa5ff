/*
 * Lets five levels settle after opening and checks that the pieces fill the board without a
 * ready-made match.
 */
namespace Zundo.Tests;

public class PlayLoopTests
{
    [Theory]
    [InlineData(0, 1UL)]
    [InlineData(1, 2UL)]
    [InlineData(2, 3UL)]
    [InlineData(3, 4UL)]
    [InlineData(4, 5UL)]
    public void A_level_opens_with_a_full_board_and_no_line_of_three(int level, ulong seed)
    {
        using var f = new GameFixture(level, seed);
        Assert.True(f.Settle(), "the board never came to rest");
        foreach (var c in f.Grid.Cells)
        {
            // Disabled and blocked cells may stay empty.
            if (!c.IsDisabled && c.Blocked == null)
            {
                Assert.NotNull(c.DynamicObject);
            }
        }
        var groups = new MatchGroupsHelper(f.Grid);
        // The same search that finds matches in play, with a minimum of three.
        groups.CreateGroups(3, false);
        Assert.Equal(0, groups.Length);
    }
}
