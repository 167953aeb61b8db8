using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.World;

/// <summary>
/// Builds the map of a new match from the match generator: the grid of circles, the start circles,
/// the boss circle of a monster hunt, the difficulty, richness and terrain of every other circle,
/// the connections between neighbours and the starting things of the active players. Every draw
/// from <see cref="General.rnd"/> here is part of the match: both devices of a network match
/// generate the same map only while the order and the bounds of the draws stay the same.
/// </summary>
public sealed partial class MapGeneration
{
    public int mapWidth;
    public int mapHeight;
    public int maxDistanceBetweenConnectedCircles;

    private readonly General general;
    private readonly IMapGenerationWorld world;

    public MapGeneration(General general, IMapGenerationWorld world)
    {
        this.general = general;
        this.world = world;
    }

    private ManageContent Content => general.manageContent;

    /// <summary>Distance between the centres of neighbouring circles.</summary>
    public int GridStep => unchecked(general.circleSizeInNodes + (2 * general.halfConnectionLength));

    /// <summary>The human player: the first active slot.</summary>
    private Player? HumanPlayer =>
        general.firstPlayerIdThatsHumanOrAI < general.players.Count ? general.players[general.firstPlayerIdThatsHumanOrAI] : null;

    /// <summary>Builds the whole map; the circle and connection lists must be empty.</summary>
    public void GenerationProcess()
    {
        mapWidth = general.mapSize;
        mapHeight = general.mapSize;
        maxDistanceBetweenConnectedCircles = unchecked(GridStep + 1);

        CreateGrid();
        var human = HumanPlayer;
        var humanCornerIndex = PlaceHumanStart(human);
        PlaceOtherActiveStarts(humanCornerIndex);
        PlaceBossCircle(human);
        AssignCircleTerrains();
        CreateConnections();
        CreateAllStartingThings(human);

        // A match controller without a path finder yet gets one here: the map's paths are checked next.
        general.aStar ??= new AStar(general);
        general.aStar.Reset();
        world.CameraToCircle(general.locallyControlledPlayer?.startCircle);
    }

    private void CreateGrid()
    {
        var firstTerrain = Content.terrainTypes.Count > 0 ? Content.terrainTypes[0] : null;
        var step = GridStep;
        for (var i = 0; i < mapWidth; i++)
        {
            for (var j = 0; j < mapHeight; j++)
            {
                CreateCircle(general.circles.Count, unchecked(i * step), unchecked(j * step), firstTerrain, general.circleBaseRichnessMin, general.circleBaseRichnessMin, 0);
            }
        }
    }

    /// <summary>Creates, registers and initialises one circle; <paramref name="dontUnDiscover"/> is not used.</summary>
    public Circle CreateCircle(int id, int xx, int yy, TerrainType? terrainType, int difficulty, int richness, int dontUnDiscover)
    {
        _ = dontUnDiscover;
        var circle = new Circle(general);
        general.circles.Add(circle);
        var cell = unchecked(general.circleSizeInNodes + general.halfConnectionLength);
        var column = IntMath.Div(xx, cell);
        var row = IntMath.Div(yy, cell);
        if (column >= 0 && row >= 0 && column < general.circlesGrid.GetLength(0) && row < general.circlesGrid.GetLength(1))
        {
            general.circlesGrid[column, row] = circle;
        }
        else
        {
            Log.Error("CreateCircle: position " + xx + ", " + yy + " lies outside the circle grid");
        }

        circle.Init(id, xx, yy, terrainType, difficulty, richness);
        return circle;
    }

    private Circle? GridCircle(int column, int row) =>
        column >= 0 && row >= 0 && column < general.circlesGrid.GetLength(0) && row < general.circlesGrid.GetLength(1)
            ? general.circlesGrid[column, row]
            : null;

    /// <summary>Draws the human's start corner and returns its index among the four corners.</summary>
    private int PlaceHumanStart(Player? human)
    {
        var n = general.mapSize;
        var b = MapGenerationRules.StartCornerInset(n, general.isNetworkGame);
        (int Column, int Row)[] candidates = [(b, b), (n - 1 - b, b), (b, n - 1 - b), (n - 1 - b, n - 1 - b)];
        var index = general.rnd.Range(0, 4);
        if (human == null)
        {
            Log.Error("Generatemap: no human player");
            return index;
        }

        var start = GridCircle(candidates[index].Column, candidates[index].Row);
        if (start == null)
        {
            Log.Error("Generatemap: Playerstartcircle null!");
            return index;
        }

        MakeStartCircle(human, start);
        return index;
    }

    private void MakeStartCircle(Player player, Circle circle)
    {
        player.startCircle = circle;
        StoreStartPosition(player.id, circle.currentPos);
        circle.richness = 1000;
        var terrainId = player.race?.startTerrainTypeId ?? 0;
        if (terrainId >= 0 && terrainId < Content.terrainTypes.Count)
        {
            circle.terrainType = Content.terrainTypes[terrainId];
        }
        else
        {
            Log.Warning("Generatemap: start terrain " + terrainId + " of player " + player.id + " is not a terrain");
        }

        circle.RefreshWithTerrainType();
    }

    private void StoreStartPosition(int playerId, V2Int centre)
    {
        while (general.startPositions.Count <= playerId)
        {
            general.startPositions.Add(new V2Int(-9999, -9999));
        }

        general.startPositions[playerId] = new V2Int(centre.x, centre.y);
    }

    /// <summary>The other active slots take the exact corners, the human's own corner left out, in shuffled order.</summary>
    private void PlaceOtherActiveStarts(int humanCornerIndex)
    {
        var n = general.mapSize;
        (int Column, int Row)[] corners = [(0, 0), (n - 1, 0), (0, n - 1), (n - 1, n - 1)];
        var others = new List<Circle?>();
        for (var k = 0; k < corners.Length; k++)
        {
            if (k != humanCornerIndex)
            {
                others.Add(GridCircle(corners[k].Column, corners[k].Row));
            }
        }

        MatchMath.ListCircleShuffledDeterministic(general.rnd, others);
        foreach (var player in general.players)
        {
            if (player.canDiscover != 1 || player.id == general.firstPlayerIdThatsHumanOrAI)
            {
                continue;
            }

            var free = others.Find(c => c != null && IsAPlayersStartCircle(c) == 0);
            if (free == null)
            {
                Log.Error("AI player didnt find suitable start cirlce!");
                continue;
            }

            MakeStartCircle(player, free);
        }
    }

    private int IsAPlayersStartCircle(Circle circle) => general.IsAPlayersStartCircle(circle);
}
