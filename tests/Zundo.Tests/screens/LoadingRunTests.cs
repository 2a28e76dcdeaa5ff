/*
 * Tests the scene loader's run from the first frame to the callback, using a level as the screen
 * to be replaced. The tests start a load, step a few frames to look at the loading group while it
 * is up, and in two cases step on until the completion callback fires. They cover slow and instant
 * preparation, the size of the backdrop and a second request made during a run.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class LoadingRunTests
{
    const int SlowScene = 5;

    /// <summary>
    /// Reports a rising share of up to 0.3, one value a frame. With 200 frames the first is 0.0015;
    /// with 0 the loop yields nothing and the preparation ends at once.
    /// </summary>
    static IEnumerator<float> Slow(int frames)
    {
        for (int i = 1; i <= frames; i++)
        {
            yield return 0.3f * i / frames;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void The_bar_fills_in_steps_and_the_new_screen_comes_once_both_bar_and_loading_are_done(int preparationFrames)
    {
        using var host = new HeadlessHost(seed: 3);
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.Engine.Scenes.Register(SlowScene, "slow", () => host.World.Create("SlowScene"), () => Slow(preparationFrames));
        host.Step(5);
        var loader = SceneLoader.Instance!;
        var progress = new List<float>();
        int completed = 0;
        loader.LoadScene(SlowScene, progress.Add, () => completed++);
        host.Step(10);
        // Kept in a variable because the loader drops its own reference when the run ends, and the
        // destroyed flag is checked after that.
        var group = loader.LoadGroup!;
        Assert.NotNull(group);
        Assert.InRange(loader.simpleSlider!.value, 0.01f, 0.98f);
        // The old level stays alive while the bar is filling.
        Assert.NotNull(MatchBoard.Instance);

        Assert.True(host.StepUntil(() => completed > 0, 3000), "the loading run never ended");
        // Extra frames after the end would show a callback that fires twice.
        host.Step(30);
        Assert.Equal(1, completed);
        Assert.Contains(host.World.Roots, r => r.Name == "SlowScene");
        Assert.Null(MatchBoard.Instance);
        Assert.True(group.IsDestroyed);
        Assert.Null(loader.LoadGroup);
        // Comparing the list with its sorted copy proves that progress never went back.
        Assert.Equal(progress.Order(), progress);
        Assert.True(progress.Count >= 25);
        Assert.True(progress[^1] >= 0.99f);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("-------------> Load time: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(1080, 2400)]
    public void The_loading_backdrop_covers_a_window_of_any_shape(int width, int height)
    {
        using var host = new HeadlessHost(seed: 3);
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.Engine.Camera.SetWindowSize(width, height);
        host.Step(5);
        var loader = SceneLoader.Instance!;
        loader.LoadScene(SceneLoader.MapScene);
        host.Step(10);
        var backdrop = loader.LoadGroup!.Owner.GetComponent<RectTransform>()!.Size;
        var window = host.Engine.Ui.WindowCanvasSize;
        // One canvas unit of slack on each axis allows for rounding.
        Assert.True(backdrop.X >= window.X - 1 && backdrop.Y >= window.Y - 1, $"backdrop {backdrop}, window {window}");
    }

    [Fact]
    public void A_second_load_during_a_run_is_refused_and_still_calls_back()
    {
        using var host = new HeadlessHost(seed: 3);
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.Step(5);
        var loader = SceneLoader.Instance!;
        int first = 0;
        int second = 0;
        loader.LoadScene(SceneLoader.MapScene, () => first++);
        loader.LoadScene(SceneLoader.GameScene, () => second++);
        // Checked before any frame is stepped, so the refused call must have called back at once.
        Assert.Equal(1, second);
        Assert.True(host.StepUntil(() => first > 0, 3000));
        Assert.Equal(SceneLoader.MapScene, loader.CurrentScene);
        Assert.NotNull(MapController.Instance);
    }
}
