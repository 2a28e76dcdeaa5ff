/*
 * Lists the sounds to generate as recipes that pair a file name with a function that renders it.
 * Building the list renders nothing; the work happens when a caller invokes a recipe's Build,
 * which makes a new track each time. The program walks the list in order and uses the music flag
 * to decide whether to fade the ending.
 */
using Zundo.SoundGen.Effects;
using Zundo.SoundGen.Music;
using Zundo.SoundGen.Synthesis;

namespace Zundo.SoundGen;

/// <summary>One asset: its name under assets/sounds, whether it loops, and how to make it.</summary>
public sealed record SoundRecipe(string Name, bool IsMusic, Func<Track> Build);

/// <summary>Every sound the game names, in the order they are written.</summary>
public static class SoundCatalogue
{
    /// <summary>
    /// Filled once, when the class is initialized. Each name becomes a file name, so names must be
    /// unique or a later sound would overwrite an earlier one.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } = Build();

    static List<SoundRecipe> Build()
    {
        var list = new List<SoundRecipe>
        {
            Effect("swap", BoardSounds.Swap),
            Effect("swap_rejected", BoardSounds.SwapRejected),
        };
        for (int step = 1; step <= BoardSounds.CascadeSteps; step++)
        {
            // The lambda runs long after the loop has ended, and a for loop shares one variable
            // between its passes. Without this copy, each match sound would be rendered with step
            // CascadeSteps + 1.
            int s = step;
            list.Add(Effect($"match_{s}", () => BoardSounds.Match(s)));
        }
        list.AddRange(
        [
            Effect("collect", BoardSounds.Collect),
            Effect("bomb_line", PowerSounds.BombLine),
            Effect("bomb_radial", PowerSounds.BombRadial),
            Effect("bomb_combo", PowerSounds.BombCombo),
            Effect("booster", PowerSounds.Booster),
            Effect("obstacle_hit", BoardSounds.ObstacleHit),
            Effect("obstacle_break", BoardSounds.ObstacleBreak),
            Effect("falling_collected", BoardSounds.FallingCollected),
            Effect("treasure_collected", BoardSounds.TreasureCollected),
            Effect("star", RewardSounds.Star),
            Effect("star_1", () => RewardSounds.StarLanding(1)),
            Effect("star_2", () => RewardSounds.StarLanding(2)),
            Effect("star_3", () => RewardSounds.StarLanding(3)),
            Effect("coin", RewardSounds.Coin),
            Effect("button_click", InterfaceSounds.ButtonClick),
            Effect("window_open", InterfaceSounds.WindowOpen),
            Effect("window_close", InterfaceSounds.WindowClose),
            Effect("warning", RewardSounds.Warning),
            Effect("victory", RewardSounds.Victory),
            Effect("failure", RewardSounds.Failure),
            new SoundRecipe("music_map", true, MapMusic.Build),
            new SoundRecipe("music_game", true, GameMusic.Build),
        ]);
        return list;
    }

    /// <summary>
    /// Marks the recipe as not music, so the last 0.02 s of its track is faded out before writing.
    /// </summary>
    static SoundRecipe Effect(string name, Func<Track> build) => new(name, false, build);
}
