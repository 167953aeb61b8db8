using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// Binds an interface text to a phrase key: its authored English text is registered as the phrase
/// when the key is new, and afterwards it shows the phrase table's text for the key, refreshed each
/// time it is enabled.
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>Name of the object that carries the managers.</summary>
    public const string ManagerObjectName = "Manager";

    /// <summary>The object named "Manager"; null when the scene has none.</summary>
    public GameObject? manager;

    /// <summary>1: the element's text is not registered as a phrase (it is still refreshed).</summary>
    public int dynamicTechnicalName;

    /// <summary>The phrase key; empty means the element is not bound.</summary>
    public string technical_name = "";

    /// <summary>The text element on the same object; null when the object has none.</summary>
    public ITextElement? text;

    /// <summary>The phrase table of the "Manager" object; null when it was not found.</summary>
    public LocalizationManager? localizationManager;

    private string ObjectName => GameObject?.Name ?? "";

    protected override void OnCreated() => GetAwakeComponents();

    protected override void OnEnabled() => UpdateFromDictionary();

    /// <summary>Finds the "Manager" object's phrase table and the text element of its own object.</summary>
    public void GetAwakeComponents()
    {
        manager = GameObject.Scene.Find(ManagerObjectName, includeInactive: true);
        localizationManager = manager?.GetComponent<LocalizationManager>();
        text = TextElements.On(GameObject);
        if (text is null)
        {
            Log.Warning("Localizedtext text: null. Gameobject: " + ObjectName);
        }
    }

    /// <summary>Shows the phrase table's text for the key, when the key is bound and registered.</summary>
    public void UpdateFromDictionary()
    {
        // A text made before the phrase table, under a parent that was hidden while start-up pushed the bound texts, finds the table now.
        localizationManager ??= (manager ?? GameObject.Scene.Find(ManagerObjectName, includeInactive: true))?.GetComponent<LocalizationManager>();
        if (technical_name.Length == 0 || text is null || localizationManager is null)
        {
            return;
        }

        if (localizationManager.dictionary.TryGetValue(technical_name, out var phrase))
        {
            text.text = phrase;
        }
    }

    /// <summary>Registers the element's authored text under its key unless the key is already a phrase.</summary>
    public void PushToDictionary(LocalizationManager phrases)
    {
        if (dynamicTechnicalName != 0 || technical_name.Length == 0)
        {
            return;
        }

        localizationManager ??= phrases;
        if (text is null)
        {
            Log.Warning("Localizedtext text: null. Gameobject: " + ObjectName);
            return;
        }

        if (!phrases.dictionary.ContainsKey(technical_name))
        {
            phrases.AddPhrase(technical_name, text.text, -1);
        }
    }
}
