using System.Collections;
using System.Globalization;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Ads;

/// <summary>
/// A free-resource button of the match: once a match has been started in this launch it counts
/// <see cref="RunForever.GameDSJ"/> seconds down and then offers its claim, "领取". A claim raises ad
/// points 9 and 10 and gives the configured amount to the local player through a gift order; then
/// the countdown starts again. A network match takes no gift, so there the claim only says so.
/// </summary>
public abstract class FreeResourceButton : Component
{
    public const string ClaimText = "领取";
    public const string NetworkRefusal = "联网对战不能领取免费资源";
    public const int FirstClaimAdPoint = 9;
    public const int SecondClaimAdPoint = 10;

    /// <summary>How long the refusal stands on the screen, in ms of match time.</summary>
    public const int RefusalDuration = 3000;

    public UiText? ItemNum;
    public UiText? TimeShow;
    public UiButton? button;
    public General? general;
    public ManageUI? manageUI;

    /// <summary>Seconds counted in the running countdown.</summary>
    private int Time;

    /// <summary>The resource the button gives (its id in the content's resource list).</summary>
    public abstract int ResourceId { get; }

    /// <summary>The configured amount the claim gives.</summary>
    protected abstract int Amount(RunForever scheduler);

    /// <summary>The button's running flag on the scheduler.</summary>
    protected abstract bool IsRunning(RunForever scheduler);

    protected abstract void SetRunning(RunForever scheduler, bool running);

    /// <summary>The extra log line of a claim, or none.</summary>
    protected virtual string? ClaimLog(int amount) => null;

    /// <summary>Whether the claim is on offer.</summary>
    public bool ClaimOffered => button is { Interactable: true };

    protected override void OnStarted()
    {
        if (button != null)
        {
            button.Clicked += Claim;
            button.Interactable = false;
        }
    }

    protected override void OnFrame()
    {
        if (RunForever.ins is not { } scheduler)
        {
            return;
        }

        if (ItemNum != null)
        {
            ItemNum.Text = "X" + Amount(scheduler).ToString(CultureInfo.InvariantCulture);
        }

        if (scheduler.IsStartGame && !IsRunning(scheduler))
        {
            if (button != null)
            {
                button.Interactable = false;
            }

            SetRunning(scheduler, true);
            StartRoutine(ShowDSJ());
        }
    }

    /// <summary>The countdown: one second a tick, the period read afresh at each test.</summary>
    public IEnumerator ShowDSJ()
    {
        while (Time < (RunForever.ins?.GameDSJ ?? 0))
        {
            yield return Wait.RealSeconds(1f);
            Time++;
            if (TimeShow != null)
            {
                TimeShow.Text = ((RunForever.ins?.GameDSJ ?? 0) - Time).ToString(CultureInfo.InvariantCulture);
            }
        }

        Time = 0;
        if (TimeShow != null)
        {
            TimeShow.Text = ClaimText;
        }

        if (button != null)
        {
            button.Interactable = true;
        }
    }

    /// <summary>A press on the offered claim.</summary>
    public void Claim()
    {
        if (RunForever.ins is not { } scheduler || general == null)
        {
            return;
        }

        if (!general.GiftsAllowed)
        {
            Log.Info("Free resource " + ResourceId + " not claimed: a network match takes no gifts");
            manageUI?.ShowInGameOverlay(RefusalDuration, NetworkRefusal);
            return;
        }

        AdMgrHelper.ShowADS(FirstClaimAdPoint);
        AdMgrHelper.ShowADS(SecondClaimAdPoint);
        var amount = Amount(scheduler);
        if (ClaimLog(amount) is { } line)
        {
            Log.Info(line);
        }

        if (amount > 0)
        {
            general.AddOrderGiftResources(ResourceId, amount, general.locallyControlledPlayer);
        }

        SetRunning(scheduler, false);
    }
}
