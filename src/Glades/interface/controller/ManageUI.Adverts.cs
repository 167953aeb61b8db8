using System.Collections;
using Glades.Platform;

namespace Glades.Interface;

/// <summary>
/// The periodic in-match advert: once a match has been started, ad points 4 and 5 every
/// <see cref="IInGameAdverts.GameDSJ"/> seconds of real time, through pauses, menus and later matches.
/// </summary>
public sealed partial class ManageUI
{
    public const int PeriodicAdPoint = 4;
    public const int PeriodicFollowUpAdPoint = 5;

    /// <summary>The advert scheduler, when the game has one.</summary>
    public IInGameAdverts? adverts;

    /// <summary>The periodic in-match advert routine is running.</summary>
    public bool IsNatived1;

    /// <summary>At the beginning of every frame: start the periodic routine when a match has started and it is not running.</summary>
    private void StartPeriodicAdvert()
    {
        if (adverts is { IsStartGame: true } && !IsNatived1)
        {
            StartRoutine(StartNatived1());
        }
    }

    /// <summary>Waits the period read when it begins, then raises ad points 4 and 5.</summary>
    public IEnumerator StartNatived1()
    {
        IsNatived1 = true;
        yield return Wait.RealSecondsAtLeastAFrame(adverts?.GameDSJ ?? 0);
        Log.Info("游戏广告");
        adverts?.ShowAdPoint(PeriodicAdPoint);
        adverts?.ShowAdPoint(PeriodicFollowUpAdPoint);
        IsNatived1 = false;
    }
}
