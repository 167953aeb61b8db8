using Glades.Core;

namespace Glades.Ads;

/// <summary>The ad points the match asks for, through the ad-point dispatcher.</summary>
public sealed class SchedulerAdPoints : IAdPoints
{
    public void Request(int adPoint) => AdMgrHelper.ShowADS(adPoint);
}
