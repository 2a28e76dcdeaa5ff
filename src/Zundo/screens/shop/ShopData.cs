/*
 * Reads the shop file into two lists, coin products and video offers, and collects a message for
 * whatever it has to refuse. Load finds the file and passes its text to Read, which sends each
 * entry through ReadProduct or ReadOffer; a null from either means the entry was refused and its
 * problem noted. Load ends in Report on each path, so the problems reach the log even when nothing
 * could be read. Calling Read directly fills Problems but logs nothing.
 */
using System.Text.Json;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The shops' products from the data file: coin-priced booster packs and video offers. A product the
/// file gets wrong (a negative price, an unknown booster, an unknown reward) is reported naming the
/// file and the field, and left out; the rest loads.
/// </summary>
public sealed class ShopData
{
    public const string FileName = "shop.json";

    /// <summary>
    /// ShopScene keeps one loaded instance and hands each screen copies of these entries, so
    /// handlers and templates belong on the copies, not here.
    /// </summary>
    public List<ShopThingDataInGame> Products { get; } = new();

    public List<ShopThingDataVideo> Offers { get; } = new();

    public List<string> Problems { get; } = new();

    public static ShopData Load(IAssets assets, GameObjectsSet? catalogue)
    {
        var data = new ShopData();
        var path = assets.DataPath(FileName);
        if (path == null)
        {
            data.Problems.Add(FileName + ": not found in the data folder");
            return data.Report();
        }
        try
        {
            // The text is parsed whole before the first entry is added, so malformed JSON leaves
            // both lists empty instead of half filled.
            data.Read(File.ReadAllText(path), path, catalogue);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            data.Problems.Add($"{path}: cannot be read as the shop's products ({e.Message})");
        }
        return data.Report();
    }

    ShopData Report()
    {
        foreach (var p in Problems)
        {
            GameLog.Warn(p);
        }
        return this;
    }

    public void Read(string json, string path, GameObjectsSet? catalogue)
    {
        // Elements are valid only until the document is disposed at the end of this method. The
        // products keep strings and numbers taken from them, never an element.
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            Problems.Add($"{path}: must be one JSON object");
            return;
        }
        int i = 0;
        foreach (var e in Items(root, "boosterProducts", path))
        {
            string field = $"{path}: boosterProducts[{i++}]";
            if (ReadProduct(e, field, catalogue) is { } product)
            {
                Products.Add(product);
            }
        }
        i = 0;
        foreach (var e in Items(root, "videoOffers", path))
        {
            string field = $"{path}: videoOffers[{i++}]";
            if (ReadOffer(e, field) is { } offer)
            {
                Offers.Add(offer);
            }
        }
    }

    IEnumerable<JsonElement> Items(JsonElement root, string key, string path)
    {
        // A missing key counts as an empty list and is no problem; a key holding something other
        // than a list is reported.
        if (!root.TryGetProperty(key, out var list))
        {
            return [];
        }
        if (list.ValueKind != JsonValueKind.Array)
        {
            Problems.Add($"{path}: {key} must be a list");
            return [];
        }
        // Only objects pass, because TryGetProperty, which the readers call directly, throws on
        // any other kind of element.
        return list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).ToList();
    }

    static string Text(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>
    /// Gives 0 for a missing key, a non-number, a fraction such as 2.5 or a value beyond the int
    /// range. Callers that need at least 1 therefore refuse all of these with one test.
    /// </summary>
    static int Int(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : 0;

    ShopThingDataInGame? ReadProduct(JsonElement e, string field, GameObjectsSet? catalogue)
    {
        var product = new ShopThingDataInGame
        {
            name = Text(e, "name"),
            shopType = (InGameShopType)Int(e, "shopType"),
        };
        // The price is parsed straight into the product and then checked. The finite test matters
        // because a number too large for a float, such as 1e39, can arrive as infinity. A price of
        // 0 is accepted.
        if (!e.TryGetProperty("thingPrice", out var price) || price.ValueKind != JsonValueKind.Number || !price.TryGetSingle(out product.thingPrice) || !float.IsFinite(product.thingPrice) || product.thingPrice < 0)
        {
            Problems.Add($"{field}: thingPrice must be a number of coins, 0 or more");
            return null;
        }
        string booster = Text(e, "booster");
        if (booster.Length > 0)
        {
            // The match is on the exact name of the booster's owner object. Without a catalogue
            // nothing matches, so each product that names a booster is refused.
            var kind = catalogue?.boosterObjects.Find(b => b.Owner.Name == booster);
            int count = Int(e, "count");
            if (kind == null || count < 1)
            {
                Problems.Add($"{field}: needs a booster named in the catalogue and a count of at least 1");
                return null;
            }
            product.boosterPack = new BoosterPack { boosterFunc = kind, count = count };
            // products are found from a booster through its catalogue id
            product.idFromBooster = true;
            product.kProductID = UiKit.Number(kind.id);
        }
        else
        {
            // A product without a booster has no pack to take an id from, and BindProducts gives
            // it a click action only if this text is not empty.
            product.kProductID = Text(e, "kProductID");
        }
        return product;
    }

    ShopThingDataVideo? ReadOffer(JsonElement e, string field)
    {
        var offer = new ShopThingDataVideo
        {
            name = Text(e, "name"),
            kProductID = Text(e, "kProductID"),
            shopType = (VideoShopType)Int(e, "kind"),
        };
        // Rewards are optional: an offer without a list is still returned, with none.
        if (e.TryGetProperty("rewards", out var rewards) && rewards.ValueKind == JsonValueKind.Array)
        {
            foreach (var r in rewards.EnumerateArray())
            {
                var reward = new ShopReward { action = Text(r, "action"), count = Int(r, "count") };
                // One bad reward drops the whole offer, including rewards already read.
                // AddBoosterPack is not among the actions accepted here.
                if (reward.action is not (ShopReward.AddCoinsAction or ShopReward.AddLifeAction or ShopReward.SetInfiniteLifeAction) || reward.count < 1)
                {
                    Problems.Add($"{field}: a reward needs an action (AddCoins, AddLife, SetInfiniteLife) and a count of at least 1");
                    return null;
                }
                offer.rewards.Add(reward);
            }
        }
        return offer;
    }
}
