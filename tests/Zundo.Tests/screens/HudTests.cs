/*
 * Checks the counters, stars and flying score labels around the board in a running game.
 * GameFixture supplies the game, and Header steps it before handing out the HeaderGUIController
 * that most tests read. Some values change at once and others count or animate, so the tests
 * differ in whether they step, and by how much, before reading a text. Refill and infinite life
 * follow the host's wall clock, which is advanced by hand, while the animations follow the stepped
 * time.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class HudTests
{
    static HeaderGUIController Header(GameFixture f)
    {
        f.Host.Step(2);
        return HeaderGUIController.Instance!;
    }

    [Fact]
    public void The_lives_counter_counts_down_the_refill_and_shows_hours_and_minutes_of_infinite_life()
    {
        using var f = new GameFixture();
        var lifes = Header(f).lifes!;
        var player = MatchPlayer.Instance!;
        player.SetLifesCount(2);
        f.Host.WallClock.Advance(TimeSpan.FromSeconds(75));
        f.Host.Step();
        // Minutes and seconds: 75 seconds gone from a 20-minute refill leave 18:45.
        Assert.Equal(("2", "18:45"), (lifes.lifesText!.Text, lifes.timerText!.Text));
        Assert.True(lifes.lifesText.Owner.ActiveSelf);
        Assert.False(lifes.infiniteIcon!.Owner.ActiveSelf);

        player.StartInfiniteLife(26);
        f.Host.WallClock.Advance(TimeSpan.FromMinutes(30));
        f.Host.Step();
        // Now hours and minutes: 26 hours less 30 minutes. The hours run past 24 and do not turn
        // into days.
        Assert.Equal("25:30", lifes.timerText.Text);
        Assert.False(lifes.lifesText.Owner.ActiveSelf);
        Assert.True(lifes.infiniteIcon.Owner.ActiveSelf);
    }

    [Fact]
    public void With_unlimited_lives_the_lives_counter_is_hidden()
    {
        using var f = new GameFixture();
        f.Data.Game.unLimited = true;
        var parent = Ui.Node("Bar", UiCanvas.Create(f.Host.World).RectTransform);
        // A counter of its own is built here, after the flag is set, under a new canvas.
        var lifes = LifeGUIController.Create(parent, Vector2.Zero);
        f.Host.Step(2);
        Assert.False(lifes.lifesGroup!.ActiveSelf);
        Assert.Equal("", lifes.timerText!.Text);
    }

    [Fact]
    public void The_score_shows_its_target_and_a_mark_once_it_is_reached()
    {
        using var f = new GameFixture();
        var score = Header(f).score!;
        int target = f.Board.WinController.ScoreTarget;
        Assert.True(target > 0);
        Assert.Equal("0/" + target, score.scoreAmountText!.Text);
        Assert.False(score.ScoreComplete!.ActiveSelf);
        MatchPlayer.Instance!.SetScore(target);
        // The mark comes with SetScore itself, without a step, while the number beside it needs
        // about three seconds to count up.
        Assert.True(score.ScoreComplete.ActiveSelf);
        f.Host.StepSeconds(3.1f);
        Assert.Equal(target + "/" + target, score.scoreAmountText.Text);
    }

    [Fact]
    public void Stars_pop_in_one_after_another_and_go_when_the_score_drops()
    {
        using var f = new GameFixture();
        var header = Header(f);
        // The first star is there at once and the others follow about half a second apart, so each
        // wait of 0.55 seconds brings one more.
        header.RefreshStars(3);
        Assert.NotNull(header.fullStar_1);
        Assert.Null(header.fullStar_2);
        f.Host.StepSeconds(0.55f);
        Assert.NotNull(header.fullStar_2);
        Assert.Null(header.fullStar_3);
        f.Host.StepSeconds(0.55f);
        Assert.NotNull(header.fullStar_3);
        Assert.Equal(Vector3.One, header.fullStar_1!.LocalScale);
        // A full star is a child of its empty place, so it moves with it.
        Assert.Same(header.star1!.Owner, header.fullStar_1.Parent);
        header.RefreshStars(0);
        Assert.True(header.fullStar_1 == null && header.fullStar_2 == null && header.fullStar_3 == null);

        // In this mode no star is added: the three images swap their pictures, and 2 stars give
        // full, full, empty.
        header.changeImage = true;
        header.RefreshStars(2);
        Assert.Equal([header.starFull, header.starFull, header.starEmpty], new[] { header.star1, header.star2, header.star3 }.Select(s => s!.Picture));
    }

    [Fact]
    public void A_score_label_flies_under_the_main_canvas_from_the_scoring_piece()
    {
        using var f = new GameFixture();
        var template = new SceneObject("flyer").AddComponent<ScoreFlyer>().Owner;
        var piece = f.Grid.Cells[0].Owner.Position;
        var flyer = f.Host.World.Instantiate(template).GetComponent<ScoreFlyer>()!;
        flyer.StartFly("30", piece);
        // The label hangs two levels below the main canvas, so its parent is a node in between.
        Assert.Equal(ScoreFlyer.MainCanvasName, flyer.Owner.Parent!.Parent!.Name);
        var start = f.Host.Engine.Ui.WorldToCanvas(piece);
        Assert.Equal(start, flyer.rTransform!.AnchoredPosition);
        f.Host.StepSeconds(1.4f);
        // It rises nearly 300 canvas units from the piece in 1.4 seconds and is gone by 1.6, so
        // the range is read shortly before the end.
        Assert.InRange(flyer.rTransform.AnchoredPosition.Y - start.Y, 290, 300);
        Assert.Equal("30", flyer.scoreText!.Text);
        f.Host.StepSeconds(0.2f);
        Assert.True(flyer.Owner.IsDestroyed);
    }

    [Fact]
    public void The_coins_counter_counts_to_a_new_balance()
    {
        using var f = new GameFixture();
        var coins = Header(f).coins!;
        var player = MatchPlayer.Instance!;
        Assert.Equal(UiKit.Number(player.Coins), coins.balanceAmountText!.Text);
        player.AddCoins(250);
        f.Host.StepSeconds(1.2f);
        // Still counting after 1.2 seconds and done by 2.6. Setting the balance to 0 below shows
        // at once, with no step.
        Assert.NotEqual(UiKit.Number(player.Coins), coins.balanceAmountText.Text);
        f.Host.StepSeconds(1.4f);
        Assert.Equal(UiKit.Number(player.Coins), coins.balanceAmountText.Text);
        player.SetCoinsCount(0);
        Assert.Equal("0", coins.balanceAmountText.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Large_numbers_still_fit_their_boxes(int level)
    {
        using var f = new GameFixture(level);
        var header = Header(f);
        var player = MatchPlayer.Instance!;
        player.AddCoins(99_999_000);
        player.SetScore(9_999_999);
        player.StartInfiniteLife(99);
        // Long enough for the score to count up, so the texts are measured at or near their
        // widest.
        f.Host.StepSeconds(3.1f);
        var texts = new List<UiText>();
        // Hidden texts are left out, such as the life count that gives way to the infinite icon.
        header.Owner.GetComponentsInChildren(texts, includeInactive: false);
        FooterGUIController.Instance!.Owner.GetComponentsInChildren(texts, includeInactive: false);
        // Makes sure a large value is really on screen; without it the loop could pass on small
        // numbers.
        Assert.Contains(texts, t => t.Text.StartsWith("99"));
        foreach (var t in texts)
        {
            var rect = t.RectTransform!.Rect;
            // Refreshed first, so that the layout asked for its fit belongs to the present text.
            t.Refresh(f.Host.Engine.Fonts);
            Assert.True(t.Layout.Fits, $"'{t.Text}' of {t.Owner.Name} does not fit {rect.Width} x {rect.Height}");
        }
    }
}
