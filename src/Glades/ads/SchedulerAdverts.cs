using Glades.Interface;

namespace Glades.Ads;

/// <summary>
/// The advert scheduler as the interface controller sees it, read afresh each time: the title controller
/// creates the scheduler after the interface, and until then no match counts as started and the period is 0.
/// </summary>
public sealed class SchedulerAdverts : IInGameAdverts
{
    public bool IsStartGame => RunForever.ins?.IsStartGame ?? false;

    public int GameDSJ => RunForever.ins?.GameDSJ ?? 0;

    public void ShowAdPoint(int point) => AdMgrHelper.ShowADS(point);
}
