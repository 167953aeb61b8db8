/*
 * Stands in for the map generator, AI, interface, camera, analytics and display settings when a
 * match runs headless, and supplies repeatable seeds. The methods have empty bodies or give fixed
 * answers, while settable properties keep the last value written. FixedSeedSource is the
 * exception: it computes its numbers, and its state moves on with the draws.
 */
using Glades.Platform.Graphics;

namespace Glades.Core;

internal sealed class NullGenerateMap : IGenerateMap
{
    public void GenerationProcess()
    {
    }

    /// <summary>
    /// 1 is the passing answer, given without looking at any map, since GenerationProcess builds
    /// none.
    /// </summary>
    public int ValidatePathing() => 1;

    public void RemoveAllGameObjects()
    {
    }

    public void ResetCircleSounds(int soundSetting)
    {
    }
}

internal sealed class NullAI : IAI
{
    public void CleanLastGameAI()
    {
    }

    public void StartAIs(int isLoadingASaveGame)
    {
    }

    public void CustomUpdate()
    {
    }
}

internal sealed class NullManageUI : IManageUI
{
    /// <summary>
    /// Shares the interface's static colour table, so slot colours match the real ones even with no
    /// widgets.
    /// </summary>
    public IReadOnlyList<ColorF> playerColors => Interface.PlayerColorTables.playerColors;

    public bool IsAdWood { get; set; }

    public bool IsAdFood { get; set; }

    public bool IsAdquarts { get; set; }

    /// <summary>
    /// Starts at -1, a value below step 0, until a caller writes a step.
    /// </summary>
    public int lastGameStepOfMovingSelectedUnits { get; set; } = -1;

    public float canvasScaleFactor { get; set; } = 1f;

    public float referencePixelsPerUnit { get; set; } = 100f;

    public void RemoveAllCreatedUI()
    {
    }

    public void RefreshLocalizationSensitiveUI()
    {
    }

    public void ShowUI()
    {
    }

    public void SwitchToButtonsGroup(int groupId, object? owningThing, int refreshIfSameGroupAlreadyActive)
    {
    }

    public void HideAllMenus()
    {
    }

    public void ActivateInGameUI()
    {
    }

    public void UpdateResourceShowing()
    {
    }

}

internal sealed class NullCameraMoves : ICameraMoves
{
    public float scrollSpeed { get; set; } = 3f;

    public float zoomSpeed { get; set; } = 4f;

    public void EnableSky()
    {
    }

    public void ZoomAndPanForGameStart(Player localPlayer)
    {
    }
}

internal sealed class NullManageAnalytics : IManageAnalytics
{
    public void LevelStart()
    {
    }

    public void LevelWon()
    {
    }

    public void LevelLost()
    {
    }

    public void TechResearched(int techTypeId)
    {
    }
}

internal sealed class NullDisplaySettings : IDisplaySettings
{
    public float timeScale => 1f;

    public int screenWidth => 1280;

    public int screenHeight => 720;

    public int qualityLevel { get; private set; }

    /// <summary>
    /// Null rather than an empty list, so callers must check before counting or looping.
    /// </summary>
    public IReadOnlyList<ScreenResolution>? resolutions => null;

    public void SetQualityLevel(int level) => qualityLevel = level;

    public void SetFullScreen(bool fullScreen)
    {
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
    }
}

/// <summary>A seed source that repeats from a fixed start, for headless runs and tests.</summary>
public sealed class FixedSeedSource : ISeedSource
{
    /// <summary>
    /// Holds the position in the sequence: the numbers depend on the seed and on the order of
    /// draws, so an extra draw shifts the later ones.
    /// </summary>
    private readonly RandomMT generator;

    public FixedSeedSource(uint seed) => generator = new RandomMT(seed);

    public int Range(int lo, int hiNotIncluded) => generator.Range(lo, hiNotIncluded);
}
