namespace Glades.Content;

/// <summary>One monster hunt as written in "hunts.json"; <c>terrain</c> −1 keeps the boss circle's drawn terrain.</summary>
public sealed class HuntRow
{
    public int id = -1;
    public string name = "";
    public int bossKind = -1;
    public string bossTechnicalName = "";
    public int mapSizeNr;
    public int terrain = -1;
    public string description = "";
}

/// <summary>The whole of "hunts.json".</summary>
public sealed class HuntFile
{
    public const string FileName = "hunts.json";

    public List<HuntRow?>? hunts;
}
