/*
 * Compares references to tell a kept object from a new one. The first test counts how often the
 * factory runs across two engines; the second holds on to two game sessions and asks both for
 * their part.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>The kept answers of the engine cache and of a game's parts must follow every new engine, game and set.</summary>
public class KeptTablesTests
{
    sealed class Table
    {
    }

    [Fact]
    public void A_value_is_made_once_per_engine_and_a_set_or_a_drop_is_seen_at_once()
    {
        int made = 0;
        // The count shows whether Get returned a kept value or had to make one.
        Table Make()
        {
            made++;
            return new Table();
        }
        Table first;
        using (new HeadlessHost())
        {
            first = EngineCache.Get(Make);
            Assert.Same(first, EngineCache.Get(Make));
            var replaced = new Table();
            EngineCache.Set(replaced);
            Assert.Same(replaced, EngineCache.Get(Make));
            // Setting null drops the kept value, so the next Get calls the factory again.
            EngineCache.Set<Table>(null);
            Assert.NotSame(replaced, EngineCache.Get(Make));
            // Two calls: the first Get and the one after the drop. The value put in by Set never
            // went through the factory.
            Assert.Equal(2, made);
        }
        using (new HeadlessHost())
        {
            Assert.NotSame(first, EngineCache.Get(Make));
            Assert.Equal(3, made);
        }
    }

    [Fact]
    public void A_part_belongs_to_its_game_even_when_an_earlier_game_asks_again()
    {
        var first = GameSession.Begin();
        var part = first.Part<Table>();
        Assert.Same(part, first.Part<Table>());
        var second = GameSession.Begin();
        var fresh = second.Part<Table>();
        Assert.NotSame(part, fresh);
        // The second session is current by now, but a part is looked up in the session that is
        // asked, so the first still returns its own.
        Assert.Same(part, first.Part<Table>());
        Assert.Same(fresh, GameSession.Current.Part<Table>());
    }
}
