namespace Glades.Core;

public sealed partial class General
{
    /// <summary>
    /// Takes a known seed, as a replay or a headless run does, and builds both generators anew from
    /// it; the next <see cref="StartGame"/>(0) plays the match of that seed.
    /// </summary>
    public void UseSeed(uint value)
    {
        seed = value;
        multiplayerSeed = value;
        rnd = new RandomMT(value);
        playerScriptRnd = new RandomMT(value);
    }
}
