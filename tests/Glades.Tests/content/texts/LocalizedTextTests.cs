/*
 * Checks how a label bound to a phrase key gets its text. World builds a scene whose manager
 * object holds the content and the phrase table, with the first phrase group registered. A test
 * then binds labels, calls RegisterSecondGroup, which also takes in keys from the scene's active
 * bound texts, and uses Reenable to make a binding show its phrase. Labels have to be bound before
 * the second group is registered, or their keys are not picked up.
 */
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Texts;

public class LocalizedTextTests
{
    private sealed class World
    {
        public Scene Scene { get; } = new(PlatformServices.CreateInMemory());

        public LocalizationManager Phrases { get; }

        public ManageContent Content { get; }

        /// <summary>
        /// Registers just the first group, which leaves the test room to bind labels before the
        /// second.
        /// </summary>
        public World()
        {
            var manager = Scene.CreateObject("Manager");
            Content = manager.AddComponent<ManageContent>();
            Phrases = manager.AddComponent<LocalizationManager>();
            Phrases.PopulateLocalizationFromHardCodedPart1();
        }

        /// <summary>An object with a text label showing <paramref name="authored"/> and a binding to <paramref name="key"/>.</summary>
        public (TextLabel Label, LocalizedText Binding) Bound(string name, string key, string authored, int dynamic = 0, bool active = true)
        {
            var obj = Scene.CreateObject(name);
            // Set before the components are added, so with active false they are added to an
            // object that is already inactive.
            obj.SetActive(active);
            var label = obj.AddComponent<TextLabel>();
            label.Text = authored;
            var binding = obj.AddComponent<LocalizedText>();
            binding.technical_name = key;
            binding.dynamicTechnicalName = dynamic;
            return (label, binding);
        }

        /// <summary>
        /// The rows are empty, so no names of units, terrains or other content enter the table.
        /// </summary>
        public void RegisterSecondGroup() => Phrases.PopulateLocalizationFromHardCodedPart2(new ContentTextRows());
    }

    /// <summary>
    /// Switches the component off and on again. The assertions that follow rely on the enable step
    /// reading the phrase table afresh.
    /// </summary>
    private static void Reenable(Component c)
    {
        c.Enabled = false;
        c.Enabled = true;
    }

    [Fact]
    public void KnownKeyShowsThePhraseAndIsNotRegisteredAgain()
    {
        var w = new World();
        var (label, binding) = w.Bound("menu", "other_menu", "MENU (authored)");
        w.RegisterSecondGroup();
        Reenable(binding);

        Assert.Equal("Menu", label.Text);
        // The limit 8 comes from the first group. The authored text replaces neither the phrase
        // nor its limit.
        Assert.Equal(8, w.Phrases.charLimitDictionary["other_menu"]);
    }

    [Fact]
    public void NewKeyIsRegisteredWithItsAuthoredTextAndFollowsTheTranslation()
    {
        var w = new World();
        var (label, binding) = w.Bound("title", "options_title", "Options");
        // Shares the key with the first label but not its text, to show that the first text found
        // is the one registered.
        var (second, secondBinding) = w.Bound("title2", "options_title", "Other text");
        w.RegisterSecondGroup();

        Assert.Equal("Options", w.Phrases.dictionary["options_title"]);
        // No limit is given for this key; 25 follows from its ending, _title.
        Assert.Equal(25, w.Phrases.charLimitDictionary["options_title"]);

        // The fields are an unused first one, the key, the limit and the translated text. Import
        // changes the table, and the labels follow once they are enabled again.
        w.Phrases.translationText = ",options_title,25,选项";
        w.Phrases.Import();
        Reenable(binding);
        Reenable(secondBinding);
        Assert.Equal("选项", label.Text);
        Assert.Equal("选项", second.Text);
    }

    [Fact]
    public void InactiveDynamicAndUnboundTextsAreNotRegistered()
    {
        var w = new World();
        var (_, inactive) = w.Bound("hidden", "hidden_title", "Hidden", active: false);
        // A dynamic text does not register its key but still shows the phrase when another source
        // has registered it, as the first group has for other_score. That is why "123" becomes
        // "Score" below.
        var (dynLabel, dynamic) = w.Bound("dyn", "other_score", "123", dynamic: 1);
        // With an empty key there is nothing to look up, so the label keeps its own text.
        var (freeLabel, free) = w.Bound("free", "", "free text");
        w.Bound("dyn2", "dynamic_only", "x", dynamic: 1);
        w.RegisterSecondGroup();

        Assert.False(w.Phrases.dictionary.ContainsKey("hidden_title"));
        Assert.False(w.Phrases.dictionary.ContainsKey("dynamic_only"));
        Assert.DoesNotContain(inactive, w.Phrases.localizedTexts);
        Reenable(dynamic);
        Reenable(free);
        Assert.Equal("Score", dynLabel.Text);
        Assert.Equal("free text", freeLabel.Text);
    }

    [Fact]
    public void ATextMadeBeforeThePhraseTableAndHiddenThroughStartUpShowsItsTranslationWhenShown()
    {
        // World is not used here because it adds the phrase table at once, and this label has to
        // exist before the table does.
        var scene = new Scene(PlatformServices.CreateInMemory());
        var manager = scene.CreateObject("Manager");
        var panel = scene.CreateObject("panel");
        var obj = scene.CreateObject("cancel", panel);
        var label = obj.AddComponent<TextLabel>();
        label.Text = "Cancel";
        obj.AddComponent<LocalizedText>().technical_name = "other_menu";
        // Hiding the parent makes the label inactive while both groups are registered. Showing the
        // panel later has to be enough to bring up the phrase, without Reenable.
        panel.SetActive(false);
        var phrases = manager.AddComponent<LocalizationManager>();
        phrases.PopulateLocalizationFromHardCodedPart1();
        phrases.PopulateLocalizationFromHardCodedPart2(new ContentTextRows());

        panel.SetActive(true);
        Assert.Equal("Menu", label.Text);
    }

    [Fact]
    public void ObjectWithoutTextElementWarnsAndIsSkipped()
    {
        // The object gets a binding but no TextLabel. The binding is skipped with a warning naming
        // the object, and its key stays out of the table.
        var w = new World();
        using var cap = Log.Capture();
        var obj = w.Scene.CreateObject("bare");
        var binding = obj.AddComponent<LocalizedText>();
        binding.technical_name = "bare_title";
        w.RegisterSecondGroup();
        Reenable(binding);

        Assert.Contains("Localizedtext text: null. Gameobject: bare", cap.Warnings);
        Assert.False(w.Phrases.dictionary.ContainsKey("bare_title"));
    }

    [Fact]
    public void CreditsWaitForStartUpThenComposeTranslatedRoles()
    {
        var w = new World();
        w.RegisterSecondGroup();
        var obj = w.Scene.CreateObject("credits");
        var label = obj.AddComponent<TextLabel>();
        label.Text = "authored credits";
        var credits = obj.AddComponent<CreditsContent>();
        // appInitializationDone is not set yet, so enabling the credits leaves the authored text
        // alone.
        Reenable(credits);
        Assert.Equal("authored credits", label.Text);

        // Translates a single role, so the other roles checked below stay in English.
        w.Phrases.translationText = ",credits_graphics,10,美术";
        w.Phrases.Import();
        w.Content.appInitializationDone = 1;
        Reenable(credits);

        // Each entry ends in a blank line, which makes the split give one entry per element. The
        // publisher heading starts with a line break of its own, and that break stays at the front
        // of lines[7].
        var lines = label.Text.Split("\n\n");
        Assert.StartsWith("Development, main concept & game design - ", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("美术 - ", lines[3], StringComparison.Ordinal);
        Assert.Equal("\n- <b>" + CreditsContent.PublisherName + "</b> - ", lines[7]);
        Assert.StartsWith("CEO - ", lines[8], StringComparison.Ordinal);
        Assert.StartsWith("Producer – Product Manager - ", lines[12], StringComparison.Ordinal);
        Assert.StartsWith("Financial Assistant - ", lines[20], StringComparison.Ordinal);
        Assert.EndsWith("\n\n", label.Text, StringComparison.Ordinal);
    }
}
