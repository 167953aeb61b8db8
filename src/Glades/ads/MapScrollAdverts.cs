using Glades.Interface.Camera;

namespace Glades.Ads;

/// <summary>The map-scroll arrows' adverts: ad point 8, then the scheduler's cool-down; without a scheduler nothing.</summary>
public sealed class MapScrollAdverts : IMapScrollAdverts
{
    public bool IsCoolingDown => RunForever.ins?.IsNatived2 ?? true;

    public void ShowAdvert(int adPoint) => AdMgrHelper.ShowADS(adPoint);

    public void StartCoolDown()
    {
        var scheduler = RunForever.ins;
        if (scheduler != null && !scheduler.IsNatived2)
        {
            scheduler.StartRoutine(scheduler.StartNatived2());
        }
    }
}
