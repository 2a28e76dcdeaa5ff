using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>
/// The profile and the reward controllers on a headless engine, as the game builds them; a second fixture
/// on the same store is the game started again. The wall clock only moves when a test moves it.
/// </summary>
public sealed class RewardsFixture : IDisposable
{
    public static readonly DateTime Noon = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public RewardsFixture(RewardsData data, MemorySettingsStore? store = null, DateTime? now = null)
    {
        Store = store ?? new MemorySettingsStore();
        Host = new HeadlessHost(settings: Store);
        Host.WallClock.UtcNow = now ?? Noon;
        GameSession.Begin();
        // the map is open: no title over it
        TitleScreenBehavior.show = false;
        GameConstructSet.Instance = new GameConstructSet();
        var obj = Host.World.Create("Player");
        Player = obj.AddComponent<MatchPlayer>();
        Player.saveData = true;
        RewardsSetup.Ensure(Host.World, data);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public MatchPlayer Player { get; }

    public StarChestController Chest => StarChestController.Instance!;

    public DailyRewardController Daily => DailyRewardController.Instance!;

    public AchievementsController Achievements => AchievementsController.Instance!;

    public DateTime Now => Host.WallClock.UtcNow;

    /// <summary>Moves the wall clock and lets one frame see it.</summary>
    public void Pass(TimeSpan span)
    {
        Host.WallClock.Advance(span);
        Host.Step();
    }

    /// <summary>Passes a level with that many stars, as the board does on a win.</summary>
    public void PassLevel(int stars)
    {
        Player.SetStarsCount(stars);
        Player.PassLevel();
    }

    /// <summary>The map's reward corner and a window manager, as the map screen builds them.</summary>
    public (StarChestGUIController Chest, AchievementsGUIController Achievements, DailyRewardGUIController Daily) OpenMap()
    {
        var canvas = UiCanvas.Create(Host.World, "CanvasMap", 0);
        var corner = RewardsMapGui.Build(canvas.RectTransform!);
        var windowsCanvas = UiCanvas.Create(Host.World, "CanvasWindows", 30);
        var windows = Ui.Node("Windows", windowsCanvas.RectTransform!).Stretch();
        MatchWindowTemplates.Attach(windows.Owner.AddComponent<MatchGUIController>());
        Host.Step();
        return corner;
    }

    /// <summary>The open window of that kind, or none.</summary>
    public T? Window<T>() where T : PopUpsController => MatchGUIController.Instance?.PopupsList.OfType<T>().FirstOrDefault();

    public static GameReward Coins(int count) => new() { actions = { new RewardAction { kind = RewardKind.Coins, count = count } } };

    public void Dispose() => Host.Dispose();
}
