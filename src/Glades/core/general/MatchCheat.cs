namespace Glades.Core;

/// <summary>The cheats of the debug menu that change a match; each travels as a cheat order.</summary>
public enum MatchCheat
{
    /// <summary>The victory countdown starts and is cut to <see cref="General.CheatVictoryDelay"/>.</summary>
    WinGame,

    /// <summary>The match is lost at once.</summary>
    LoseGame,

    /// <summary><see cref="General.CheatResourceGift"/> more of every resource.</summary>
    GainResources,

    /// <summary>Every resource set to 0.</summary>
    SetResourcesNull,

    /// <summary>One thing of every kind at the player's start circle.</summary>
    CreateEveryCreature,

    /// <summary>One thing of each kind under test at the player's start circle.</summary>
    CreateTestableCreatures,

    /// <summary>100 third-level horse archers at the player's start circle.</summary>
    CreateHorseArchers,

    /// <summary>One super training dummy of the monster faction at the player's start circle.</summary>
    CreateSuperDummy,

    /// <summary>20 dragons at the player's start circle.</summary>
    CreateDragons,
}
