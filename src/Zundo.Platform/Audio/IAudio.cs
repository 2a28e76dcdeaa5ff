namespace Zundo.Platform;

/// <summary>Audio output: clips by asset name and sources that play them. Without a device everything is silent and succeeds.</summary>
public interface IAudio
{
    /// <summary>The clip of that name, or null when there is no such sound.</summary>
    AudioClip? GetClip(string name);

    AudioSource CreateSource();
}

/// <summary>A sound known by asset name; the backend keeps its loaded data in <see cref="Native"/>.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public object? Native { get; set; }
}

/// <summary>Plays one clip at a time with a volume, optionally looping.</summary>
public abstract class AudioSource
{
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public virtual float Volume { get; set; } = 1f;

    public abstract bool IsPlaying { get; }

    public abstract void Play();

    public abstract void Stop();

    /// <summary>Frees the source; it plays nothing afterwards.</summary>
    public virtual void Release() => Stop();
}
