/*
 * Describes the kinds of treasure piece and builds the catalogue of them in CreateAll.
 * TreasuryRoom finds kinds in that list by id, by victory level, or by value and rarity when it
 * spawns score pieces. TreasurePictures reads the technical name to choose shape, colour and
 * radius, so renaming a kind can change its looks and size.
 */
namespace Glades.Menus.Treasury;

/// <summary>One kind of treasure piece: a score piece worth <see cref="value"/>, or a crown that shows victories at one level.</summary>
public sealed class TreasureType(int id, string name, string technicalName, int value, int rarity, string description)
{
    /// <summary>The value of a kind that shows no victories.</summary>
    public const int NoVictoryLevel = -1;

    public int id = id;
    public string name = name;
    public string technicalName = technicalName;
    public string description = description;
    public int value = value;
    public int rarity = rarity;
    /// <summary>
    /// CreateTreasurePiece picks a scale between these two and multiplies the heap radius by it: a
    /// chunk at 0.8 gets 1.1 * 0.8 = 0.88.
    /// </summary>
    public float minScale = 0.75f;
    public float maxScale = 1f;
    public int isVictoryAtDifficultyLevel = NoVictoryLevel;

    /// <summary>
    /// Level 0 is a real level, so the test is against -1.
    /// </summary>
    public bool IsCrown => isVictoryAtDifficultyLevel != NoVictoryLevel;

    /// <summary>
    /// The 23 kinds in id order: chunks, crowns of difficulty levels 0 to 5, goblets, semi-precious
    /// gems, gems and shields.
    /// </summary>
    public static List<TreasureType> CreateAll()
    {
        var kinds = new List<TreasureType>();
        // The id is the list's count before the add, so it equals the index. Stored heaps keep
        // these ids; inserting or reordering kinds would turn stored pieces into others.
        void Add(string technical, int value, int rarity, string name = "", string description = "", float minScale = 0.75f, float maxScale = 1f, int level = NoVictoryLevel) =>
            kinds.Add(new TreasureType(kinds.Count, name, technical, value, rarity, description)
            {
                minScale = minScale,
                maxScale = maxScale,
                isVictoryAtDifficultyLevel = level,
            });

        const string Precious = "My precious";
        // Must stay first: Spawn falls back to index 0 without checking its value, and 50 fits
        // within the 100 it requires to be left.
        Add("copper_chunk", 50, 1, "Copper Chunk", Precious, 0.7f, 0.8f);
        Add("silver_chunk", 100, 2, "Silver Chunk", Precious, 0.7f, 0.8f);
        Add("gold_chunk", 150, 3, "Gold Chunk", Precious, 0.7f, 0.8f);
        int[] crownRarity = [2000, 2000, 2000, 2000, 4000, 5000];
        // The array's length sets the number of crowns; names count from 1, so level 0 is crown_1.
        for (var level = 0; level < crownRarity.Length; level++)
        {
            var description = level == 2 ? "Rewarded for each victory at Hard difficulty!" : "";
            Add("crown_" + (level + 1), 1, crownRarity[level], description: description, level: level);
        }

        const string Goblet = "Drink like a king, not optimal for yoghurt";
        Add("goblet_1", 100, 500, "Goblet", Goblet);
        Add("goblet_2", 100, 750, "Goblet", Goblet);
        Add("goblet_3", 100, 500, "Goblet", Goblet);
        for (var i = 1; i <= 5; i++)
        {
            Add("gem_semi_" + i, 200, 1000);
        }

        Add("gem_1", 500, 1500);
        Add("gem_2", 200, 1000);
        Add("gem_3", 500, 1500);
        Add("gem_4", 500, 1500);
        Add("shield_1", 500, 1500);
        Add("shield_2", 500, 1500);
        return kinds;
    }
}
