/*
 * Checks that NativeResources unloads in reverse order of adding and runs each unload action once,
 * by having the actions write their names to a list.
 */
using Zundo.Desktop;

namespace Zundo.Tests;

public class NativeResourcesTests
{
    [Fact]
    public void Everything_is_unloaded_newest_first()
    {
        var order = new List<string>();
        var resources = new NativeResources();
        // Order matters for dependent resources: the sound alias is added after its sound and so
        // has to go before it.
        foreach (var name in new[] { "texture a", "sound b", "sound alias b", "texture c" })
        {
            resources.Add(name, () => order.Add(name));
        }
        resources.UnloadAll();
        Assert.Equal(["texture c", "sound alias b", "sound b", "texture a"], order);
        Assert.Equal(0, resources.Count);
    }

    [Fact]
    public void A_released_resource_is_unloaded_once_at_release_and_skipped_at_shutdown()
    {
        var order = new List<string>();
        var resources = new NativeResources();
        resources.Add("a", () => order.Add("a"));
        var b = resources.Add("b", () => order.Add("b"));
        resources.Add("c", () => order.Add("c"));
        b.Release();
        // The repeated Release, like the repeated UnloadAll below, must do nothing, or a name
        // would appear twice in the list.
        b.Release();
        Assert.False(b.IsLoaded);
        Assert.Equal(["b"], order);
        resources.UnloadAll();
        resources.UnloadAll();
        Assert.Equal(["b", "c", "a"], order);
    }
}
