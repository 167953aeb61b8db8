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

    private void WriteTuningDigest(IDigestSink sink)
    {
        sink.Begin("tuning");
        sink.Add("circleSizeInNodes", circleSizeInNodes);
        sink.Add("halfConnectionLength", halfConnectionLength);
        sink.Add("circleCornerOffset", circleCornerOffset);
        sink.Add("workDistance", workDistance);
        sink.Add("meleeRange", meleeRange);
        sink.Add("timeBeforeCircleUnDiscoversItself", timeBeforeCircleUnDiscoversItself);
        sink.Add("circleBaseDifficultyMin", circleBaseDifficultyMin);
        sink.Add("circleBaseRichnessMin", circleBaseRichnessMin);
        sink.Add("bossDifficultyMultiplierMax", bossDifficultyMultiplierMax);
        sink.Add("speedMax", speedMax);
        sink.Add("harvestingMultiplier", harvestingMultiplier);
        sink.Add("deconstructRefundFactor", deconstructRefundFactor);
        sink.Add("angleY", angleY);
        sink.Add("gravity", gravity);
        sink.Add("layerNrMobiles", layerNrMobiles);
        sink.Add("testResources", testResources);
        sink.Add("startWood", startWood);
        sink.Add("startFood", startFood);
        sink.Add("startGold", startGold);
        sink.Add("nodeSize", nodeSize);
        sink.Add("connectionWidth", connectionWidth);
        sink.Add("vspeedLimit", vspeedLimit);
        sink.Add("levelInitDone", levelInitDone);
        sink.Add("roomWidth", roomWidth);
        sink.Add("startDiamonds", startDiamonds);
        sink.Add("healDistance", healDistance);
        sink.Add("circleRefreshTimer", circleRefreshTimer);
        sink.Add("layerNrBuildings", layerNrBuildings);
        sink.Add("moveAgainToTargetTimer", moveAgainToTargetTimer);
        sink.Add("difficultyProgressionPower", difficultyProgressionPower);
        sink.Add("maxMapSize", maxMapSize);
        sink.Add("loadContentDegree", loadContentDegree);
        sink.Add("g", g);
        sink.Add("determinismCheckGameStep", determinismCheckGameStep);
        sink.Add("passivePlayersNr", passivePlayersNr);
        sink.Add("firstPlayerIdThatsHumanOrAI", firstPlayerIdThatsHumanOrAI);
        sink.Add("maxAllowedPlayersNumberEver", maxAllowedPlayersNumberEver);
        sink.Add("defaultActivePlayersNr", defaultActivePlayersNr);
        sink.Add("monstersId", monstersId);
        sink.Add("kingdomId", kingdomId);
        sink.Add("barbariansId", barbariansId);
        sink.Add("banditsId", banditsId);
        sink.Add("gameFramesPerSecond", gameFramesPerSecond);
        sink.Add("checkSumHistoryLength", checkSumHistoryLength);
        sink.Add("checkSumDetailLevel", checkSumDetailLevel);
        WriteRuleTablesDigest(sink);
        sink.End();
    }
}
