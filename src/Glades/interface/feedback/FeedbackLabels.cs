using Glades.Content;
using Glades.Platform;

namespace Glades.Interface.Feedback;

/// <summary>A text of the feedback widgets that is read by its phrase key; nothing draws it here.</summary>
public sealed class FeedbackLabel : Component, ITextElement
{
    public string text { get; set; } = "";
}

/// <summary>
/// The bound texts of the in-game interface's tooltips and buttons. Like every bound text they are
/// registered as phrases with their English text at start-up and then show the translation.
/// </summary>
public static class FeedbackLabels
{
    public const string ObjectName = "FeedbackLabels";

    public static readonly (string Key, string English)[] Labels =
    [
        ("ui_tip_workers", "Your workers: they gather wood, food and gold"),
        ("ui_tip_wood", "Your wood"),
        ("ui_tip_food", "Your food"),
        ("ui_tip_gold", "Your gold"),
        ("ui_tip_circles", "The circles you hold"),
        ("ui_tip_under_attack", "One of your circles is under attack! Press to look at it."),
        (Card.ThingCommandButton.AttackMoveTipKey, Card.ThingCommandButton.AttackMoveTip),
        (Card.CancelButton.LabelKey, "Cancel"),
        (Card.CancelButton.RecruitLabelKey, "Cancel"),
    ];

    /// <summary>Adds one object per label under a "FeedbackLabels" object; returns that object.</summary>
    public static GameObject Build(Scene scene)
    {
        var root = scene.CreateObject(ObjectName);
        foreach (var (key, english) in Labels)
        {
            var child = scene.CreateObject(key, root);
            child.AddComponent<FeedbackLabel>().text = english;
            child.AddComponent<LocalizedText>().technical_name = key;
        }

        return root;
    }
}
