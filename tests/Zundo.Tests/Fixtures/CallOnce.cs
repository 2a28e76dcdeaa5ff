namespace Zundo.Tests;

/// <summary>
/// Wraps a completion callback: a second call fails the test where it happens, and
/// <see cref="AssertOnce"/> fails it when the callback was never called.
/// </summary>
public sealed class CallOnce
{
    readonly Action? inner;

    public CallOnce(Action? inner = null)
    {
        this.inner = inner;
        Callback = Call;
    }

    public int Calls { get; private set; }

    public Action Callback { get; }

    void Call()
    {
        Calls++;
        Assert.True(Calls == 1, "completion callback called twice");
        inner?.Invoke();
    }

    public void AssertOnce(string? step = null) => Assert.True(Calls == 1, $"{step ?? "completion callback"} called {Calls} times, expected once");

    public static implicit operator Action(CallOnce once) => once.Callback;
}
