using Glades.Content;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>A text that a menu reads by its phrase key and shows on its own; nothing draws it here.</summary>
public sealed class MenuLabel : Component, ITextElement
{
    public string text { get; set; } = "";
}

/// <summary>
/// The menus' bound labels whose phrases the menus also read by key (the unlock cards name the map
/// size, difficulty and computer personality with them), and the menus' own phrases
/// (<see cref="MenuTexts"/>). Like every bound text on a shown object they are registered as phrases
/// with their English text at start-up, so the labels of the menu panels, hidden at that moment,
/// show the translation when they open.
/// </summary>
public static class MenuLabels
{
    public const string ObjectName = "MenuLabels";

    public static readonly (string Key, string English)[] Labels =
    [
        ("option_map_size", "Map size"),
        ("title_difficulty", "Difficulty"),
        ("title_computer_player_personality", "Computer player personality"),
    ];

    /// <summary>Adds one object per label and phrase under a "MenuLabels" object; returns that object.</summary>
    public static GameObject Build(Scene scene)
    {
        var root = scene.CreateObject(ObjectName);
        foreach (var (key, english) in Labels.Concat(MenuTexts.Phrases))
        {
            var child = scene.CreateObject(key, root);
            child.AddComponent<MenuLabel>().text = english;
            child.AddComponent<LocalizedText>().technical_name = key;
        }

        return root;
    }
}
