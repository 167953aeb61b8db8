using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>A game mode: 0 monster hunt, 1 full conquest, 2 versus computers; its id is its index in the mode list.</summary>
public sealed class GameMode
{
    public const int MonsterHunt = 0;
    public const int FullConquest = 1;
    public const int VersusComputers = 2;

    public int id;
    public string name = "";
    public string technicalName = "";
    public string description = "";

    /// <summary>Flag; nothing locks a game mode, so it stays 0.</summary>
    public int locked;

    /// <summary>Picture of the mode; set by the picture import.</summary>
    public Sprite? sprite;

    public GameMode(int tid)
    {
        id = tid;
        locked = 0;
    }
}
