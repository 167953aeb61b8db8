namespace Glades.Content;

/// <summary>One language choice: its display name and its file in the translation folder.</summary>
public sealed class LocalizationOption
{
    /// <summary>The display name of the one translation this build ships (the blank before ")" is part of it).</summary>
    public const string SimplifiedChineseName = "简体中文 (Simplified Chinese )";

    /// <summary>The file name of that translation inside the "Localization" folder.</summary>
    public const string SimplifiedChineseFileName =
        "QM SP Lockit slicing (done before converting to MP keys) - Simplified Chinese.csv";

    public string name;
    public string fname;

    public LocalizationOption(string fname, string name)
    {
        this.fname = fname;
        this.name = name;
    }

    public static LocalizationOption SimplifiedChinese() => new(SimplifiedChineseFileName, SimplifiedChineseName);
}
