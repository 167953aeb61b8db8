namespace Glades.Content;

/// <summary>The names of the eight player slots: four passive factions, then the four active slots.</summary>
public static class PlayerTypeTable
{
    public static readonly IReadOnlyList<string> Names =
    [
        "Monsters", "Kingdom", "Barbarians", "Bandits", "You", "Invaders", "Cult", "Rebels",
    ];
}
