/*
 * Lets the automatic player make a swap under each policy, and then play a whole level with the
 * policy that collects the most pieces.
 */
namespace Zundo.Tests;

public class SwapPolicyTests
{
    // the first hint completes three C in the top row; moving the A down makes five in the middle row
    static readonly string[] Picture = ["CCECF", "DFAED", "AABAA", "EDCFE", "FEDCB"];

    [Theory]
    [InlineData(SwapPolicy.Hint, "02 03")]
    [InlineData(SwapPolicy.MostPieces, "12 22")]
    public void The_bot_plays_the_swap_its_policy_picks(SwapPolicy policy, string expected)
    {
        using var f = new BoardFixture(Picture);
        string? played = null;
        // Keeps only the first swap and sorts its two cells, so the direction does not matter:
        // (2,2) with (1,2) and (1,2) with (2,2) both read "12 22".
        SwapHelper.SwapBeginEvent += (a, b) => played ??= string.Join(" ", new[] { a, b }.Select(c => $"{c.Row}{c.Column}").Order());
        var bot = f.Host.World.Create("AutoPlayer").AddComponent<AutoPlayer>();
        bot.swapPolicy = policy;
        bot.maxSwaps = 1;
        Assert.True(f.Host.StepUntil(() => played != null, 600));
        Assert.Equal(expected, played);
    }

    [Fact]
    public void The_most_pieces_bot_wins_a_shipped_level()
    {
        var outcome = HintBot.Play("level_001", 3, policy: SwapPolicy.MostPieces);
        Assert.True(outcome.Won);
    }
}
