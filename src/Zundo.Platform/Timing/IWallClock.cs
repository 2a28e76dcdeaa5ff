namespace Zundo.Platform;

/// <summary>The device's local wall clock, separate from game time.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that tests set and move by hand.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime start)
    {
        Now = start;
    }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
