/*
 * Follows one asynchronous scene load that is held back and then released. Scene 0 is loaded
 * directly, scene 1 runs the Slow loader over stepped frames, and the world's roots show which
 * scene is in place.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class SceneManagerTests
{
    /// <summary>
    /// Yields the share done, one value per advance: Slow(10) gives 0.1, 0.2 and so on up to 1.
    /// </summary>
    static IEnumerator<float> Slow(int frames)
    {
        for (int i = 1; i <= frames; i++)
        {
            yield return i / (float)frames;
        }
    }

    [Fact]
    public void A_held_back_scene_is_prepared_but_replaces_the_current_one_only_when_released()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.Register(0, "first", () => host.World.Create("First"));
        scenes.Register(1, "second", () => host.World.Create("Second"), () => Slow(10));
        var keep = host.World.Create("Kept");
        keep.Persistent = true;
        scenes.LoadScene(0);
        Assert.Equal("first", scenes.ActiveSceneName);

        var op = scenes.LoadSceneAsync(1)!;
        op.AllowSceneActivation = false;
        float last = 0;
        // Thirty frames are far more than the ten loading steps, so only the hold can keep the
        // operation unfinished.
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            Assert.True(op.Progress >= last);
            last = op.Progress;
        }
        Assert.Equal(SceneLoadOperation.ReadyProgress, op.Progress);
        Assert.False(op.IsDone);
        Assert.Contains(host.World.Roots, r => r.Name == "First");

        int completed = 0;
        op.Completed += _ => completed++;
        op.AllowSceneActivation = true;
        host.Step(2);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal(1, scenes.ActiveSceneIndex);
        // The persistent root outlives the switch while First is gone. Sorting keeps root order
        // out of the check.
        Assert.Equal(["Kept", "Second"], host.World.Roots.Select(r => r.Name).Order());
        Assert.Null(scenes.LoadSceneAsync(7));
        Assert.Equal(1, scenes.IndexOf("second"));
    }
}
