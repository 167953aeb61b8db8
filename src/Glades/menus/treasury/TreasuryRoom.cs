using Glades.Core;
using Glades.Platform;
using Glades.Things;

namespace Glades.Menus.Treasury;

/// <summary>
/// The treasury room without its drawing: the kinds, the pieces and their heap, the doors, the spawn
/// of score pieces up to the cap and of crowns for victories not yet shown, the halo, and the heap
/// kept in the preference store. It draws only from its own cosmetic source, seeded from the
/// platform's random source, and never reads or writes a match.
/// </summary>
public sealed class TreasuryRoom
{
    /// <summary>Room height in heap units; the width follows from the door opening.</summary>
    public const float RoomHeight = 100f;

    /// <summary>The share of the screen height the open doors leave between them, each side of the middle.</summary>
    public const float DoorOpeningPerHeight = 1.55f * 0.5f * 0.75f;

    public const float RoomWidth = RoomHeight * DoorOpeningPerHeight * 2f;

    /// <summary>Where new pieces appear: the top middle of the room.</summary>
    public const float CreationX = RoomWidth * 0.5f;
    public const float CreationY = RoomHeight * 0.9f;

    /// <summary>Heap units of velocity per unit of the kick's strength.</summary>
    public const float KickToVelocity = 0.0002f;

    public const float DefaultSpawnSpeed = 100f;
    public const float MaxSpawnSpeed = 1000f;
    public const float StartCap = 4500f;
    public const float SpawnChance = 0.01f;
    public const float SparkleChance = 0.01f;

    /// <summary>Frames the doors wait after a stored heap has been laid out.</summary>
    public const int FramesBeforeDoorsOpenOnLoad = 10;

    /// <summary>The doors count as open this close to their targets, in screen pixels.</summary>
    public const float DoorOpenDistance = 150f;

    private readonly General general;
    private readonly IPreferenceStore prefs;
    private readonly CosmeticRandom random;

    public TreasuryRoom(General general, IPreferenceStore prefs, IRandomSource seeds)
    {
        this.general = general;
        this.prefs = prefs;
        random = new CosmeticRandom((uint)seeds.Range(int.MinValue, int.MaxValue));
        ClearTreasurePieces();
    }

    public List<TreasureType> treasureTypes = TreasureType.CreateAll();
    public HeapSolver heap = new(RoomWidth, RoomHeight);
    public List<TreasureHeapItem> treasurePieces = [];
    public List<TreasureHeapItem> treasurePiecesCloseToGround = [];
    public float spawnSpeed = DefaultSpawnSpeed;
    public float treasureCap = StartCap;
    public float treasureHardCap = TreasuryRules.HardCap;
    public int spawnedTreasureValue;
    public List<int> spawnedVictoryCounts = [];
    public List<int> spawnedAiVictoryCounts = [];
    public float framesTowaitBeforeOpeningDoors;
    public int doorAnimationDone;

    /// <summary>Door positions in screen pixels from the left edge.</summary>
    public float doorXLeft;
    public float doorXRight;
    public float doorTargetXLeft;
    public float doorTargetXRight;

    /// <summary>The halo's scale and the scale it grows towards.</summary>
    public float haloS = 0.0001f;
    public float haloTargetS = 0.0001f;

    /// <summary>Pieces made in this visit that have not had their kick yet.</summary>
    private readonly List<TreasureHeapItem> unkicked = [];

    /// <summary>The crown of a difficulty level: the last kind that shows it, or none.</summary>
    public TreasureType? GetTreasureTypeOfDifficultyLevel(int difficultyLevelId)
    {
        for (var i = treasureTypes.Count - 1; i >= 0; i--)
        {
            if (treasureTypes[i].isVictoryAtDifficultyLevel == difficultyLevelId)
            {
                return treasureTypes[i];
            }
        }

        return null;
    }

    /// <summary>Opens the room: empty, the cap of the total score, doors closed, then the stored heap laid out.</summary>
    public void Open(int screenWidth)
    {
        ClearTreasurePieces();
        ReCalculateItemCaps();
        ResetTreasuryAnimations(screenWidth);
        LoadTreasury();
    }

    public void ClearTreasurePieces()
    {
        treasurePieces.Clear();
        treasurePiecesCloseToGround.Clear();
        unkicked.Clear();
        heap.Clear();
        spawnedTreasureValue = 0;
        spawnedVictoryCounts = Zeros(general.difficultyLevelVictories.Count);
        spawnedAiVictoryCounts = Zeros(general.aiDifficultyLevelVictories.Count);
        haloS = haloTargetS = 0.0001f;
    }

    public void ReCalculateItemCaps() => treasureCap = Math.Min(TreasuryRules.Cap(general.totalScoreEver), treasureHardCap);

    /// <summary>Both doors closed in the middle of the screen.</summary>
    public void ResetTreasuryAnimations(int screenWidth)
    {
        doorAnimationDone = 0;
        doorXLeft = doorXRight = screenWidth * 0.5f;
    }

    /// <summary>The debug slider's speed: spawn attempts per frame, 0 to <see cref="MaxSpawnSpeed"/>.</summary>
    public void SetSpawnSpeed(float value) => spawnSpeed = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxSpawnSpeed) : DefaultSpawnSpeed;

    /// <summary>The debug slider's cap, never above the hard cap.</summary>
    public void SetCap(float value) => treasureCap = float.IsFinite(value) ? Math.Clamp(value, 0f, treasureHardCap) : treasureCap;

    /// <summary>Adds victories in memory only (the debug buttons): <paramref name="amount"/> per level, or all set to 0.</summary>
    public void AddVictoriesNonSaving(bool computerLevels, int amount)
    {
        var counts = computerLevels ? general.aiDifficultyLevelVictories : general.difficultyLevelVictories;
        for (var i = 0; i < counts.Count; i++)
        {
            counts[i] += amount;
        }
    }

    public void ClearVictoriesNonSaving()
    {
        foreach (var counts in new[] { general.difficultyLevelVictories, general.aiDifficultyLevelVictories })
        {
            for (var i = 0; i < counts.Count; i++)
            {
                counts[i] = 0;
            }
        }
    }

    public void LoadTreasury()
    {
        Log.Info("Loading treasury");
        var content = PreferenceKeys.TreasuryContent.Read(prefs);
        if (content.Length == 0)
        {
            Log.Info("Treasury content empty string");
            return;
        }

        spawnedTreasureValue = PreferenceKeys.SpawnedTreasuryValue.Read(prefs);
        ReadCounts(PreferenceKeys.SpawnedVictoryCounts, spawnedVictoryCounts);
        ReadCounts(PreferenceKeys.SpawnedAiVictoryCounts, spawnedAiVictoryCounts);
        foreach (var stored in TreasuryContentText.Read(content, treasureTypes.Count, TreasuryRules.PieceLimit))
        {
            CreateTreasurePiece(treasureTypes[stored.KindId], stored.X, stored.Y);
        }

        framesTowaitBeforeOpeningDoors = FramesBeforeDoorsOpenOnLoad;
    }

    public void SaveTreasury()
    {
        Log.Info("Saving treasury");
        var stored = new List<StoredPiece>(treasurePieces.Count);
        foreach (var piece in treasurePieces)
        {
            var disc = heap.Discs[piece.disc];
            stored.Add(new StoredPiece(disc.x, disc.y, piece.treasureType.id));
        }

        PreferenceKeys.SpawnedVictoryCounts.PutAll(prefs, spawnedVictoryCounts);
        PreferenceKeys.SpawnedAiVictoryCounts.PutAll(prefs, spawnedAiVictoryCounts);
        PreferenceKeys.TreasuryContent.Put(prefs, TreasuryContentText.Write(stored));
        PreferenceKeys.SpawnedTreasuryValue.Put(prefs, spawnedTreasureValue);
        prefs.Save();
    }

    /// <summary>
    /// A piece of the kind at the creation area, or at (x, y) when they are not both -1; none once
    /// the room holds <see cref="TreasuryRules.PieceLimit"/> pieces.
    /// </summary>
    public TreasureHeapItem? CreateTreasurePiece(TreasureType kind, float x = -1f, float y = -1f)
    {
        if (treasurePieces.Count >= TreasuryRules.PieceLimit)
        {
            return null;
        }

        var atArea = x == -1f && y == -1f;
        var sprite = random.Range(0, TreasurePictures.SpriteCount(kind));
        var scale = random.Range(kind.minScale, kind.maxScale);
        var radius = TreasurePictures.Radius(kind) * scale;
        var disc = heap.Add(atArea ? CreationX : x, atArea ? CreationY : y, radius, 0f, 0f);
        var piece = new TreasureHeapItem(kind, disc, scale, sprite);
        treasurePieces.Add(piece);
        unkicked.Add(piece);
        return piece;
    }

    /// <summary>
    /// One frame of the room: the doors, then spawns once they are open, the kicks of new pieces,
    /// the heap's step, the landing count, sparkles and the halo. Nothing moves while the help is shown.
    /// </summary>
    public void Frame(float frameSeconds, int screenWidth, int screenHeight, bool helpShown)
    {
        if (helpShown)
        {
            return;
        }

        MoveDoors(frameSeconds, screenWidth, screenHeight);
        if (doorAnimationDone == 1)
        {
            for (var i = 0; i < (int)spawnSpeed; i++)
            {
                if (random.Range(0f, 1f) < SpawnChance)
                {
                    Spawn();
                }
            }
        }

        Kick();
        heap.Step();
        foreach (var piece in treasurePieces)
        {
            if (piece.duration != TreasureHeapItem.Landed)
            {
                piece.duration += frameSeconds;
                if (piece.duration > TreasureHeapItem.SecondsToLand)
                {
                    treasurePiecesCloseToGround.Add(piece);
                    piece.duration = TreasureHeapItem.Landed;
                }
            }

            piece.sparkle = Math.Max(0f, piece.sparkle - frameSeconds);
            if (random.Range(0f, 1f) < SparkleChance)
            {
                piece.sparkle = TreasureHeapItem.SparkleSeconds;
            }
        }

        GrowHalo();
    }

    private void MoveDoors(float frameSeconds, int screenWidth, int screenHeight)
    {
        framesTowaitBeforeOpeningDoors -= 1;
        if (framesTowaitBeforeOpeningDoors > 0)
        {
            return;
        }

        var h = screenHeight * DoorOpeningPerHeight;
        doorTargetXLeft = (screenWidth * 0.5f) - h;
        doorTargetXRight = (screenWidth * 0.5f) + h;
        var dt = Math.Min(frameSeconds, 0.05f);
        doorXLeft += (doorTargetXLeft - doorXLeft) * 3f * dt;
        doorXRight += (doorTargetXRight - doorXRight) * 3f * dt;
        if (Math.Abs(doorXLeft - doorTargetXLeft) < DoorOpenDistance)
        {
            doorAnimationDone = 1;
        }
    }

    /// <summary>A score piece while the cap leaves 100 or more, else a crown for each level with victories not yet shown.</summary>
    private void Spawn()
    {
        var remaining = (int)MathF.Round(treasureCap - spawnedTreasureValue);
        if (remaining >= 100)
        {
            var kind = treasureTypes[0];
            for (var i = treasureTypes.Count - 1; i >= 1; i--)
            {
                var t = treasureTypes[i];
                if (t.value <= remaining && !t.IsCrown && random.Range(0, t.rarity) < 2)
                {
                    kind = t;
                    break;
                }
            }

            if (CreateTreasurePiece(kind) != null)
            {
                spawnedTreasureValue += kind.value;
            }

            return;
        }

        SpawnCrowns(general.difficultyLevelVictories, spawnedVictoryCounts);
        SpawnCrowns(general.aiDifficultyLevelVictories, spawnedAiVictoryCounts);
    }

    private void SpawnCrowns(List<int> victories, List<int> shown)
    {
        for (var d = 0; d < victories.Count && d < shown.Count; d++)
        {
            if (victories[d] > shown[d])
            {
                var crown = GetTreasureTypeOfDifficultyLevel(d) ?? treasureTypes[3];
                if (CreateTreasurePiece(crown) == null)
                {
                    return;
                }

                shown[d]++;
            }
        }
    }

    /// <summary>The kick each new piece gets before its first step: sideways either way and upwards, stronger as the room fills.</summary>
    private void Kick()
    {
        foreach (var piece in unkicked)
        {
            var s = piece.scale;
            var speed = s * s * s * 300000f * Math.Clamp(treasurePieces.Count / 100f, 0.1f, 1f);
            var disc = heap.Discs[piece.disc];
            disc.vx += random.Range(-speed, speed) * KickToVelocity;
            disc.vy += random.Range(0f, speed) * KickToVelocity;
        }

        unkicked.Clear();
    }

    private void GrowHalo()
    {
        var n = treasurePiecesCloseToGround.Count;
        if (n <= 10)
        {
            haloS = haloTargetS = 0.0001f;
            return;
        }

        haloTargetS = Math.Clamp(n / 70f, 0.000001f, 3f);
        haloS += (haloTargetS - haloS) / 10f;
    }

    private void ReadCounts(IntKeyFamily family, List<int> counts)
    {
        for (var i = 0; i < counts.Count; i++)
        {
            counts[i] = family.Read(prefs, i, counts[i]);
        }
    }

    private static List<int> Zeros(int count) => [.. Enumerable.Repeat(0, count)];
}
