using Glades.Core;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>One group of buttons that stand for the alternatives of one choice, and when a member is the chosen one.</summary>
/// <param name="Tag">The object tag the members share.</param>
/// <param name="IsChosen">Whether a member stands for the current choice; takes the controller, the button and the canvas scale factor.</param>
public sealed record TagGroup(string Tag, Func<General, MainMenuButtons, float, bool> IsChosen);

/// <summary>
/// The tag groups of the menus. At most one member of a group is painted active (in the colour
/// "82dc31"), the others passive; a menu that opens repaints its groups by the rules below.
/// </summary>
public static class TagGroups
{
    public const string GameModeOption = "GameModeOption";
    public const string RaceOption = "RaceOption";
    public const string MonsterOption = "MonsterOption";
    public const string DifficultyOption = "DifficultyOption";
    public const string AiDifficultyOption = "AiDifficultyOption";
    public const string MapSizeOption = "MapSizeOption";
    public const string AiNumberOption = "AiNumberOption";
    public const string UIScaleOption = "UIScaleOption";

    /// <summary>Marks the buttons that show the selected race on the other new-game menus.</summary>
    public const string RaceAvatar = "RaceAvatar";

    public static readonly TagGroup[] All =
    [
        new(GameModeOption, (g, b, _) => b.gameMode != null && ReferenceEquals(b.gameMode, g.gameMode)),
        new(RaceOption, (g, b, _) => b.race != null && ReferenceEquals(b.race, g.selectedRace)),
        new(MonsterOption, (g, b, _) => b.monsterHuntType != null && ReferenceEquals(b.monsterHuntType, g.selectedMonsterHuntType)),
        new(DifficultyOption, (g, b, _) => At(g.difficultyLevelMultipliers, b.nr) == g.difficulty),
        new(AiDifficultyOption, (g, b, _) => At(g.aiDifficultyLevelMultipliers, b.nr) == g.activeAIStrength),
        new(MapSizeOption, (g, b, _) => At(g.mapSizeSizes, b.nr) == g.mapSize),
        new(AiNumberOption, (g, b, _) => g.activePlayersNr == b.nr),
        new(UIScaleOption, (_, b, scale) => MathF.Abs(scale - (b.nr / 10f)) < 1e-4f),
    ];

    /// <summary>Paints every button carrying the tag passive.</summary>
    public static void SetPassive(Scene scene, string tag)
    {
        foreach (var member in Members(scene, tag))
        {
            member.SetPassiveVisual();
        }
    }

    /// <summary>The choosing step of a handler: the button's whole group passive, then the button itself active.</summary>
    public static void Choose(MainMenuButtons chosen)
    {
        chosen.SetSameTagObjectsPassive();
        chosen.SetActiveVisual();
    }

    /// <summary>Repaints every member of every group by its group's rule: the chosen one active, the rest passive.</summary>
    public static void RepaintAll(Scene scene, General general, float canvasScale)
    {
        foreach (var group in All)
        {
            Repaint(scene, general, group, canvasScale);
        }
    }

    /// <summary>Repaints the members of one group by its rule.</summary>
    public static void Repaint(Scene scene, General general, string tag, float canvasScale)
    {
        foreach (var group in All)
        {
            if (group.Tag == tag)
            {
                Repaint(scene, general, group, canvasScale);
            }
        }
    }

    private static void Repaint(Scene scene, General general, TagGroup group, float canvasScale)
    {
        foreach (var member in Members(scene, group.Tag))
        {
            if (group.IsChosen(general, member, canvasScale))
            {
                member.SetActiveVisual();
            }
            else
            {
                member.SetPassiveVisual();
            }
        }
    }

    /// <summary>The buttons of the tag, leaving out those destroyed this frame, which a rebuilt container still holds until the frame ends.</summary>
    private static List<MainMenuButtons> Members(Scene scene, string tag)
    {
        var objects = new List<GameObject>();
        scene.FindAllWithTag(tag, objects, includeInactive: true);
        var members = new List<MainMenuButtons>(objects.Count);
        foreach (var o in objects)
        {
            if (!o.IsDestroyRequested && o.GetComponent<MainMenuButtons>() is { } b)
            {
                members.Add(b);
            }
        }

        return members;
    }

    /// <summary>The table's entry, or a value no setting has when the index is outside it.</summary>
    private static int At(List<int> table, int index) => index >= 0 && index < table.Count ? table[index] : int.MinValue;
}
