using Zundo.Platform;

namespace Zundo;

/// <summary>Marks an overlay or underlay that spreads to a neighbouring cell after every quiet move.</summary>
public sealed class Expanded : Component
{
    public int ID { get; private set; }

    protected override void Awake()
    {
        ID = Owner.GetComponent<GridObject>()?.id ?? 0;
    }
}
