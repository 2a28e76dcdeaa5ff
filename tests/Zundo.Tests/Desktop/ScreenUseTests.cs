/*
 * Drives a ScreenUse through scripted screens and frames and checks which textures it would keep,
 * let go on leaving a screen, or count as idle. Open announces a screen in a fixed order: Loading,
 * then Warmed for the preloaded textures, then Activated. Frame and FramesUntilSweep then move the
 * frame counter before reporting what was drawn. xUnit builds a new instance of the class for each
 * test, so the counter and the Usage fields start fresh.
 */
using Zundo.Desktop;

namespace Zundo.Tests;

public class ScreenUseTests
{
    const int Map = 0;
    const int Level = 1;

    readonly ScreenUse use = new();
    readonly ScreenUse.Usage ui = new();
    readonly ScreenUse.Usage section = new();
    readonly ScreenUse.Usage effects = new();
    readonly ScreenUse.Usage background = new();

    ScreenUse.Usage[] All => [ui, section, effects, background];

    // the sweep falls at the start of the first frame after the new screen's grace frames
    const int SweepFrame = ScreenUse.GraceFrames + 1;

    // one frame: the counter moves, the listed textures are drawn; true when a sweep fell on it
    bool Frame(params ScreenUse.Usage[] drawn)
    {
        bool sweep = use.NextFrame();
        foreach (var u in drawn)
        {
            use.Drawn(u);
        }
        return sweep;
    }

    /// <summary>
    /// Gives the 1-based number of the frame a sweep fell on, or -1 after ten grace periods, so a
    /// missing sweep fails an equality check instead of looping on.
    /// </summary>
    int FramesUntilSweep(params ScreenUse.Usage[] drawn)
    {
        for (int n = 1; n <= 10 * ScreenUse.GraceFrames; n++)
        {
            if (Frame(drawn))
            {
                return n;
            }
        }
        return -1;
    }

    void Open(int screen, params ScreenUse.Usage[] warmed)
    {
        use.Loading(screen);
        foreach (var u in warmed)
        {
            use.Warmed(u);
        }
        use.Activated(screen, All);
    }

    [Fact]
    public void What_the_new_screen_neither_draws_nor_loaded_goes_one_grace_after_it_opened()
    {
        Open(Map, section);
        Assert.Equal(SweepFrame, FramesUntilSweep(ui, section));
        // The level neither warms nor draws section, so a warm-up and drawings from the map alone
        // must not save it in the second sweep.
        Open(Level, background);
        Assert.Equal(SweepFrame, FramesUntilSweep(ui, background));
        Assert.True(use.Keep(ui));
        Assert.True(use.Keep(background));
        Assert.False(use.Keep(section));
    }

    [Fact]
    public void A_picture_loaded_for_the_screen_stays_until_it_is_drawn_even_off_screen()
    {
        // Section is warmed but never passed to Frame, so only the warm-up can explain why it is
        // kept.
        Open(Map, section);
        FramesUntilSweep(ui);
        Assert.True(use.Keep(section));
    }

    [Fact]
    public void Effects_drawn_late_in_a_level_stay_through_the_next_level_and_go_while_the_map_loads()
    {
        Open(Level, background);
        FramesUntilSweep(ui, background);
        // Effects are drawn once, after the first level's sweep. The second level never draws
        // them, so keeping them there rests on their earlier use on the same screen number.
        Frame(ui, background, effects);
        Open(Level, background);
        FramesUntilSweep(ui, background);
        Assert.True(use.Keep(effects));
        Assert.True(use.UsedHereBefore(effects));
        Frame(ui, background);
        Frame(ui, background);
        use.Loading(Map);
        Assert.True(use.Leaves(effects));
        Assert.False(use.Leaves(background));
        Assert.False(use.Leaves(ui));
    }

    [Fact]
    public void A_picture_counts_as_idle_from_its_last_drawing_and_never_from_before_its_screen_opened()
    {
        ScreenUse.Usage story = new();
        Open(Level);
        Frame(ui, story);
        for (int i = 0; i < 10; i++)
        {
            Frame(ui);
        }
        Assert.Equal(10, use.IdleFrames(story));
        // Story has gone eleven frames undrawn by the next frame, but the count starts over with
        // the new screen, hence 0.
        Open(Map);
        Frame(ui);
        Assert.Equal(0, use.IdleFrames(story));
    }

    [Fact]
    public void No_sweep_falls_while_the_next_screen_loads()
    {
        Open(Map);
        for (int i = 0; i < ScreenUse.GraceFrames / 2; i++)
        {
            Frame(ui);
        }
        // Loading begins halfway through the map's grace. Those frames don't count towards the
        // level, which gets its full grace after Activated.
        use.Loading(Level);
        for (int i = 0; i < 2 * ScreenUse.GraceFrames; i++)
        {
            Assert.False(Frame(ui));
        }
        use.Activated(Level, All);
        Assert.Equal(SweepFrame, FramesUntilSweep(ui));
    }
}
