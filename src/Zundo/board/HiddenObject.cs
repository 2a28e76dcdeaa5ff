namespace Zundo;

/// <summary>A mark under the underlay that counts once hit and spreads along matched groups.</summary>
public class HiddenObject : GridObject
{
    public int Protection => 1 - Hits;

    public override string ToString() => "Hidden: " + id;
}
