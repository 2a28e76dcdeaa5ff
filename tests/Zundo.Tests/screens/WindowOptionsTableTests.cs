/*
 * Checks how JSON text becomes a WindowOptionsTable. Parse takes the text and a file name, and
 * reports bad input as messages in Problems that begin with that name, while Get hands out a
 * window's options with defaults where nothing valid was given. Load reads the table shipped with
 * the engine's assets, and MatchWindowTemplates.Build then applies it.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class WindowOptionsTableTests
{
    [Fact]
    public void The_shipped_windows_file_loads_without_a_problem_and_names_only_known_windows()
    {
        using var host = new HeadlessHost();
        var table = WindowOptionsTable.Load(host.Engine.Assets);
        Assert.Empty(table.Problems);
        Assert.NotEmpty(table.Windows);
        // Names that match no window show up in the log during Build, so it has to run before the
        // log is searched.
        MatchWindowTemplates.Build(table);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("no window of that name", StringComparison.Ordinal));
    }

    [Fact]
    public void A_good_entry_gives_its_options()
    {
        var t = WindowOptionsTable.Parse("""{ "PauseTemplate": { "inAnim": "Move", "inMoveAnim": { "toPosition": "Center", "time": 0.5 }, "inEase": "EaseOutBack", "position": [1, 2], "playOpen": false } }""", "w.json");
        Assert.Empty(t.Problems);
        var s = t.Get("PauseTemplate");
        Assert.Equal(WinAnimType.Move, s.options.inAnim);
        Assert.Equal(Position.Center, s.options.inMoveAnim.toPosition);
        Assert.Equal(0.5f, s.options.inMoveAnim.time);
        Assert.Equal(EaseAnim.EaseOutBack, s.options.inEase);
        Assert.Equal(new System.Numerics.Vector2(1, 2), s.options.position);
        Assert.False(s.playOpen);
        // A window the JSON doesn't mention still gets options, with AlphaFade as its opening
        // animation.
        Assert.Equal(WinAnimType.AlphaFade, t.Get("Other").options.inAnim);
    }

    /// <summary>
    /// The expected texts are beginnings of messages, so a list of allowed names may be cut short.
    /// The value "1" has its own row because the standard enum parsing accepts numbers in text,
    /// while here only the names count.
    /// </summary>
    [Theory]
    [InlineData("""{ "WinTemplate": { "inAnim": "Slide" } }""", "w.json: WinTemplate.inAnim: 'Slide' is not one of AlphaFade, Move, Scale")]
    [InlineData("""{ "WinTemplate": { "inAnim": "1" } }""", "w.json: WinTemplate.inAnim: '1' is not one of")]
    [InlineData("""{ "WinTemplate": { "inFadeAnim": { "time": -1 } } }""", "w.json: WinTemplate.inFadeAnim.time: '-1' is not a time")]
    [InlineData("""{ "WinTemplate": { "inMoveAnim": { "toPosition": "Middle" } } }""", "w.json: WinTemplate.inMoveAnim.toPosition: 'Middle' is not one of")]
    [InlineData("""{ "WinTemplate": { "speed": 3 } }""", "w.json: WinTemplate.speed: not a window option")]
    [InlineData("""{ "WinTemplate": 3 }""", "w.json: WinTemplate: should be an object of options")]
    [InlineData("""{ "WinTemplate": { "position": [1] } }""", "w.json: WinTemplate.position: '[1]' is not a point")]
    [InlineData("""[1, 2]""", "w.json: should be an object of windows by name")]
    [InlineData("""{ "WinTemplate": """, "w.json: not a JSON file")]
    public void A_bad_entry_is_a_message_naming_the_file_the_window_and_the_field(string json, string message)
    {
        var t = WindowOptionsTable.Parse(json, "w.json");
        Assert.Contains(t.Problems, p => p.StartsWith(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_field_keeps_its_default_and_the_rest_of_the_entry_loads()
    {
        // "Slide" is no animation, so inAnim stays at AlphaFade. The bad field comes first, which
        // shows that reading goes on after it and outAnim still becomes Scale.
        var t = WindowOptionsTable.Parse("""{ "WinTemplate": { "inAnim": "Slide", "outAnim": "Scale" } }""", "w.json");
        var o = t.Get("WinTemplate").options;
        Assert.Equal(WinAnimType.AlphaFade, o.inAnim);
        Assert.Equal(WinAnimType.Scale, o.outAnim);
    }
}
