/*
 * Builds the shop scene twice in one world and compares the products of both screens. They must
 * match in names and reward counts, yet share no product and no rewards list, or a change made on
 * one screen would show up on the next.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class ShopSceneTests
{
    [Fact]
    public void Each_screen_gets_its_own_copies_of_the_products_the_data_file_gives()
    {
        using var host = new HeadlessHost();
        GameConstructSet.Instance = GameData.Load(host.Engine.Assets).Game;
        // one screen at a time, as the scenes follow each other
        SceneObject? last = null;
        (InGamePurchaser, VideoPurchaser) Screen()
        {
            // The test still holds the purchasers of a destroyed screen, so their lists can be
            // compared later.
            if (last != null)
            {
                host.World.Destroy(last);
            }
            var root = last = host.World.Create("Screen");
            ShopScene.Attach(root);
            return (root.GetComponentInChildren<InGamePurchaser>()!, root.GetComponentInChildren<VideoPurchaser>()!);
        }
        var (shop1, videos1) = Screen();
        var (shop2, videos2) = Screen();
        // Without these two checks the comparisons below would also pass on empty lists.
        Assert.NotEmpty(shop1.gameProducts);
        Assert.NotEmpty(videos1.gameProducts);
        Assert.Equal(shop1.gameProducts.Select(p => p.name), shop2.gameProducts.Select(p => p.name));
        Assert.Equal(videos1.gameProducts.Select(p => p.rewards.Count), videos2.gameProducts.Select(p => p.rewards.Count));
        Assert.All(shop2.gameProducts, p => Assert.DoesNotContain(p, shop1.gameProducts));
        Assert.All(videos2.gameProducts, p => Assert.DoesNotContain(p, videos1.gameProducts));
        // The reward counts compared above prove both lists equally long, so Zip leaves no product
        // out.
        Assert.All(videos1.gameProducts.Zip(videos2.gameProducts), pair => Assert.NotSame(pair.First.rewards, pair.Second.rewards));
    }
}
