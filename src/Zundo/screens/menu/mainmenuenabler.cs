using Zundo;
using Zundo.Platform;

// the scene components keep their own lower-case names, outside the game's namespace
#pragma warning disable CS8981

/// <summary>Shows the main menu again whenever the map screen opens.</summary>
public sealed class mainmenuenabler : Component
{
    public const string MenuObjectName = "MainMenuenable";

    protected override void Start()
    {
        foreach (var root in Engine.World.Roots)
        {
            var found = root.Name == MenuObjectName ? root : root.Find(MenuObjectName);
            if (found != null && found.ChildCount > 0)
            {
                found.Children[0].SetActive(true);
                return;
            }
        }
    }
}
