namespace Glades.Core;

/// <summary>
/// Tuning constants: set when the controller is made and the same for every match of the run and
/// on every machine of a network match. Each initializer here is the only place of its default;
/// the creation sequence only derives the values that depend on others.
/// </summary>
public sealed partial class General
{
    /// <summary>Wood, food and gold of a new player before <see cref="testResources"/>.</summary>
    public const int BaseStartWood = 650;
    public const int BaseStartFood = 500;

    public int circleSizeInNodes = 10000;
    public int halfConnectionLength = 500;

    /// <summary><see cref="halfConnectionLength"/> + half <see cref="circleSizeInNodes"/> on both axes; derived at creation.</summary>
    public V2Int circleCornerOffset = V2Int.Zero();
    public int workDistance = 1200;
    public int meleeRange = 1200;

    /// <summary>How long a circle stays discovered after it was last seen; the discover-all switch raises it.</summary>
    public int timeBeforeCircleUnDiscoversItself = 10000;
    public int circleBaseDifficultyMin = 100;
    public int circleBaseRichnessMin = 300;
    public int bossDifficultyMultiplierMax = 7;

    /// <summary>The highest speed of any thing; its setter counts the change in <see cref="Content.SpeedInputEdits"/>, as the things' speed reads it.</summary>
    public int speedMax { get; set => Content.SpeedInputEdits.Set(ref field, value); } = 1000;

    public int harvestingMultiplier = 2;
    public int deconstructRefundFactor = 300;
    public int angleY = 750;
    public int gravity = -250000;
    public int layerNrMobiles = 26;

    /// <summary>Extra start stock for testing; the scene may set it before the creation sequence.</summary>
    public int testResources;
    public int startWood = BaseStartWood;
    public int startFood = BaseStartFood;
    public int startGold;

    // Set at creation, read by nothing in the match core.
    public int nodeSize = 128;
    public int connectionWidth = 2000;
    public int vspeedLimit = 32;
    public int levelInitDone;
    public int roomWidth = 500;
    public int startDiamonds;
    public int healDistance = 2400;
    public int circleRefreshTimer = 100;
    public int layerNrBuildings = 23;
    public int moveAgainToTargetTimer = 1000;
    public int difficultyProgressionPower = 4;
    public int maxMapSize = 18;
    public int loadContentDegree = 1;
    public int g = -200;
    public int determinismCheckGameStep = -1;

    // Player counts and the passive slots.
    public int passivePlayersNr = 4;
    public int firstPlayerIdThatsHumanOrAI = 4;
    public int maxAllowedPlayersNumberEver = 8;
    public int defaultActivePlayersNr = 2;
    public int monstersId;
    public int kingdomId = 1;
    public int barbariansId = 2;
    public int banditsId = 3;

    // Step rates and checksums.

    /// <summary>Engine time scale x 60, rounded; derived at creation.</summary>
    public int gameFramesPerSecond = 60;
    public int checkSumHistoryLength = 2;
    public int checkSumDetailLevel = 1;

    /// <summary>Sets the constants that are derived from others or from the scene's time scale.</summary>
    private void DeriveTuningConstants()
    {
        gameFramesPerSecond = (int)MathF.Round(services.display.timeScale * 60f, MidpointRounding.ToEven);
        startWood = unchecked(BaseStartWood + testResources);
        startFood = unchecked(BaseStartFood + testResources);
        startGold = testResources;
        startDiamonds = testResources;
        var corner = unchecked(halfConnectionLength + IntMath.Div(circleSizeInNodes, 2));
        circleCornerOffset = new V2Int(corner, corner);
    }
}
