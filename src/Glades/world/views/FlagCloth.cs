using Glades.Core;
using Glades.Platform;
using Glades.Things;

namespace Glades.World.Views;

/// <summary>
/// The waving of a circle's flag cloth: the content's flag frames, 100 ms each, from a random start
/// frame, held while the match is paused. A look; its start comes from a cosmetic source of its own.
/// </summary>
public sealed class FlagCloth : Component
{
    public General? general;
    public uint seed = 1;
    public readonly ManualAnimation animation = new();

    protected override void OnStarted()
    {
        var content = general?.manageContent;
        if (content?.flag is { Count: > 0 } frames)
        {
            animation.Init(GetComponent<SpriteRenderer>(), frames, content.flagFrameEndTimes, 1, 0, new CosmeticRandom(seed));
        }
    }

    protected override void OnFrame()
    {
        if (general != null)
        {
            animation.Advance(general.dTime, general.isPaused > 0);
        }
    }
}
