using System.Text;
using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// The credits panel's text: the translated role phrases with the names credited for each, then the
/// publisher's team with English role titles. Composed each time the panel is enabled after start-up.
/// </summary>
public sealed class CreditsContent : Component
{
    /// <summary>The role phrases in the order of the credits, each with the names credited for it.</summary>
    public static readonly (string RoleKey, string Names)[] Roles =
    [
        ("credits_development_concept_game_design", "Ilmar Vesterholm"),
        ("credits_production_game_design_unit_design", "Saara Lindqvist-Oja"),
        ("credits_coproduction", "Tobias Renvall, Maren Ekdahl"),
        ("credits_graphics", "Kaisa Holmberg, Jonne Pirttilä"),
        ("credits_sound_design", "Eero Vallin"),
        ("credits_music_design", "Liina Marttala"),
        ("credits_special_thanks", "Aino Brask, Veli Kuusela, the Glades playtesters"),
    ];

    /// <summary>The publisher named in the heading of its team.</summary>
    public const string PublisherName = "Mossbridge Lantern Games";

    /// <summary>The publisher's team: fixed English titles, not translated.</summary>
    public static readonly (string Title, string Names)[] PublisherTeam =
    [
        ("CEO", "Zhou Mingxuan"),
        ("Sales Director", "Lin Xiaoyu"),
        ("Business Development Director", "Han Zhiwei"),
        ("Art Director", "Qiao Yuning"),
        ("Producer – Product Manager", "Fang Haoran"),
        ("Head of Marketing", "Du Shiyun"),
        ("PR Manager", "Wei Lanqing"),
        ("Community Manager", "Shen Yichen"),
        ("Producer", "Gu Chenxi"),
        ("Associate Producer", "Tang Ruoxi"),
        ("PR Assistant", "Lu Jiahui"),
        ("Communication Assistant", "Xia Mengting"),
        ("Financial Assistant", "Cao Yiming"),
    ];

    /// <summary>The object named "Manager"; null when the scene has none.</summary>
    public GameObject? manager;

    /// <summary>The phrase table of the "Manager" object.</summary>
    public LocalizationManager? localizationManager;

    /// <summary>The content database, whose start-up flag decides whether the credits are composed yet.</summary>
    public ManageContent? manageContent;

    /// <summary>The text element on the same object.</summary>
    public ITextElement? text;

    protected override void OnCreated()
    {
        manager = Scene.Find(LocalizedText.ManagerObjectName, includeInactive: true);
        localizationManager = manager?.GetComponent<LocalizationManager>();
        manageContent = manager?.GetComponent<ManageContent>();
        text = TextElements.On(GameObject);
    }

    protected override void OnEnabled() => UpdateFromDictionary();

    /// <summary>Replaces the text by the credits, once start-up has finished; before that the authored text stays.</summary>
    public void UpdateFromDictionary()
    {
        if (text is null || localizationManager is null || manageContent is null || manageContent.appInitializationDone <= 0)
        {
            return;
        }

        text.text = Compose(localizationManager.dictionary);
    }

    public static string Compose(PhraseTable phrases)
    {
        var s = new StringBuilder();
        foreach (var (key, names) in Roles)
        {
            s.Append(phrases[key]).Append(" - ").Append(names).Append("\n\n");
        }

        s.Append("\n- <b>").Append(PublisherName).Append("</b> - \n\n");
        foreach (var (title, names) in PublisherTeam)
        {
            s.Append(title).Append(" - ").Append(names).Append("\n\n");
        }

        return s.ToString();
    }
}
