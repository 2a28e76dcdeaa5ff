/*
 * Checks the profile window from opening to removal: the figures and boosters it shows, its photo,
 * the editing of the name and the shop behind a booster tile. Tests set up MatchPlayer first, then
 * show the window through Open, which steps past the opening animation. While open, the window
 * follows changes to the player; after closing it must no longer react. Own and Tiles set the
 * booster stock and collect the tiles made from it.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class ProfileWindowTests
{
    static MatchGUIController Gui => MatchGUIController.Instance!;

    /// <summary>
    /// Shows a window and waits until it can be used. A show call that returns null fails here, on
    /// the visibility check, before the test itself goes on.
    /// </summary>
    static T Open<T>(GameFixture f, Func<T?> show) where T : PopUpsController
    {
        var w = show()!;
        f.Host.StepSeconds(0.6f);
        Assert.True(w.IsVisible);
        return w;
    }

    static List<MissionBoosterHelper> Tiles(RectTransform? parent)
    {
        var tiles = new List<MissionBoosterHelper>();
        parent!.Owner.GetComponentsInChildren(tiles);
        return tiles;
    }

    /// <summary>
    /// Counts go by inventory position, and positions past the end of the list are set to 0, so
    /// nothing remains of an earlier stock. Own(player, 0, 2) leaves 2 of the second booster and
    /// none of the others.
    /// </summary>
    static void Own(MatchPlayer player, params int[] counts)
    {
        var boosters = player.BoostHolder!.Boosters;
        for (int i = 0; i < boosters.Count; i++)
        {
            boosters[i].SetCount(i < counts.Length ? counts[i] : 0);
        }
    }

    // passed levels each with 2 stars; boosters by inventory position
    [Theory]
    [InlineData(0, 0, 0, "Ann", new int[0])]
    [InlineData(2, 150, 1, "Bob", new[] { 0, 3, 0, 1 })]
    [InlineData(5, 9999, 4, "Good Player", new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    public void The_profile_window_shows_the_profile(int lives, int coins, int passed, string name, int[] owned)
    {
        using var f = new GameFixture();
        var player = MatchPlayer.Instance!;
        for (int level = 0; level < passed; level++)
        {
            // The current level is chosen before the stars and the pass are recorded. With passed
            // at 4 the loop covers levels 0 to 3, and the window must show 8 stars.
            MatchPlayer.CurrentLevel = level;
            player.SetStarsCount(2);
            player.PassLevel();
        }
        player.SetLifesCount(lives);
        player.SetCoinsCount(coins);
        player.SetFullName(name);
        // Done before the window opens, so the first checks cover what it reads on opening.
        Own(player, owned);

        var w = Open(f, Gui.ShowProfile);
        // There are five life icons, lit from the first: 2 lives give two active and three
        // inactive.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < lives), w.lifes.Select(l => l.Owner.ActiveSelf));
        Assert.Equal(UiKit.Number(lives), w.lifesText!.Text);
        Assert.Equal(UiKit.Number(coins), w.coinsText!.Text);
        Assert.Equal(UiKit.Number(passed * 2), w.starsText!.Text);
        Assert.Equal(UiKit.Number(passed), w.levelText!.Text);
        Assert.Equal(name, w.playerName!.Text);
        var tiles = Tiles(w.BoostersParent);
        // A booster gets a tile just when some are owned: counts of 0, 3, 0, 1 make two tiles.
        // With no tiles, the text about having no boosters takes their place.
        Assert.Equal(owned.Count(c => c > 0), tiles.Count);
        Assert.All(tiles, t => Assert.True(t.booster!.Count > 0));
        Assert.Equal(tiles.Count == 0, w.noBoostersText!.Owner.ActiveSelf);

        // it follows the profile while open, and lets go of it once removed
        player.SetLifesCount(1);
        player.SetCoinsCount(7);
        player.SetFullName("Cy");
        // Read without a step in between, so the window has to follow the player at once.
        Assert.Equal(new[] { true, false, false, false, false }, w.lifes.Select(l => l.Owner.ActiveSelf));
        Assert.Equal("7", w.coinsText.Text);
        Assert.Equal("Cy", w.playerName.Text);
        w.Close_Click();
        f.Host.StepSeconds(0.6f);
        Assert.True(w.IsDestroyed);
        player.SetLifesCount(3);
        // The player now has 3 lives, but the removed window keeps its last text. A handler still
        // attached would have changed it to 3.
        Assert.Equal("1", w.lifesText.Text);
    }

    [Fact]
    public void A_tile_of_the_profile_opens_the_booster_shop_for_its_booster()
    {
        using var f = new GameFixture();
        var player = MatchPlayer.Instance!;
        Own(player, 0, 2);
        var w = Open(f, Gui.ShowProfile);
        // One kind of booster is owned, so one tile exists, belonging to the booster at position
        // 1.
        var tile = Assert.Single(Tiles(w.BoostersParent));
        tile.boosterButton!.Click();
        f.Host.StepSeconds(0.6f);
        Assert.Single(Gui.PopupsList.OfType<ShopBoosterWindowController>());
        // the shop was asked for this booster's id alone
        Assert.Contains(UiKit.Number(player.BoostHolder!.Boosters[1].ID), f.Host.Log.Lines);
    }

    [Fact]
    public void A_photo_from_a_login_shows_and_goes_back_to_the_default_avatar()
    {
        using var f = new GameFixture();
        var w = Open(f, Gui.ShowProfile);
        var avatar = w.avatarImage!.Picture;
        Assert.NotNull(avatar);
        var photo = UiKit.Pic("icon_coin");
        // The photo is taken only with a true flag and a picture together; either one missing
        // leaves the default avatar in place.
        w.SetFBPhoto(false, photo);
        Assert.Same(avatar, w.avatarImage.Picture);
        w.SetFBPhoto(true, null);
        Assert.Same(avatar, w.avatarImage.Picture);
        w.SetFBPhoto(true, photo);
        Assert.Same(photo, w.avatarImage.Picture);
        w.RemoveFBPhoto();
        Assert.Same(avatar, w.avatarImage.Picture);
    }

    /// <summary>
    /// Each row is the typed text, the key that ends the editing and the name kept. Outer spaces
    /// go, 25 letters are cut to the first 20, and control and direction characters are dropped. A
    /// name with nothing left, or Escape, keeps the old one.
    /// </summary>
    public static TheoryData<string, Key, string> Names => new()
    {
        { "  Ann  ", Key.Enter, "Ann" },
        { "ABCDEFGHIJKLMNOPQRSTUVWXY", Key.Enter, "ABCDEFGHIJKLMNOPQRST" },
        { "Bo\u0007b\u202E\n", Key.Enter, "Bob" },
        { "", Key.Enter, "Old Name" },
        { "   ", Key.Enter, "Old Name" },
        { "Zed", Key.Escape, "Old Name" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Editing_the_name_keeps_a_clean_name_and_Esc_keeps_the_old_one(string typed, Key end, string expected)
    {
        using var f = new GameFixture();
        var player = MatchPlayer.Instance!;
        // A known starting name, so the rows that reject the input have something definite to fall
        // back on.
        player.SetFullName("Old Name");
        var w = Open(f, Gui.ShowProfile);
        w.Change_Click();
        Assert.True(w.Editing);
        Assert.False(w.changeButton!.Owner.ActiveSelf);
        Assert.False(w.playerName!.Owner.ActiveSelf);
        Assert.True(w.inputField!.IsFocused);
        // the other controls wait until the name is done
        Assert.False(w.changeButton.IsInteractable);
        Assert.True(w.inputField.IsInteractable);
        // The text is put straight into the field; only the ending key goes through the keyboard,
        // and the following step handles it.
        w.inputField.Text = typed;
        f.Host.Engine.Keyboard.Press(end);
        f.Host.Step();
        Assert.False(w.Editing);
        Assert.Equal(expected, player.FullName);
        Assert.Equal(expected, w.playerName.Text);
        Assert.True(w.playerName.Owner.ActiveSelf);
        Assert.True(w.changeButton.Owner.ActiveSelf);
        // Ending the edit by either key must free the controls again, or the name could not be
        // changed a second time.
        Assert.True(w.changeButton.IsInteractable);
    }

    [Fact]
    public void A_press_outside_while_typing_keeps_the_name_and_the_window_and_the_next_one_closes_it()
    {
        using var f = new GameFixture();
        var w = Open(f, Gui.ShowProfile);
        w.Change_Click();
        w.inputField!.Text = "Kim";
        // Sends press and release in separate steps, so that the game sees both the down and the
        // up state. The point lies low in the window, outside the panel.
        void PressOutside()
        {
            var at = UiFixture.Screen(new System.Numerics.Vector2(0, -900));
            f.Host.Engine.Input.Feed(0, at, true);
            f.Host.Step();
            f.Host.Engine.Input.Feed(0, at, false);
            f.Host.Step();
        }
        PressOutside();
        Assert.False(w.Editing);
        Assert.Equal("Kim", MatchPlayer.Instance!.FullName);
        // The first press must only end the editing. Waiting as long as a close takes makes sure
        // that the window is staying, and not still on its way out.
        f.Host.StepSeconds(0.6f);
        Assert.True(w.IsVisible);
        PressOutside();
        f.Host.StepSeconds(0.6f);
        Assert.DoesNotContain(w, Gui.PopupsList);
    }
}
