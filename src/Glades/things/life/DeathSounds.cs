namespace Glades.Things;

/// <summary>The sound manager's lists a death plays from.</summary>
public static class DeathSounds
{
    public const string Heal = "heal";
    public const string Explosion = "explosionSounds";
    public const string Cash = "cash";
    public const string SplorchSmall = "deathSplorchSmall";

    /// <summary>The death list of a kind's sound set: 0 human, 1 monster, 2 goblin, 3 mermaid, 4 undead, 5 explosion, 6 frog man; none otherwise.</summary>
    public static string? ForSoundSet(int soundSet) => soundSet switch
    {
        0 => "deathHuman",
        1 => "deathGenericMonster",
        2 => "deathGoblin",
        3 => "deathMermaid",
        4 => "deathUndead",
        5 => Explosion,
        6 => "deathFrogMan",
        _ => null,
    };
}
