namespace Glades.Content;

/// <summary>The type of a player slot: its slot number and the faction's display name.</summary>
public sealed class PlayerType
{
    public int id;
    public string name;

    public PlayerType(int tid, string tname)
    {
        id = tid;
        name = tname;
    }
}
