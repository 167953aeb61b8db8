using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>
    /// The creation sequence of the controller; the sibling managers are wired before it. Every
    /// field starts at its declared default; this derives what depends on other values, builds the
    /// tables and draws the seeds and the session number.
    /// </summary>
    public void Awake()
    {
        instance = this;
        DeriveTuningConstants();
        ResetSettingsWithIsNetworkGame();
        RefreshPlayersNr();

        ListDifficultyLevelsAndMapSizes();
        difficulty = difficultyLevelMultipliers[2];
        activeAIStrength = aiDifficultyLevelMultipliers[activeAIDifficultyIndex];
        mapSize = mapSizeSizes[2];

        ResetSetSeed();
        sessionRandomNumber = services.seedSource.Range(0, 10000);
        services.manageUI.ShowBuildNumber(buildNumber);
    }

    /// <summary>
    /// The network match takes the shared seed; otherwise a fresh platform seed is drawn and shared.
    /// Both generators are built anew from the seed.
    /// </summary>
    public void ResetSetSeed()
    {
        uint value;
        if (isNetworkGame > 0)
        {
            value = multiplayerSeed;
        }
        else
        {
            value = DrawPlatformSeed();
            multiplayerSeed = value;
        }

        seed = value;
        rnd = new RandomMT(seed);
        playerScriptRnd = new RandomMT(seed);
    }

    /// <summary>Called by the menus right after they set <see cref="isNetworkGame"/>, and at creation.</summary>
    public void ResetSettingsWithIsNetworkGame()
    {
        activePlayersNr = defaultActivePlayersNr;
        multiplayerSeedIsFixed = 0;
        multiplayerSeed = DrawPlatformSeed();
        UpdateDtimeInNetworkGame();
    }

    /// <summary>The network step length: rounded time scale x 1000 / frames per second (clamped to 1..240).</summary>
    public void UpdateDtimeInNetworkGame()
    {
        var scale = (int)MathF.Round(services.display.timeScale, MidpointRounding.ToEven);
        dTime = IntMath.Div(unchecked(scale * 1000), Math.Clamp(gameFramesPerSecond, 1, 240));
    }

    /// <summary>A platform seed from 10000 to 99,999,998, passed through a float (so large seeds lose low bits).</summary>
    private uint DrawPlatformSeed()
    {
        var drawn = services.seedSource.Range(10000, 99999999);
        if (drawn < 10000 || drawn > 99999998)
        {
            Log.Warning("Seed source gave " + drawn + ", outside 10000..99999998; clamped");
            drawn = Math.Clamp(drawn, 10000, 99999998);
        }

        return (uint)(float)drawn;
    }
}
