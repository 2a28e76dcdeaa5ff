namespace Zundo.Platform;

/// <summary>The game's files by asset name: pictures under assets/pictures, sounds under assets/sounds, data under assets/data.</summary>
public interface IAssets
{
    /// <summary>The folder holding pictures/, sounds/ and data/; null when no asset folder was found.</summary>
    string? Root { get; }

    /// <summary>The picture of that name, or null when there is no such file.</summary>
    Picture? GetPicture(string name);

    bool HasPicture(string name);

    /// <summary>Full path of a data file such as "levels/level_001.json", or null when it does not exist.</summary>
    string? DataPath(string relative);

    /// <summary>Full path of a sound file by asset name, or null.</summary>
    string? SoundPath(string name);
}
