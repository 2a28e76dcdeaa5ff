using Zundo.Platform;

namespace Zundo;

/// <summary>
/// What the tween pool holds, counted as it changes: running tweens per owner and free entries. Cancelling the
/// tweens of an owner that has none, or taking a new entry from a pool with none free, then needs no walk of the pool.
/// </summary>
sealed class TweenBook
{
    readonly Dictionary<SceneObject, int> running = new(ReferenceEqualityComparer.Instance);

    public int Free;

    public bool Runs(SceneObject owner) => running.ContainsKey(owner);

    public void Hold(SceneObject owner)
    {
        running.TryGetValue(owner, out int n);
        running[owner] = n + 1;
    }

    public void Release(SceneObject owner)
    {
        if (!running.TryGetValue(owner, out int n))
        {
            return;
        }
        if (n <= 1)
        {
            running.Remove(owner);
        }
        else
        {
            running[owner] = n - 1;
        }
    }
}
