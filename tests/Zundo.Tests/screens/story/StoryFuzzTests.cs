/*
 * Damages the shipped stories file in 400 random ways and checks that parsing reports problems
 * instead of throwing, and that what it keeps is within the limits.
 */
using System.Text;
using CsCheck;
using Zundo.Platform;

namespace Zundo.Tests;

public class StoryFuzzTests
{
    [Fact]
    public void A_damaged_stories_file_never_crashes_and_every_page_it_keeps_is_whole()
    {
        using var host = new HeadlessHost();
        var text = File.ReadAllText(host.Engine.Assets.DataPath(StoryBook.FileName)!);
        DataMutator.Cases(1).Sample(c =>
        {
            // Damage may break the UTF-8 as well. GetString turns invalid bytes into replacement
            // characters, so the parser still receives a string.
            var book = StoryBook.Parse(Encoding.UTF8.GetString(DataMutator.Apply(text, c)), host.Engine.Assets.GetPicture);
            Assert.All(book.Problems, p => Assert.StartsWith(StoryBook.FileName + ": ", p));
            foreach (var name in book.Names)
            {
                var views = book.Page(name)!;
                Assert.InRange(views.Count, 1, StoryBook.MaxViews);
                Assert.All(views, v => Assert.True(v.image != null && v.message.Length is > 0 and <= StoryBook.MaxMessage));
            }
        }, iter: 400);
    }
}
