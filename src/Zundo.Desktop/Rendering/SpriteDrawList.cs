using System.Runtime.InteropServices;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// The visible sprites of a frame in draw order: by sorting order, then by creation.
/// The list and the comparison are kept between frames so a settled frame allocates nothing.
/// </summary>
public sealed class SpriteDrawList
{
    static readonly Comparison<SpriteRenderer> ByDrawOrder = Compare;
    readonly List<SpriteRenderer> items = new();

    public ReadOnlySpan<SpriteRenderer> Build(IReadOnlyList<SpriteRenderer> sprites)
    {
        items.Clear();
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.IsVisible)
            {
                items.Add(s);
            }
        }
        var span = CollectionsMarshal.AsSpan(items);
        span.Sort(ByDrawOrder);
        return span;
    }

    public static int Compare(SpriteRenderer a, SpriteRenderer b)
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.DrawSequence.CompareTo(b.DrawSequence);
    }
}
