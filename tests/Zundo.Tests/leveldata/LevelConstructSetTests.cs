/*
 * Pins the corrections LevelConstructSet makes when values are assigned: the tests write through
 * the capitalised properties and read the lower-case fields to see what was stored. Spawn cells
 * and the background number are changed through methods, which toggle an entry and step round a
 * ring.
 */
namespace Zundo.Tests;

public class LevelConstructSetTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(7, 7)]
    public void Sizes_are_at_least_one(int value, int stored)
    {
        var level = new LevelConstructSet { VertSize = value, HorSize = value };
        Assert.Equal(stored, level.vertSize);
        Assert.Equal(stored, level.horSize);
    }

    /// <summary>
    /// Worked in steps of 0.05: 0.125 is 2.5 steps and goes to the even 2, giving 0.1, while 0.375
    /// is 7.5 steps and goes to 8, giving 0.4. -0.07 is -1.4 steps, giving -0.05.
    /// </summary>
    [Theory]
    [InlineData(0.12f, 0.1f)]
    [InlineData(0.13f, 0.15f)]
    [InlineData(0.125f, 0.1f)]
    [InlineData(0.375f, 0.4f)]
    [InlineData(-0.07f, -0.05f)]
    public void Spacing_rounds_to_a_multiple_of_five_hundredths_halves_to_even(float value, float stored)
    {
        var level = new LevelConstructSet { DistX = value, DistY = value };
        Assert.Equal(stored, level.distX, 5);
        Assert.Equal(stored, level.distY, 5);
    }

    [Fact]
    public void Scale_is_never_negative()
    {
        Assert.Equal(0f, new LevelConstructSet { Scale = -0.2f }.scale);
        // Scale snaps to the same grid: 0.86 is 17.2 steps, which rounds to 17 and gives 0.85.
        Assert.Equal(0.85f, new LevelConstructSet { Scale = 0.86f }.scale, 5);
    }

    [Fact]
    public void Adding_the_same_spawn_cell_twice_leaves_no_entry()
    {
        var level = new LevelConstructSet();
        level.AddSpawnCell(new CellData(0, 2, 3));
        // The first argument differs, 0 against 5, so the match rests on the other two, and the
        // second call removes the entry instead of adding another.
        level.AddSpawnCell(new CellData(5, 2, 3));
        Assert.Empty(level.spawnCells!);
    }

    /// <summary>
    /// With length 3 the numbers run 0, 1, 2 and then 0 again. One step back from 0 gives 2, and
    /// four steps forward give 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 0)]
    [InlineData(3, 0, 1, 2)]
    [InlineData(3, 4, 0, 1)]
    public void Background_steps_wrap_around(int length, int forward, int back, int expected)
    {
        var level = new LevelConstructSet();
        for (int i = 0; i < forward; i++)
        {
            level.IncBackGround(length);
        }
        for (int i = 0; i < back; i++)
        {
            level.DecBackGround(length);
        }
        Assert.Equal(expected, level.backGroundNumber);
    }
}
