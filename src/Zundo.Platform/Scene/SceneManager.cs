using System.Collections;

namespace Zundo.Platform;

/// <summary>
/// The scenes of the game by index and name. A scene is a build step (it makes the scene's objects) with
/// an optional preparation that runs a little each frame before activation and reports its share done.
/// Activation removes every object that is not persistent and builds the new scene, at the end of a frame.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<int, Entry> scenes = new();
    readonly Routines routines;
    readonly World world;

    public SceneManager(World world, Routines routines)
    {
        this.world = world;
        this.routines = routines;
    }

    /// <summary>Index of the scene built last; -1 before any.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    public string ActiveSceneName => scenes.TryGetValue(ActiveSceneIndex, out var e) ? e.Name : "";

    public int SceneCount => scenes.Count;

    /// <summary>Adds or replaces the scene of that index.</summary>
    public void Register(int index, string name, Action build, Func<IEnumerator<float>>? prepare = null) =>
        scenes[index] = new Entry(name, build, prepare);

    public bool Has(int index) => scenes.ContainsKey(index);

    /// <summary>Index of the scene of that name; -1 when none.</summary>
    public int IndexOf(string name)
    {
        foreach (var (i, e) in scenes)
        {
            if (e.Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Replaces the current scene now (no preparation spread over frames).</summary>
    public void LoadScene(int index)
    {
        if (!scenes.TryGetValue(index, out var e))
        {
            return;
        }
        Loading?.Invoke(index);
        if (e.Prepare != null)
        {
            var p = e.Prepare();
            while (p.MoveNext())
            {
            }
        }
        Activate(index, e);
    }

    /// <summary>Starts loading a scene in the background; null for an unknown index.</summary>
    public SceneLoadOperation? LoadSceneAsync(int index)
    {
        if (!scenes.TryGetValue(index, out var e))
        {
            return null;
        }
        var op = new SceneLoadOperation(index);
        routines.Start(Run(op, e));
        return op;
    }

    /// <summary>The backend's way to make a picture ready to draw ahead of use (a texture upload); none without a backend.</summary>
    public Action<Picture>? PictureWarmer { get; set; }

    /// <summary>The backend's way to start readying several pictures at once (off the game's thread) before each is warmed.</summary>
    public Action<IReadOnlyList<Picture>>? PicturesAhead { get; set; }

    /// <summary>Told the scene's index when its loading starts, before its preparation; the backend's cue for what a new screen warms.</summary>
    public Action<int>? Loading { get; set; }

    /// <summary>Told the scene's index once it is built; the backend may then free what the screen before it alone drew.</summary>
    public Action<int>? Activated { get; set; }

    /// <summary>Has the backend start readying these pictures at once, ahead of a screen that will warm them.</summary>
    public void ReadyAhead(IAssets assets, IReadOnlyList<string> pictures)
    {
        if (PicturesAhead == null)
        {
            return;
        }
        var found = new List<Picture>(pictures.Count);
        foreach (var name in pictures)
        {
            if (assets.GetPicture(name) is { } picture)
            {
                found.Add(picture);
            }
        }
        if (found.Count > 0)
        {
            PicturesAhead(found);
        }
    }

    /// <summary>
    /// A preparation that looks up pictures and has the backend make them ready to draw, a few a frame,
    /// so the new scene's first frame does not stall on them.
    /// </summary>
    public IEnumerator<float> Preload(IAssets assets, IReadOnlyList<string> pictures, int perFrame = 1)
    {
        perFrame = Math.Max(1, perFrame);
        var found = new Picture?[pictures.Count];
        var ahead = new List<Picture>(pictures.Count);
        for (int i = 0; i < pictures.Count; i++)
        {
            found[i] = assets.GetPicture(pictures[i]);
            if (found[i] is { } p)
            {
                ahead.Add(p);
            }
        }
        // one after another, the decodes of screen-sized pictures would add up
        if (ahead.Count > 0)
        {
            PicturesAhead?.Invoke(ahead);
        }
        for (int i = 0; i < pictures.Count; i++)
        {
            if (found[i] is { } picture)
            {
                PictureWarmer?.Invoke(picture);
            }
            if ((i + 1) % perFrame == 0)
            {
                yield return (i + 1) / (float)pictures.Count;
            }
        }
        yield return 1f;
    }

    IEnumerator Run(SceneLoadOperation op, Entry e)
    {
        yield return null;
        Loading?.Invoke(op.SceneIndex);
        if (e.Prepare != null)
        {
            var p = e.Prepare();
            while (p.MoveNext())
            {
                op.Progress = Math.Clamp(p.Current, 0f, 1f) * SceneLoadOperation.ReadyProgress;
                yield return null;
            }
        }
        op.Progress = SceneLoadOperation.ReadyProgress;
        while (!op.AllowSceneActivation)
        {
            yield return null;
        }
        yield return Routines.EndOfFrame;
        Activate(op.SceneIndex, e);
        op.Complete();
    }

    void Activate(int index, Entry e)
    {
        world.Clear(keepPersistent: true);
        ActiveSceneIndex = index;
        e.Build();
        Activated?.Invoke(index);
    }

    readonly record struct Entry(string Name, Action Build, Func<IEnumerator<float>>? Prepare);
}
