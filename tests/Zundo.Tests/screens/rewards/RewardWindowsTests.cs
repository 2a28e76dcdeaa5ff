/*
 * Drives the star chest, daily reward and achievements windows on the map and checks what they
 * show, when they open and close, and that a reward is paid once. RewardsFixture starts a game
 * from a RewardsData built in the test, OpenMap hands back the map controls, and Window<T> looks
 * up an open window or gives null. Time moves only when the host is stepped, so the waits between
 * calls are part of what is tested. Coins are read just before a press, which lets the checks
 * compare differences and not depend on the starting purse.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class RewardWindowsTests
{
    /// <summary>
    /// Three stars fill this chest, so one PassLevel(3) takes it from 0/3 to 3/3. Called without
    /// arguments it gives an empty reward list, not null, which is the case of a chest with nothing
    /// inside.
    /// </summary>
    static RewardsData Chest(params GameReward[] rewards) =>
        new() { starChest = new StarChestData { targetStarsCount = 3, rewards = rewards.ToList() } };

    [Fact]
    public void A_full_chest_pulses_opens_step_by_step_pays_once_and_starts_again()
    {
        var coinsReward = RewardsFixture.Coins(100);
        coinsReward.picture = "ui/icon_coins_pile";
        using var f = new RewardsFixture(Chest(coinsReward));
        var (chest, _, _) = f.OpenMap();
        Assert.False(chest.actionFlagImage!.Owner.ActiveSelf);
        Assert.Equal("0/3", chest.chestStarsText!.Text);
        // a press on a chest that is not full opens nothing, and says what would
        chest.Chest_Click();
        // Gives a wrongly opened window time to appear; without the wait the null check could pass
        // too early.
        f.Host.StepSeconds(0.5f);
        Assert.Null(f.Window<StarChestWindowController>());
        Assert.Contains(MatchGUIController.Instance!.PopupsList, w => w is WarningMessController m && m.Message == "Collect 3 stars to open the chest.");
        // Waits past the message's own time on screen, so it no longer stands over the map when
        // the level is passed.
        f.Host.StepSeconds(StarChestGUIController.NotFullMessageTime + 0.5f);

        f.PassLevel(3);
        Assert.True(chest.actionFlagImage.Owner.ActiveSelf);
        Assert.Equal("3/3", chest.chestStarsText.Text);
        f.Host.StepSeconds(1.2f);
        Assert.Equal(1, chest.Pulses);
        // the next pulse waits five seconds
        f.Host.StepSeconds(4f);
        // Counted from the level pass, 5.2 seconds have gone by here and there is still one pulse.
        // The next wait brings the total to 7.7 seconds, by which the second has started.
        Assert.Equal(1, chest.Pulses);
        f.Host.StepSeconds(2.5f);
        Assert.Equal(2, chest.Pulses);

        chest.Chest_Click();
        f.Host.StepSeconds(0.6f);
        var w = f.Window<StarChestWindowController>()!;
        Assert.Equal(0, w.rIndex);
        int coins = f.Player.Coins;
        w.Open_Click();
        // A second press while the chest is already opening must not pay again: the total below
        // allows for a single 100.
        w.Open_Click();
        Assert.Equal(coins + 100, f.Player.Coins);
        // Payment and the emptying of the chest happen at the press, before the animation has run,
        // so closing early could not lose the reward or leave the stars to be spent twice.
        Assert.Equal(0, f.Chest.StarsInChest);
        Assert.False(w.button!.Owner.ActiveSelf);
        Assert.False(chest.actionFlagImage.Owner.ActiveSelf);
        var steps = new List<int>();
        // The limit of 300 frames ends the loop if the window never closes; the IsDestroyed check
        // after it then fails instead of the test hanging.
        for (int i = 0; i < 300 && !w.IsDestroyed; i++)
        {
            // Records a step only when it differs from the last one, so frames at 1, 1, 2, 2, 4
            // become 1, 2, 4. A step that came back later would be listed again and break the
            // expected sequence.
            if (steps.Count == 0 || steps[^1] != w.OpenStep)
            {
                steps.Add(w.OpenStep);
                // Runs in the first frame that shows step 4, since the enclosing branch is entered
                // once per change of step.
                if (w.OpenStep == 4)
                {
                    // opened in its glow, the reward bouncing out
                    Assert.True(w.openedChest!.Owner.ActiveSelf);
                    Assert.False(w.closedChest!.Owner.ActiveSelf);
                    Assert.True(w.chestLight!.Owner.ActiveSelf);
                    Assert.True(w.chestLines[0].Owner.ActiveSelf);
                }
            }
            f.Host.Step();
        }
        // the glow starts at once, so the sequence goes from the settle straight to the reward
        Assert.Equal([1, 2, 4, 5, 6], steps);
        Assert.True(w.IsDestroyed);
        // Checked again after the window has gone, to catch a second payment made at the end of
        // the animation.
        Assert.Equal(coins + 100, f.Player.Coins);
        Assert.Equal("0/3", chest.chestStarsText.Text);
    }

    [Fact]
    public void A_chest_without_rewards_opens_empty_and_says_so()
    {
        using var f = new RewardsFixture(Chest());
        var (chest, _, _) = f.OpenMap();
        f.PassLevel(3);
        chest.Chest_Click();
        f.Host.StepSeconds(0.6f);
        var w = f.Window<StarChestWindowController>()!;
        // An index of -1 means that no reward was picked. With a single reward, as in the test
        // above, the index is 0.
        Assert.Equal(-1, w.rIndex);
        int coins = f.Player.Coins;
        w.Open_Click();
        // Long enough for the empty line to show, yet short of the close; the further two seconds
        // below carry the window to its end.
        f.Host.StepSeconds(1.5f);
        var line = Assert.Single(w.chestLines);
        Assert.True(line.Owner.ActiveSelf);
        Assert.Equal("The chest is empty", line.caption!.Text);
        f.Host.StepSeconds(2f);
        Assert.True(w.IsDestroyed);
        Assert.Equal(coins, f.Player.Coins);
        // The stars are spent even though the chest gave nothing.
        Assert.Equal(0, f.Chest.StarsInChest);
    }

    [Fact]
    public void The_daily_reward_appears_a_moment_after_the_map_opens_and_is_taken_once()
    {
        // With startFromZeroDayReward set, a new profile has its first day waiting at once. The
        // theory further down shows that without it no window comes.
        var data = new RewardsData
        {
            dailyReward = new DailyRewardData { startFromZeroDayReward = true, rewards = { RewardsFixture.Coins(50), RewardsFixture.Coins(80) } },
        };
        using var f = new RewardsFixture(data);
        f.OpenMap();
        // The window must still be missing after 1.4 seconds and be there after 2.0, which
        // brackets its delay without fixing the exact frame.
        f.Host.StepSeconds(1.4f);
        Assert.Null(f.Window<DailyRewardPU>());
        f.Host.StepSeconds(0.6f);
        var w = f.Window<DailyRewardPU>()!;
        Assert.Equal(2, w.dailyRewardLines.Count);
        Assert.True(w.dailyRewardLines[0].todayImage!.Owner.ActiveSelf);
        Assert.False(w.dailyRewardLines[0].rewardReceivedImage!.Owner.ActiveSelf);
        int coins = f.Player.Coins;
        w.Apply_Click();
        // The window is still closing at this point, so a repeated press reaches it and must add
        // nothing to the 50 coins.
        w.Apply_Click();
        Assert.Equal(coins + 50, f.Player.Coins);
        // Taking the reward puts RewardDay at -1, the state in which no day is waiting.
        Assert.Equal(-1, f.Daily.RewardDay);
        f.Host.StepSeconds(0.5f);
        Assert.True(w.IsDestroyed);
    }

    [Fact]
    public void A_day_of_several_things_shows_each_amount_beside_its_own_picture()
    {
        var both = RewardsFixture.Coins(300);
        both.picture = "ui/icon_life_infinite";
        // The second action makes this a day of two parts, coins and infinite life, which the line
        // has to lay out differently from a day with one.
        both.actions.Add(new RewardAction { kind = RewardKind.InfiniteLife, count = 1 });
        var data = new RewardsData { dailyReward = new DailyRewardData { startFromZeroDayReward = true, rewards = { RewardsFixture.Coins(50), both } } };
        using var f = new RewardsFixture(data);
        f.OpenMap();
        f.Host.StepSeconds(2f);
        var lines = f.Window<DailyRewardPU>()!.dailyRewardLines;

        // ActiveInHierarchy is used because a text can be switched on itself and still be hidden
        // by an inactive parent.
        Assert.True(lines[0].caption!.Owner.ActiveInHierarchy);
        Assert.Equal("+50", lines[0].caption!.Text);
        Assert.DoesNotContain(lines[0].partTexts, t => t!.Owner.ActiveInHierarchy);

        var day = lines[1];
        // A day of several parts hides the shared caption and picture and uses the part slots
        // instead.
        Assert.False(day.caption!.Owner.ActiveInHierarchy);
        Assert.False(day.rewardImage!.Owner.ActiveInHierarchy);
        // Unused slots are filtered out first. The coins show their own icon although the reward
        // as a whole was given the infinite life picture.
        Assert.Equal(["ui/icon_coin", "ui/icon_life_infinite"], day.partImages.Where(i => i!.Owner.ActiveInHierarchy).Select(i => i!.Picture?.Name));
        // Part texts come in the order of the actions: 300 coins read "+300", and infinite life
        // with a count of 1 reads "1 h".
        Assert.Equal(["+300", "1 h"], day.partTexts.Where(t => t!.Owner.ActiveInHierarchy).Select(t => t!.Text));
    }

    [Fact]
    public void The_daily_reward_waits_until_the_window_the_player_opened_has_closed()
    {
        var data = new RewardsData
        {
            dailyReward = new DailyRewardData { startFromZeroDayReward = true, rewards = { RewardsFixture.Coins(50) } },
        };
        using var f = new RewardsFixture(data);
        f.OpenMap();
        // Half a second is less than the delay of the daily window, so the profile is open before
        // the reward is due.
        f.Host.StepSeconds(0.5f);
        var profile = MatchGUIController.Instance!.ShowProfile()!;
        // 2.5 seconds since the map opened, past the 2.0 at which the window is found when nothing
        // is in its way.
        f.Host.StepSeconds(2f);
        Assert.Null(f.Window<DailyRewardPU>());
        profile.Close_Click();
        f.Host.StepSeconds(1f);
        Assert.NotNull(f.Window<DailyRewardPU>());
    }

    /// <summary>
    /// The first case has a reward in the list but no day waiting; the second has a waiting day but
    /// an empty list. Either one alone must keep the window away.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Without_a_waiting_reward_or_without_rewards_the_map_shows_no_daily_window(bool fromZero, int count)
    {
        var data = new RewardsData { dailyReward = new DailyRewardData { startFromZeroDayReward = fromZero, rewards = Enumerable.Range(0, count).Select(_ => RewardsFixture.Coins(50)).ToList() } };
        using var f = new RewardsFixture(data);
        f.OpenMap();
        // Longer than the normal delay, so a window that was merely late would be seen.
        f.Host.StepSeconds(3f);
        Assert.Null(f.Window<DailyRewardPU>());
    }

    [Fact]
    public void The_window_check_presses_the_named_button_once_the_window_is_open()
    {
        using var host = new HeadlessHost(seed: 3);
        // Twenty stars fill the chest of the standard rewards. They are stored before Start so
        // that the game finds a full chest when it loads.
        host.Settings.SetInt("cheststarsforest", 20);
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1, Window = RewardWindowTemplates.StarChest, WindowPress = "Open" });
        host.StepSeconds(1f);
        var w = MatchGUIController.Instance!.PopupsList.OfType<StarChestWindowController>().Single();
        // A range, because how far the opening has come after one second depends on when the
        // window settled and the press was made.
        Assert.InRange(w.OpenStep, 1, 5);
        Assert.Equal(0, StarChestController.Instance!.StarsInChest);
    }

    /// <summary>
    /// Five goals fit into the view; the sixth makes the list longer than it, so the hint to scroll
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_achievements_window_lists_each_goal_and_takes_a_reached_reward(int count, bool scrollHint)
    {
        var data = new RewardsData();
        for (int i = 0; i < count; i++)
        {
            // Each goal has its own grid object, 1000 for the first line and 1001 for the second,
            // so collecting one moves a single count.
            data.achievements.Add(new AchievementData { kind = AchievementKind.CollectGridObject, gridObject = 1000 + i, targetCount = 2, achReward = 30 });
        }
        using var f = new RewardsFixture(data);
        var (_, button, _) = f.OpenMap();
        Assert.False(button.actionFlagImage!.Owner.ActiveSelf);
        GameEvents.CollectGridObject(1001);
        // The second event brings the count to the target of 2, and from here a reward waits and
        // the button on the map carries its flag.
        GameEvents.CollectGridObject(1001);
        Assert.True(button.actionFlagImage.Owner.ActiveSelf);
        button.Button_Click();
        f.Host.StepSeconds(0.6f);
        var w = f.Window<AchievementsPU>()!;
        Assert.Equal(count, w.achievementsLines.Count);
        Assert.Equal(scrollHint, w.scrollFlag!.Owner.ActiveSelf);
        var lines = w.achievementsLines;
        Assert.Equal(["0/2", "2/2"], lines.Take(2).Select(l => l.countText!.Text));
        // A goal not yet reached shows its reward, a reached one shows the button to take it, and
        // a taken one shows neither.
        Assert.True(lines[0].rewardGroup!.Owner.ActiveSelf);
        Assert.False(lines[0].getButton!.Owner.ActiveSelf);
        Assert.True(lines[1].getButton!.Owner.ActiveSelf);
        Assert.False(lines[1].rewardGroup!.Owner.ActiveSelf);
        int coins = f.Player.Coins;
        // The handlers are called directly, past the hidden button. The unreached line must pay
        // nothing and the reached one once, so three calls add 30 coins in total.
        lines[0].GetButton_Click();
        lines[1].GetButton_Click();
        lines[1].GetButton_Click();
        Assert.Equal(coins + 30, f.Player.Coins);
        Assert.False(lines[1].getButton!.Owner.ActiveSelf);
        Assert.False(lines[1].rewardGroup!.Owner.ActiveSelf);
        // No other goal has been reached, so taking this reward clears the flag on the map.
        Assert.False(button.actionFlagImage.Owner.ActiveSelf);
        Assert.Contains("reward received", f.Host.Log.Lines);
        // the line follows the count while the window is open
        GameEvents.CollectGridObject(1000);
        Assert.Equal("1/2", lines[0].countText!.Text);
    }

    /// <summary>
    /// Opens the window with six goals, enough to need scrolling. The caller owns the fixture and
    /// has to dispose it, as disposing it here would end the game under the returned window.
    /// </summary>
    static (RewardsFixture Fixture, AchievementsPU Window) OpenSixAchievements()
    {
        var data = new RewardsData();
        for (int i = 0; i < 6; i++)
        {
            data.achievements.Add(new AchievementData { kind = AchievementKind.CollectGridObject, gridObject = 1000 + i, targetCount = 2, achReward = 30 });
        }
        var f = new RewardsFixture(data);
        var (_, button, _) = f.OpenMap();
        button.Button_Click();
        f.Host.StepSeconds(0.6f);
        return (f, f.Window<AchievementsPU>()!);
    }

    [Fact]
    public void The_achievements_scroll_hint_stands_clear_of_the_list_and_of_the_close_button()
    {
        var (f, w) = OpenSixAchievements();
        // Ties the fixture to the end of the test, since a deconstructed tuple cannot be declared
        // with using.
        using var _ = f;
        var hint = w.scrollFlag!.RectTransform!.CanvasRect;
        var view = w.scroll!.GetComponent<RectTransform>()!.CanvasRect;
        var close = w.panel!.Owner.FindChild("Close")!.GetComponent<RectTransform>()!.CanvasRect;
        // Along the Y axis the order is close button, hint, list. Edges may touch but not overlap.
        Assert.True(hint.YMax <= view.Y);
        Assert.True(hint.Y >= close.YMax);
    }

    [Fact]
    public void The_achievements_scroll_hint_goes_once_the_last_line_is_in_view_and_comes_back_above_it()
    {
        var (f, w) = OpenSixAchievements();
        using var _ = f;
        Assert.True(w.scrollFlag!.Owner.ActiveSelf);
        // Position 0 is the end of the list with the last line in view, and 1 is its start.
        w.scroll!.VerticalNormalizedPosition = 0f;
        // The hint is updated as frames run, so the new position needs stepping before it is read.
        f.Host.Step(2);
        Assert.False(w.scrollFlag.Owner.ActiveSelf);
        w.scroll.VerticalNormalizedPosition = 1f;
        f.Host.Step(2);
        Assert.True(w.scrollFlag.Owner.ActiveSelf);
    }
}
