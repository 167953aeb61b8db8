namespace Glades.Ads;

/// <summary>The stored preference keys the advertising layer reads and writes.</summary>
public static class AdvertPrefKeys
{
    /// <summary>Text: the configuration server's base address (scheme and host); empty reads the packaged copy.</summary>
    public const string ConfigServer = "AdConfigServer";

    /// <summary>Integer written on the first run; its presence marks that the first run has passed.</summary>
    public const string QualityLv = "QualityLv";

    public const string PaoFen = "PaoFen";

    public const string NoWatchAD = "NoWatchAD";

    public const string NoFreeAD = "NoFreeAD";
}
