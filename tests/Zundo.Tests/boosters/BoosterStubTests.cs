namespace Zundo.Tests;

/// <summary>Booster effects are not built yet: the path says so once and never holds the board.</summary>
public class BoosterStubTests
{
    [Fact]
    public void Applying_a_booster_completes_every_time_and_says_once_that_effects_are_missing()
    {
        using var f = new GridFixture(3, 3);
        GameSession.Begin();
        var booster = new Booster();
        int completed = 0;
        booster.Apply(f.Grid[1, 1]!, () => completed++);
        booster.Apply(f.Grid[0, 0]!, () => completed++);
        Assert.Equal(2, completed);
        Assert.Single(f.Host.Log.Lines, l => l.Contains("effects not built yet"));

        GameSession.Begin();
        booster.Apply(f.Grid[1, 1]!, null);
        Assert.Equal(2, f.Host.Log.Lines.Count(l => l.Contains("effects not built yet")));
    }
}
