namespace Zundo;

/// <summary>Play, or a level editor's mode in which the board takes no input and plays nothing.</summary>
public enum GameMode
{
    Play = 0,
    Edit = 1,
}
