/*
 * Covers the story pages from their file to the screen: how views turn and fade, when a page
 * appears around a level, and how StoryBook treats bad data. The tests of play call Start, which
 * runs a level with stories on, and then turn pages through the live window. The tests of data
 * call StoryBook.Parse or Load on a bare host and compare Problems and Names. Windows open and
 * close over several steps, so the host must be stepped after each action before the result is
 * read.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class StoryPageTests
{
    /// <summary>
    /// Covers fade as false, as true and left out. The flag belongs to the view being entered: the
    /// turn from One to Two fades, while the turn to Three, which has no flag, is immediate.
    /// </summary>
    const string Tale = """
        { "pages": { "tale": { "views": [
            { "image": "story/valley", "message": "One", "fade": false },
            { "image": "story/storm", "message": "Two", "fade": true },
            { "image": "story/home", "message": "Three" } ] } } }
        """;

    /// <summary>A level started with the story pages on; <paramref name="book"/> replaces the shipped stories.</summary>
    static HeadlessHost Start(int level, string? book = null)
    {
        var host = new HeadlessHost(seed: 5);
        // EngineCache.Set is given no engine, so this host's engine is made current before the
        // book is stored.
        host.Engine.MakeCurrent();
        if (book != null)
        {
            // Stored before the game starts, so that the level finds this book in place of the
            // shipped one.
            EngineCache.Set(StoryBook.Parse(book, host.Engine.Assets.GetPicture));
        }
        // A static flag outlives the test that set it, so each start sets it again.
        MatchBoard.showMission = true;
        ZundoGame.Start(host.Engine, new GameOptions { Level = level, Stories = true });
        host.Step(30);
        return host;
    }

    /// <summary>
    /// Gives null when no such window is open, which the tests use to check absence as well.
    /// </summary>
    static T? Window<T>() where T : PopUpsController => MatchGUIController.Instance!.PopupsList.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Turns the open page until it closes, with 40 steps after each turn for a fade or the closing
    /// to finish. Twenty turns are enough for the longest page allowed, 20 views: 19 turns reach
    /// the last view and one more closes it. A page that stays open ends the loop too and fails the
    /// assertion.
    /// </summary>
    static void PageThrough(HeadlessHost host)
    {
        for (int i = 0; i < 20 && Window<StoryPage>() is { } page; i++)
        {
            page.ShowNext();
            host.Step(40);
        }
        Assert.Null(Window<StoryPage>());
    }

    static string? Shown(StoryPage page) => page.current?.MessageText?.Text;

    [Fact]
    public void Views_come_in_order_a_fade_holds_the_controls_and_the_call_after_the_last_closes()
    {
        using var host = Start(2, Tale);
        int closed = 0;
        var page = MatchGUIController.Instance!.ShowStory("tale", "test", () => closed++)!;
        host.Step(30);
        Assert.Equal("One", Shown(page));
        page.ShowNext();
        Assert.True(page.Fading);
        Assert.False(page.Owner.GetComponent<UiGroup>()!.Interactable);
        // a press during the fade is not a second page
        page.ShowNext();
        // A fade has two parts of FadeTime each; the extra 0.1 second makes sure that it is over.
        host.StepSeconds(2 * StoryPage.FadeTime + 0.1f);
        Assert.False(page.Fading);
        Assert.True(page.Owner.GetComponent<UiGroup>()!.Interactable);
        // Still the second view: the press made during the fade was dropped, not kept for later.
        Assert.Equal("Two", Shown(page));
        page.ShowNext();
        Assert.Equal("Three", Shown(page));
        // One child is left under the parent after two turns, so old views are removed and do not
        // pile up.
        Assert.Single(page.tabsParent!.Owner.Children);
        Assert.Equal(0, closed);
        // There is no fourth view, so this call closes the page and runs the callback, once.
        page.ShowNext();
        host.Step(30);
        Assert.Equal(1, closed);
        Assert.Null(Window<StoryPage>());
    }

    [Fact]
    public void The_start_page_comes_before_the_mission_window_and_play_waits_for_both()
    {
        using var host = Start(1);
        var board = MatchBoard.Instance!;
        Assert.NotNull(Window<StoryPage>());
        Assert.Null(Window<MissionWindowController>());
        PageThrough(host);
        // The story is over, but the mission window is now open and still holds play back.
        Assert.False(board.canPlay);
        Window<MissionWindowController>()!.Play_Click();
        host.Step(30);
        Assert.True(board.canPlay);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_win_page_shows_before_the_next_level_or_the_map_loads(bool next)
    {
        using var host = Start(1);
        var board = MatchBoard.Instance!;
        PageThrough(host);
        Window<MissionWindowController>()!.Play_Click();
        host.Step(30);
        // Opens the victory window directly, so the level need not be played to its end.
        MatchGUIController.Instance!.ShowWin(null);
        host.Step(40);
        var victory = Window<VictoryWindowController>()!;
        if (next)
        {
            victory.Next_Click();
        }
        else
        {
            victory.Map_Click();
        }
        host.Step(40);
        Assert.NotNull(Window<StoryPage>());
        // The old board must outlive the page: the next scene may load once the story has been
        // closed.
        Assert.False(board.IsDestroyed);
        PageThrough(host);
        host.Step(60);
        Assert.True(board.IsDestroyed);
        // After Map_Click the expected name is null, which the chain gives when there is no
        // current board.
        Assert.Equal(next ? "level_002" : null, MatchBoard.Instance?.LcSet?.Name);
    }

    [Fact]
    public void A_level_naming_a_page_the_stories_lack_says_so_and_plays_on()
    {
        // With no pages at all, the name 'intro' in the level file leads nowhere. The mission
        // window is therefore open at once, without paging through a story.
        using var host = Start(1, """{ "pages": {} }""");
        Assert.Contains(host.Log.Lines, l => l == "levels/level_001.json: levelStartStoryPage = 'intro': no page of that name in stories.json; the level plays on without it");
        Window<MissionWindowController>()!.Play_Click();
        host.Step(30);
        Assert.True(MatchBoard.Instance!.canPlay);
    }

    /// <summary>
    /// One member of the pages object without the outer braces, so that a bad page can be joined to
    /// it with a comma.
    /// </summary>
    const string Good = """ "good": { "views": [ { "image": "story/valley", "message": "Hello" } ] } """;

    /// <summary>
    /// Each case gives one faulty page and the start of the message expected for it. The path in
    /// the message leads to the fault, down to the view's index and field where there is one.
    /// </summary>
    [Theory]
    [InlineData(""" "a": { "views": [] } """, "stories.json: pages.a.views: 0 views; a page has 1 to 20")]
    [InlineData(""" "a": { "views": [ { "image": "story/none", "message": "x" } ] } """, "stories.json: pages.a.views[0].image: 'story/none' is not a picture of the game")]
    [InlineData(""" "a": { "views": [ { "image": "story/valley", "message": 3 } ] } """, "stories.json: pages.a.views[0].message: should be text")]
    [InlineData(""" "a": { "views": [ { "image": "story/valley", "message": "x", "fade": "yes" } ] } """, "stories.json: pages.a.views[0].fade: should be true or false")]
    [InlineData(""" "a": { "views": [ { "image": "story/valley" } ] } """, "stories.json: pages.a.views[0]: message is missing")]
    [InlineData(""" "a": { "views": [ { "image": "story/valley", "message": "" } ] } """, "stories.json: pages.a.views[0].message: 0 characters")]
    [InlineData(""" "a": { "views": [ { "image": "story/valley", "message": "x", "colour": 1 } ] } """, "stories.json: pages.a.views[0].colour: not a field of a view")]
    [InlineData(""" "a": { "views": [ { "image": "story/valley", "image": "story/home", "message": "x" } ] } """, "stories.json: pages.a.views[0].image: given twice")]
    [InlineData(""" "a": { "views": [ null ] } """, "stories.json: pages.a.views[0]: should be an object")]
    [InlineData(""" "a": [] """, "stories.json: pages.a.views: should be a list of views")]
    [InlineData(""" "../a": { "views": [] } """, "stories.json: pages: '../a' is not a page name")]
    public void A_bad_page_is_refused_with_a_message_naming_its_field_and_the_others_stay(string page, string message)
    {
        using var host = new HeadlessHost();
        // The good page is written first and must survive whatever follows it.
        var book = StoryBook.Parse("{ \"pages\": { " + Good + ", " + page + " } }", host.Engine.Assets.GetPicture);
        // Just the beginning and the ending are compared, which leaves the wording between them
        // free.
        Assert.Contains(book.Problems, p => p.StartsWith(message, StringComparison.Ordinal) && p.EndsWith("; the page is left out", StringComparison.Ordinal));
        Assert.Equal(new[] { "good" }, book.Names);
    }

    /// <summary>
    /// Here the fault lies in the file or in pages itself, so nothing is kept. In the last case
    /// even the valid page 'a' is lost, because pages is given a second time.
    /// </summary>
    [Theory]
    [InlineData("""{ "pages": [] }""", "stories.json: pages: should be an object of named pages")]
    [InlineData("""{ "pages": """, "stories.json: not a JSON file")]
    [InlineData("""[]""", "stories.json: pages: should be an object of named pages")]
    [InlineData("""{ "pages": { "a": { "views": [ { "image": "story/valley", "message": "x" } ] } }, "pages": {} }""", "stories.json: pages: given twice")]
    public void A_broken_file_gives_no_pages_and_says_why(string text, string message)
    {
        using var host = new HeadlessHost();
        var book = StoryBook.Parse(text, host.Engine.Assets.GetPicture);
        Assert.Contains(book.Problems, p => p.StartsWith(message, StringComparison.Ordinal));
        Assert.Empty(book.Names);
    }

    [Fact]
    public void The_shipped_stories_load_clean_every_named_page_exists_and_their_texts_are_in_the_table()
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        var book = StoryBook.Load(host.Engine.Assets);
        Assert.Empty(book.Problems);
        var data = GameData.Load(host.Engine.Assets);
        // Levels may name no page; OfType<string> drops those nulls.
        var named = data.Game.levelSets!.OfType<LevelConstructSet>().SelectMany(l => new[] { l.LevelStartStoryPage, l.LevelWinStoryPage }).OfType<string>().ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(named);
        Assert.All(named, n => Assert.NotNull(book.Page(n)));
        var table = TextTable.Load(host.Engine.Assets);
        foreach (var name in book.Names)
        {
            foreach (var v in book.Page(name)!)
            {
                // Called for its side effect: a text the table lacks is noted in Missing, which is
                // checked after the loop.
                table.Text(v.message);
            }
        }
        Assert.Empty(table.Missing);
    }
}
