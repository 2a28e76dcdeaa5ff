/*
 * Shows the daily rewards as a centred grid and hands out today's one. RefreshWindow reads the
 * current day and rewards from DailyRewardController, keeps them in rewDay and reward, and
 * rebuilds the cells. Apply_Click later uses those two kept values, so RefreshWindow has to run
 * before a press can grant anything. A rewDay of -1 means there is nothing to take.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The daily reward window: every day of the row with its reward, today's glowing; Get takes it.</summary>
public sealed class DailyRewardPU : PopUpsController
{
    public static readonly Vector2 Size = new(960, 1000);
    public static readonly Vector2 LineSize = new(200, 260);
    public const float LinePitchX = 215;
    public const float LinePitchY = 280;
    public const float FirstRowY = 170;
    public const int PerRow = 4;
    public static readonly Vector2 HintPosition = new(0, 340);
    public static readonly Vector2 HintBox = new(800, 70);
    public static readonly Vector2 GetPosition = new(0, -360);

    public RectTransform? linesParent;
    public List<DailyRewardLine> dailyRewardLines = new();
    public UiButton? getButton;
    public GameReward? reward;
    public int rewDay = -1;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        reward = null;
        rewDay = -1;
    }

    public static DailyRewardPU Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<DailyRewardPU>(parent, "DailyReward", "Daily reward", Size);
        var p = w.panel!;
        UiKit.Label(p, "Hint", "Come back every day!", 48, HintPosition, HintBox, TextStyle.Title);
        w.linesParent = Ui.Node("Days", p).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size.X - 80, Size.Y - 300));
        w.getButton = UiKit.Button(p, "Get", "Get", GetPosition, "green", "wide");
        w.getButton.ClickEvent += w.Apply_Click;
        return w;
    }

    public override void RefreshWindow()
    {
        var controller = DailyRewardController.Instance;
        // Without a controller this becomes -1, so Apply_Click grants nothing and only closes the
        // window.
        rewDay = controller?.RewardDay ?? -1;
        if (controller == null || rewDay < 0)
        {
            return;
        }
        var rewards = controller.Rewards;
        // RewardIndex turns the day counter into a position in the rewards list; the cells are
        // compared with this position, not with rewDay itself.
        int today = controller.RewardIndex(rewDay);
        reward = today >= 0 ? rewards[today] : null;
        dailyRewardLines.Clear();
        if (linesParent == null)
        {
            return;
        }
        // Walks over a copy of the list, because destroying children may change the live one.
        foreach (var child in linesParent.Owner.Children.ToList())
        {
            Engine.World.Destroy(child);
        }
        // Rounds up: 7 rewards give (7 + 3) / 4 = 2 rows, and an empty list gives 0.
        int rows = (rewards.Count + PerRow - 1) / PerRow;
        for (int day = 0; day < rewards.Count; day++)
        {
            int row = day / PerRow;
            // The last row may be short and is centred on its own count. With 7 rewards, the first
            // row stands at x -322.5, -107.5, 107.5 and 322.5, the second at -215, 0 and 215.
            int inRow = row < rows - 1 ? PerRow : rewards.Count - row * PerRow;
            var at = new Vector2((day % PerRow - (inRow - 1) * 0.5f) * LinePitchX, FirstRowY - row * LinePitchY);
            var line = DailyRewardLine.Create(linesParent, at, LineSize);
            line.SetData(rewards[controller.RewardIndex(day)], day, today);
            dailyRewardLines.Add(line);
        }
    }

    /// <summary>Grants today's reward once and closes.</summary>
    public void Apply_Click()
    {
        // Clearing rewDay after the grant is what makes a second press close the window without
        // granting again.
        if (rewDay >= 0)
        {
            DailyRewardController.Instance?.ApplyReward(reward);
            rewDay = -1;
        }
        CloseWindow();
    }
}
