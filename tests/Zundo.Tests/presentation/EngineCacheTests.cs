/*
 * Checks when a cached value survives from one engine to the next. Each case makes two engines in
 * turn and compares the values that EngineCache.Get returns in them by reference.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class EngineCacheTests
{
    sealed class Made;

    /// <summary>
    /// The engine is disposed before the value is returned, so the two engines of a case never
    /// overlap.
    /// </summary>
    static Made InNewEngine(IAssets assets)
    {
        using var host = new HeadlessHost(assets: assets);
        return EngineCache.Get(() => new Made());
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_new_engine_takes_over_the_values_only_while_sharing_and_on_the_same_assets(bool share, bool otherAssets, bool kept)
    {
        var assets = new FileAssets(FileAssets.FindRoot());
        try
        {
            EngineCache.ShareAcrossEngines(share ? assets : null);
            var first = InNewEngine(assets);
            var second = InNewEngine(otherAssets ? new FileAssets(FileAssets.FindRoot()) : assets);
            Assert.Equal(kept, ReferenceEquals(first, second));
        }
        finally
        {
            // Sharing is static state and would leak into other tests if a failed assert skipped
            // this reset.
            EngineCache.ShareAcrossEngines(null);
        }
    }
}
