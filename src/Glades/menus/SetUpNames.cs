/*
 * Keeps in one place the strings that name objects on the set-up panels, so that the code creating
 * an object and the code looking it up agree. SetUpLook.Avatar, for instance, names its button
 * with RaceAvatarButton. A value can be changed only if both sides use the constant.
 */
namespace Glades.Menus;

/// <summary>The scene names of the set-up panels' containers, texts and fields, by which the interface controller finds them.</summary>
public static class SetUpNames
{
    public const string GameModeButtons = "GameModeButtons";
    public const string RaceButtons = "RaceButtons";
    public const string MonsterButtons = "MonsterButtons";
    /// <summary>
    /// The same kind of row on different panels gets its own name, as with these two difficulty
    /// containers and the two map-size containers below.
    /// </summary>
    public const string DifficultyButtonsMonsterhunt = "DifficultyButtonsMonsterhunt";
    public const string DifficultyButtonsFullConquest = "DifficultyButtonsFullConquest";
    public const string AiDifficultyButtons = "AiDifficultyButtons";
    public const string MapSizeButtonsFullConquest = "MapSizeButtonsFullConquest";
    public const string MapSizeButtonsAI = "MapSizeButtonsAI";
    public const string GameModeName = "GameModeName";
    public const string GameModeDescription = "GameModeDescription";
    public const string RaceName = "RaceName";
    public const string RaceDescription = "RaceDescription";
    public const string MonsterHuntName = "MonsterHuntName";
    public const string MonsterHuntDescription = "MonsterHuntDescription";
    public const string SetSeedField = "SetSeedField";
    public const string SetSeedError = "SetSeedError";
    public const string JoinAddressField = "JoinAddressField";
    public const string HostButton = "HostButton";
    public const string JoinButton = "JoinButton";
    public const string NetworkStatus = "NetworkStatus";
    public const string CancelNetworkButton = "CancelNetworkButton";
    public const string RaceAvatarButton = "RaceAvatarButton";
    public const string NextButton = "NextButton";
    public const string StartButton = "StartButton";
    /// <summary>
    /// SettingsPanels.BackAtFoot writes this text as a literal, so a change here does not reach its
    /// back buttons.
    /// </summary>
    public const string BackButton = "BackButton";
    public const string LockedOverLay = "LockedOverLay";
}
