using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// Binds an interface text to a phrase key: its authored English text is registered as the phrase
/// when the key is new, and afterwards it shows the phrase table's text for the key.
/// </summary>
public sealed class LocalizedText
{
    /// <summary>1: the element's text is not registered as a phrase (it is still refreshed).</summary>
    public int dynamicTechnicalName;

    /// <summary>The phrase key; empty means the element is not bound.</summary>
    public string technical_name = "";

    /// <summary>The text element on the same object; null when the object has none.</summary>
    public ITextElement? text;

    /// <summary>The phrase table of the "Manager" object; null when it was not found.</summary>
    public LocalizationManager? localizationManager;

    /// <summary>The name of the object, for log lines.</summary>
    public string objectName = "";

    /// <summary>Takes the references; warns when the object has no text element.</summary>
    public void GetAwakeComponents(LocalizationManager? manager, ITextElement? element)
    {
        localizationManager = manager;
        text = element;
        if (text is null)
        {
            Log.Warning("Localizedtext text: null. Gameobject: " + objectName);
        }
    }

    /// <summary>Runs when the element is enabled.</summary>
    public void OnEnable() => UpdateFromDictionary();

    /// <summary>Shows the phrase table's text for the key, when the key is bound and registered.</summary>
    public void UpdateFromDictionary()
    {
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
    public void PushToDictionary(LocalizationManager manager)
    {
        if (dynamicTechnicalName != 0 || technical_name.Length == 0)
        {
            return;
        }

        localizationManager ??= manager;
        if (text is null)
        {
            Log.Warning("Localizedtext text: null. Gameobject: " + objectName);
            return;
        }

        if (!manager.dictionary.ContainsKey(technical_name))
        {
            manager.AddPhrase(technical_name, text.text, -1);
        }
    }
}
