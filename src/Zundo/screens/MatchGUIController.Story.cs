namespace Zundo;

public sealed partial class MatchGUIController
{
    public StoryPage? StoryPageTemplate;

    /// <summary>Whether this game shows the levels' story pages (see <see cref="GameOptions.Stories"/>).</summary>
    public static bool ShowStories
    {
        get => GameSession.Current.Part<StorySwitch>().on;
        set => GameSession.Current.Part<StorySwitch>().on = value;
    }

    sealed class StorySwitch
    {
        public bool on;
    }

    /// <summary>
    /// Shows the story page named <paramref name="page"/> with its views from the stories file;
    /// <paramref name="closeCallBack"/> runs once it has closed, at once when there is none to show.
    /// <paramref name="namedBy"/> says where the name came from, for the message about a missing page.
    /// </summary>
    public StoryPage? ShowStory(string? page, string namedBy, Action? closeCallBack)
    {
        if (string.IsNullOrEmpty(page) || !ShowStories)
        {
            closeCallBack?.Invoke();
            return null;
        }
        var views = StoryBook.Current.Page(page);
        if (views == null)
        {
            GameLog.Once($"{namedBy} = '{page}': no page of that name in {StoryBook.FileName}; the level plays on without it");
            closeCallBack?.Invoke();
            return null;
        }
        var w = Create(StoryPageTemplate, nameof(StoryPageTemplate), null, null);
        if (w == null)
        {
            closeCallBack?.Invoke();
            return null;
        }
        w.description = page;
        w.views = new List<StoryPage.View>(views);
        Open(w, null, closeCallBack);
        return w;
    }

    /// <summary>Where a level's story fields stand, for messages.</summary>
    public static string StoryField(LevelConstructSet? level, string field) =>
        $"{GameData.LevelFolder}/{level?.Name ?? "?"}.json: {field}";
}
