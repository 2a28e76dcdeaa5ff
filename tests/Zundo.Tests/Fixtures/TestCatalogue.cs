using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>A catalogue built in code: unit cells without pictures, six piece kinds and the kinds tests need.</summary>
public static class TestCatalogue
{
    /// <summary>Letters of the board pictures, piece kind k is <c>Kinds[k]</c> with id 1000 + k.</summary>
    public const string Kinds = "ABCDEF";

    public static GameObjectsSet Create(int pieceKinds = 6)
    {
        var set = new GameObjectsSet { Name = "test catalogue" };
        set.gridCellEven = Cell("even");
        set.gridCellOdd = Cell("odd");
        set.disabledObject = Template<DisabledObject>("Disabled");
        for (int k = 0; k < pieceKinds; k++)
        {
            var m = Template<MatchObject>(Kinds[k].ToString());
            m.canUseAsTarget = true;
            set.matchObjects.Add(m);
        }
        return set;
    }

    public static GridCell Cell(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<BoxCollider2D>();
        var cell = obj.AddComponent<GridCell>();
        cell.LeftTopCorner = new(-0.5f, 0.5f, 0);
        cell.RightTopCorner = new(0.5f, 0.5f, 0);
        cell.LeftBotCorner = new(-0.5f, -0.5f, 0);
        cell.RightBotCorner = new(0.5f, -0.5f, 0);
        return cell;
    }

    public static T Template<T>(string name) where T : GridObject, new()
    {
        var obj = new SceneObject(name);
        obj.AddComponent<SpriteRenderer>();
        var t = obj.AddComponent<T>();
        t.templateName = name;
        return t;
    }
}
